using Engine.Scenes;
using Game.Scenes.Hub;

namespace Game.Scenes;

/// <summary>
/// The game's scenes by position: the start-up scenes, the hub at position 2, the mini-games in hub
/// order, then the loading screen that follows a game and the rest screen of the daily play-time limit. "Next" walks this list from one game to the
/// following one; from the game at <see cref="LastOfChainPosition"/> on it goes back to the hub's
/// carousel, so the loading and rest screens are never its target.
/// </summary>
public static class SceneList
{
    public const string Intro = "Intro";
    public const string Splash = "Splash";
    public const string Hub = "MainScene";
    public const string LoadingAfterMiniGame = "LoadingAfterMiniGame";

    public const int HubPosition = 2;
    /// <summary>The game at this position and every scene after it lead "next" back to the hub.</summary>
    public const int LastOfChainPosition = 7;

    /// <summary>The scenes in build order, each with its builder.</summary>
    public static IReadOnlyList<(string Name, Action<Scene> Build)> Entries()
    {
        var list = new List<(string, Action<Scene>)>
        {
            (Intro, IntroSceneBuilder.Build),
            (Splash, SplashSceneBuilder.Build),
            (Hub, HubScene.Build),
        };
        foreach (var game in MiniGames.All) list.Add((game.Scene, game.Build));
        list.Add((LoadingAfterMiniGame, LoadingScene.Build));
        list.Add((App.PlayTimeKeeper.RestScene, Rest.RestSceneBuilder.Build));
        return list;
    }

    public static void Register(SceneManager scenes)
    {
        foreach (var (name, build) in Entries()) scenes.Register(name, build);
    }

    /// <summary>The position "next" loads from the scene at <paramref name="position"/>.</summary>
    public static int NextPosition(int position) => position >= LastOfChainPosition ? HubPosition : position + 1;
}
