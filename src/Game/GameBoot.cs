using Engine;
using Game.App;
using Game.Games.Shopping;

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

    /// <summary>Each mini-game with a demo player adds its line here.</summary>
    private static void RegisterDemoPlayers()
    {
        Demo.DemoPlayers.Register<ShoppingDemo>("MiniGameShopping");
        Demo.DemoPlayers.Register<Demo.FruitSliceDemo>(Scenes.MiniGames.FruitSlice);
        Demo.DemoPlayers.Register<Games.Feed.FeedDemo>(Scenes.MiniGames.FoodCollecting);
    }

    private static void CreateAppWideObjects()
    {
        var globals = new GameObject("GlobalVariables");
        globals.AddComponent<GlobalVariables>();
    }
}
