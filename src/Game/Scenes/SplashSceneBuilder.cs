using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Assets.Art;

namespace Game.Scenes;

/// <summary>The splash: the game's badge over the sky, and the progress bar that runs while the hub loads.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.CreateCanvas();
        var sky = ArtSprites.Get(ArtNames.BackgroundSky);
        Ui.Stretch("Background", canvas.Transform)
            .AddImage(sky, sky == null ? Color.FromHex("#7EC8F0") : Color.White, raycastTarget: false);

        Ui.Centered("Logo", canvas.Transform, new Vector2(0, 110), new Vector2(960, 600))
            .AddImage(ArtSprites.Get(ArtNames.Logo), raycastTarget: false).PreserveAspect = true;

        var frame = Ui.Anchored("ProgressFrame", canvas.Transform, Anchors.BottomCenter, new Vector2(0, 190), new Vector2(1024, 128));
        frame.AddImage(ArtSprites.Get(ArtNames.ProgressFrame), raycastTarget: false);
        // The fill sits inside the frame's rim: the frame picture is 512x64 with a 8-pixel rim, the fill 496x48.
        var bar = Ui.Centered("ProgressBar", frame.Transform, Vector2.Zero, new Vector2(992, 96));
        var fill = bar.AddImage(ArtSprites.Get(ArtNames.ProgressFill), Color.White, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        new GameObject(SceneList.Splash).AddComponent<SplashScene>();
    }
}
