using Engine;
using Engine.Scenes;
using Game.App;

namespace Game.Scenes;

/// <summary>The splash: the launch counter and the progress bar that runs while the hub loads.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var splash = new GameObject("Splash");
        splash.AddComponent<SplashScene>();
        new GameObject("ProgressBar").AddComponent<ProgressBarFill>();
    }
}

/// <summary>Holds the bar's fill until it is drawn as an interface image.</summary>
public sealed class ProgressBarFill : Behaviour, IFillable
{
    public float FillAmount { get; set; }
}
