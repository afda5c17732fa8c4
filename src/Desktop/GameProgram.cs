using Engine;
using Engine.Storage;
using Game;

namespace Desktop;

/// <summary>Builds the runtime for the chosen options, starts the game in it and runs the loop until the game quits.</summary>
public static class GameProgram
{
    public static int Run(CommandLine options)
    {
        Log.OpenFile(Path.Combine(UserDirectories.StateDirectory(GameBoot.AppDirectoryName), "game.log"));
        var prefs = OpenPreferences(options);
        using var flushOnSignal = new PreferencesFlushOnExit(prefs);
        var runtime = new Runtime(prefs, options.Seed);
        runtime.Stats.Enabled = options.Stats;
        EngineSystems.InstallDefaults(runtime);

        try
        {
            GameBoot.Start(runtime, options.Scene, options.Demo);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("PantryOuting: " + e.Message);
            return 2;
        }

        RunHeadless(runtime, options.Frames);
        runtime.Shutdown();
        if (options.Stats) Console.WriteLine(runtime.Stats.Summary());
        Log.CloseFile();
        return 0;
    }

    private static IPreferences OpenPreferences(CommandLine options) =>
        options.PrefsPath != null
            ? new JsonFilePreferences(options.PrefsPath)
            : JsonFilePreferences.ForApp(GameBoot.AppDirectoryName);

    private static void RunHeadless(Runtime runtime, int? frames)
    {
        int limit = frames ?? int.MaxValue;
        for (int i = 0; i < limit && !runtime.QuitRequested; i++)
            runtime.Frame(HeadlessHost.FrameTime);
    }
}
