using Engine;
using Engine.Scenes;

namespace Game.Demo;

/// <summary>
/// Which demo player plays which scene. Filled from the mini-games' entries; with the demo switched on, each
/// scene that has a player gets it when it loads.
/// </summary>
public static class DemoPlayers
{
    // In the order of registration, which is the hub's order of the games.
    private static readonly List<(string Scene, Type Player)> ByScene = new();

    public static void Register<T>(string sceneName) where T : DemoPlayer, new() => Register(sceneName, typeof(T));

    public static void Register(string sceneName, Type player)
    {
        if (!typeof(DemoPlayer).IsAssignableFrom(player)) throw new ArgumentException(player.Name + " is not a demo player");
        int i = ByScene.FindIndex(p => p.Scene == sceneName);
        if (i >= 0) ByScene[i] = (sceneName, player);
        else ByScene.Add((sceneName, player));
    }

    /// <summary>The scenes that have a player, in the order they were registered.</summary>
    public static IEnumerable<string> Scenes => ByScene.Select(p => p.Scene);

    /// <summary>The player registered for a scene, if any.</summary>
    public static Type? PlayerOf(string sceneName) => ByScene.Find(p => p.Scene == sceneName).Player;

    public static bool HasPlayer(string sceneName) => PlayerOf(sceneName) != null;

    /// <summary>From now on every scene with a registered player is played by it.</summary>
    public static void Enable(Runtime runtime)
    {
        runtime.Scenes.SceneLoaded += AddPlayer;
        if (runtime.Scenes.ActiveScene is { } s) AddPlayer(s);
    }

    private static void AddPlayer(Scene scene)
    {
        if (PlayerOf(scene.Name) is not { } type) return;
        var go = new GameObject("DemoPlayer");
        go.AddComponent(type);
        Log.Info($"Demo player {type.Name} plays {scene.Name}");
    }
}
