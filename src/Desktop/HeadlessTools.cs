using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Game;
using Game.Scenes;

namespace Desktop;

/// <summary>
/// Long headless runs that check the game holds up: the random player (<c>--monkey N</c>) and the
/// hub-to-scene round trips (<c>--round-trips N</c>). Both keep the preferences in memory unless
/// <c>--prefs</c> is given, and keep the log to themselves: only their report is printed.
/// </summary>
public static class HeadlessTools
{
    public static int Monkey(CommandLine options, long events)
    {
        int seed = options.Seed ?? 1;
        var runtime = Boot(options, seed);
        var report = MonkeyRun.Run(runtime, events, seed, Console.WriteLine);
        runtime.Shutdown();
        Console.WriteLine(report.Summary());
        return report.Clean ? 0 : 1;
    }

    public static int RoundTrips(CommandLine options, int trips)
    {
        var runtime = Boot(options, options.Seed ?? 1);
        var scenes = runtime.Scenes;
        scenes.LoadNow(SceneList.Hub);
        Steps(runtime, 10);
        long first = MonkeyRun.CollectedMemory();
        Console.WriteLine($"round trips: {Mb(first)} at start; for each scene one first visit, then {trips} trips from the hub and back");
        for (int i = 0; i < scenes.SceneCount; i++)
        {
            string name = scenes.GetSceneName(i);
            if (name == SceneList.Hub) continue;
            // The first visit paints the scene's pictures and fills caches once; the trips after it must cost nothing.
            Trip(runtime, i);
            long before = MonkeyRun.CollectedMemory();
            for (int t = 0; t < trips; t++) Trip(runtime, i);
            long after = MonkeyRun.CollectedMemory();
            double perTrip = (after - before) / 1024.0 / trips;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name,-24} {Mb(before)} -> {Mb(after)}  {perTrip,8:0.0} KB a trip  {runtime.GetSystem<UiSystem>()!.Canvases.Count} canvases registered"));
        }
        long last = MonkeyRun.CollectedMemory();
        Console.WriteLine($"round trips: {Mb(first)} at start, {Mb(last)} at the end");
        runtime.Shutdown();
        return 0;
    }

    private static Runtime Boot(CommandLine options, int seed)
    {
        Log.WriteToStandardError = false;
        IPreferences prefs = options.PrefsPath != null ? new JsonFilePreferences(options.PrefsPath) : new MemoryPreferences();
        Game.App.GameSettings.Current = new Game.App.GameSettings().ApplyOverrides(options.Settings);
        var runtime = new Runtime(prefs, seed);
        EngineSystems.InstallDefaults(runtime, Engine.Audio.NullAudioDevice.Silent());
        GameBoot.Start(runtime, options.Scene);
        Game.App.AssetWarmup.WaitForWorkers();
        return runtime;
    }

    private static void Trip(Runtime runtime, int scene)
    {
        runtime.Scenes.LoadScene(scene);
        Steps(runtime, 10);
        runtime.Scenes.LoadScene(SceneList.Hub);
        Steps(runtime, 10);
    }

    private static void Steps(Runtime runtime, int frames)
    {
        for (int f = 0; f < frames; f++) runtime.Frame(HeadlessRunner.FrameTime);
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";
}
