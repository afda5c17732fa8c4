using Engine;
using Engine.Storage;
using Game;

namespace Desktop;

/// <summary>Builds the runtime for the chosen options, starts the game in it and runs the loop until the game quits.</summary>
public static class GameProgram
{
    public static int Run(CommandLine options)
    {
        var prefs = OpenPreferences(options);
        var runtime = new Runtime(prefs, options.Seed);
        runtime.Stats.Enabled = options.Stats;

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
        return 0;
    }

    private static IPreferences OpenPreferences(CommandLine options) => new MemoryPreferences();

    private static void RunHeadless(Runtime runtime, int? frames)
    {
        int limit = frames ?? int.MaxValue;
        for (int i = 0; i < limit && !runtime.QuitRequested; i++)
            runtime.Frame(HeadlessHost.FrameTime);
    }
}
