using Engine;
using Game.App;

namespace Game;

/// <summary>
/// Makes a runtime into this game: registers the scenes and creates the app-wide objects that
/// survive every scene load, then opens the first scene (or the one asked for).
/// </summary>
public static class GameBoot
{
    public const string Title = "Pantry Outing";
    public const string AppDirectoryName = "pantry-outing";

    public static void Start(Runtime runtime, string? firstScene = null, bool demo = false)
    {
        Scenes.SceneList.Register(runtime.Scenes);
        RegisterDemoPlayers();
        if (demo) Demo.DemoPlayers.Enable(runtime);
        CreateAppWideObjects();
        if (string.IsNullOrEmpty(firstScene)) runtime.Scenes.LoadNow(0);
        else runtime.Scenes.LoadNow(firstScene);
    }

    /// <summary>Every mini-game that has a demo player names it in its entry.</summary>
    public static void RegisterDemoPlayers()
    {
        foreach (var game in Scenes.MiniGames.All)
            if (game.Demo != null) Demo.DemoPlayers.Register(game.Scene, game.Demo);
    }

    private static void CreateAppWideObjects()
    {
        var globals = new GameObject("GlobalVariables");
        globals.AddComponent<GlobalVariables>();
        new GameObject("AssetWarmup").AddComponent<AssetWarmup>();
    }
}
