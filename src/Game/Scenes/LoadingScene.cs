using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Assets.Art;

namespace Game.Scenes;

/// <summary>"LoadingAfterMiniGame": a spinning coin on the sky for a moment, then the hub.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SoundManagerObject.Ensure();
        var canvas = Widgets.Canvas();
        Widgets.Picture(Widgets.Fill(canvas.Transform, "Background"), ArtNames.BackgroundSky, Palette.Sky).PreserveAspect = false;
        var spinner = Widgets.Box(canvas.Transform, "Spinner", Widgets.Center, Vector2.Zero, new Vector2(260, 260));
        Widgets.Picture(spinner, ArtNames.Coin, Palette.Sun);
        var spin = spinner.AddComponent<ClipPlayer>();
        spin.AddClip(new AnimationClip("Spin", 1f, loop: true)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.5f, new Vector3(-1, 1, 1)), (1f, Vector3.One))));
        spin.PlayAutomatically = true;
        spin.UnscaledTime = true;
        new GameObject("Loading").AddComponent<LoadingScreen>();
        // The run's one interstitial advert belongs here, after a score screen and never at launch.
        AdvertPlacements.Interstitial(canvas.Transform);
    }
}
