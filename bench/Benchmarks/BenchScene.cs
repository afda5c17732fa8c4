using Engine;
using Engine.Storage;
using Game.Scenes;

namespace Benchmarks;

/// <summary>The set-up the frame benchmarks share: a quiet headless game that knows every scene.</summary>
internal static class BenchScene
{
    /// <summary>A headless game, its log kept off the console, with every scene registered and the tutorial under <paramref name="tutorialSeenKey"/> already seen.</summary>
    public static HeadlessHost Host(string? tutorialSeenKey = null)
    {
        Log.WriteToStandardError = false;
        var prefs = new MemoryPreferences();
        if (tutorialSeenKey != null) prefs.SetInt(tutorialSeenKey, 1);
        var host = new HeadlessHost(prefs);
        SceneList.Register(host.Runtime.Scenes);
        return host;
    }

    /// <summary>As <see cref="Host"/>, with <paramref name="scene"/> loaded.</summary>
    public static HeadlessHost Open(string scene, string? tutorialSeenKey = null)
    {
        var host = Host(tutorialSeenKey);
        host.Runtime.Scenes.LoadNow(scene);
        return host;
    }
}
