using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;

namespace Game.Scenes;

/// <summary>The splash: the launch counter and the progress bar that runs while the hub loads.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.CreateCanvas();
        Ui.Stretch("Background", canvas.Transform).AddImage(null, Color.FromHex("#7EC8F0"), raycastTarget: false);

        var frame = Ui.Anchored("ProgressFrame", canvas.Transform, Anchors.BottomCenter, new Vector2(0, 220), new Vector2(1000, 90));
        frame.AddImage(null, Color.FromHex("#FFFFFFCC"), raycastTarget: false);
        var bar = Ui.Stretch("ProgressBar", frame.Transform, 12, 12, 12, 12);
        var fill = bar.AddImage(null, Color.FromHex("#FFB23F"), raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        new GameObject("Splash").AddComponent<SplashScene>();
    }
}
