/*
 * Takes parsed options to a process exit code. Run hands the long test runs to HeadlessTools;
 * otherwise it opens the log, loads preferences and settings, builds the runtime, starts the game
 * and then drives it either headless or in a window. It returns 0 after a normal run, 1 when there
 * is no display or window, and 2 when the start rejects an argument.
 */
using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Storage;
using Game;

namespace Desktop;

/// <summary>Builds the runtime for the chosen options, starts the game in it and runs the loop until the game quits.</summary>
public static class GameProgram
{
    public static int Run(CommandLine options)
    {
        // Tool runs leave before the display check and the log file, since HeadlessTools boots a
        // runtime of its own. If both options are given, the monkey run wins.
        if (options.Monkey is { } events) return HeadlessTools.Monkey(options, events);
        if (options.RoundTrips is { } trips) return HeadlessTools.RoundTrips(options, trips);
        // Checked before the log and the preferences are opened, so a run without a display ends
        // without touching either.
        if (!options.Headless && DisplayCheck.WhyNoDisplay() != null)
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 1;
        }
        Log.OpenFile(Path.Combine(UserDirectories.StateDirectory(GameBoot.AppDirectoryName), "game.log"));
        try
        {
            var prefs = OpenPreferences(options);
            var settingsPath = options.SettingsPath
                ?? Path.Combine(UserDirectories.ConfigDirectory(GameBoot.AppDirectoryName), Game.App.GameSettings.FileName);
            // Overrides are applied on top of the loaded file, so --set wins over it. Current must
            // be in place before the game starts below.
            Game.App.GameSettings.Current = Game.App.GameSettings.Load(settingsPath).ApplyOverrides(options.Settings);
            // Disposed on leaving the try block, by return or exception, which is before the
            // finally closes the log.
            using var flushOnSignal = new PreferencesFlushOnExit(prefs);
            var runtime = new Runtime(prefs, options.Seed);
            runtime.Stats.Enabled = options.Stats;
            // Without a window there is nothing to hear either: headless runs stay silent.
            EngineSystems.InstallDefaults(runtime, options.Headless ? NullAudioDevice.Silent() : RaylibAudioDevice.OpenOrSilent());

            try
            {
                GameBoot.Start(runtime, options.Scene, options.Demo);
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine("PantryOuting: " + e.Message);
                return 2;
            }
            DebugViews.Apply(runtime, options);

            if (options.Headless)
            {
                Game.App.AssetWarmup.WaitForWorkers();
                HeadlessRunner.Run(runtime, options.Frames);
                runtime.Shutdown();
                if (options.Stats) Console.WriteLine(runtime.Stats.Summary());
                return 0;
            }

            bool opened = DesktopHost.Run(runtime, new DesktopOptions
            {
                Title = GameBoot.Title,
                Icon = AppIcon.ForWindow(),
                FrameLimit = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                Stats = options.Stats,
                Multisampling = options.Multisampling,
                FixedFrameTime = options.FixedStep,
                WindowCapturePath = options.WindowCapturePath,
                ScreenshotPrefix = "pantry-outing",
            });
            // The earlier display check can pass and the window still fail to open, so this second
            // case needs its own message and exit code.
            if (!opened)
            {
                Console.Error.WriteLine("PantryOuting: no window could be opened (no display?). Try --headless.");
                runtime.Shutdown();
                return 1;
            }
            return 0;
        }
        finally
        {
            // Runs on every way out of the try, so the log stays open through the shutdown calls
            // above.
            Log.CloseFile();
        }
    }

    private static IPreferences OpenPreferences(CommandLine options) =>
        options.PrefsPath != null
            ? new JsonFilePreferences(options.PrefsPath)
            : JsonFilePreferences.ForApp(GameBoot.AppDirectoryName);
}
