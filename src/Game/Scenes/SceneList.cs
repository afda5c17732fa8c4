using Engine.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's scenes by position. Positions matter: "MainScene" must be 2 and the last game of the
/// "next" chain 7, which wraps back to the hub. Scenes after 7 are reached by name only.
/// </summary>
public static class SceneList
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register("Intro", IntroSceneBuilder.Build);
        scenes.Register("Splash", SplashSceneBuilder.Build);
        scenes.Register("MainScene", MainSceneStandIn.Build);
    }
}
