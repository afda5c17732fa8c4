using Engine;
using Engine.Scenes;

namespace Game.Demo;

/// <summary>
/// Which demo player plays which scene. Filled from the mini-games' entries; with the demo switched on, each
/// scene that has a player gets it when it loads.
/// </summary>
public static class DemoPlayers
{
    private static readonly Dictionary<string, Type> ByScene = new();

    public static void Register<T>(string sceneName) where T : DemoPlayer, new() => ByScene[sceneName] = typeof(T);

    public static void Register(string sceneName, Type player)
    {
        if (!typeof(DemoPlayer).IsAssignableFrom(player)) throw new ArgumentException(player.Name + " is not a demo player");
        ByScene[sceneName] = player;
    }

    /// <summary>The player registered for a scene, if any.</summary>
    public static Type? PlayerOf(string sceneName) => ByScene.GetValueOrDefault(sceneName);

    public static bool HasPlayer(string sceneName) => ByScene.ContainsKey(sceneName);

    /// <summary>From now on every scene with a registered player is played by it.</summary>
    public static void Enable(Runtime runtime)
    {
        runtime.Scenes.SceneLoaded += AddPlayer;
        if (runtime.Scenes.ActiveScene is { } s) AddPlayer(s);
    }

    private static void AddPlayer(Scene scene)
    {
        if (!ByScene.TryGetValue(scene.Name, out var type)) return;
        var go = new GameObject("DemoPlayer");
        go.AddComponent(type);
        Log.Info($"Demo player {type.Name} plays {scene.Name}");
    }
}
