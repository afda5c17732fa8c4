using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Raylib_cs;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// The hub in a real window, driven by the X server's test extension (xdotool): a click's press and
/// release come with no time between them, as a touchpad's tap does, so both reach the window
/// between two frames. Needs a display and xdotool (CI installs both and runs under xvfb-run).
/// </summary>
public class WindowInputTests
{
    private const int Clicks = 100, Burst = 6;
    private readonly ITestOutputHelper _output;

    public WindowInputTests(ITestOutputHelper output) => _output = output;

    // One window for both checks: each window costs its start-up, and xdotool needs the window settled.
    [Fact]
    public void Every_zero_length_click_counts_even_several_in_one_frame_and_the_screenshot_key_writes_only_the_games_picture()
    {
        if (!CanDrive()) return;
        string pictures = Path.Combine(Path.GetTempPath(), "screenshot-key-" + Guid.NewGuid().ToString("N"));
        string stray = Path.Combine(Directory.GetCurrentDirectory(), "screenshot000.png");
        File.Delete(stray);
        int registered = 0;
        bool Shot() => Directory.Exists(pictures) && Directory.GetFiles(pictures).Length > 0;
        var driver = new Xdotool(() => registered >= Clicks + Burst && Shot(), runtime =>
        {
            var sound = GameObject.Find("Canvas")!.Transform.Find("HUD/SoundSwitch")!.GameObject;
            sound.GetComponent<Button>()!.AddListener(() => registered++);
            var at = OnScreen(runtime, ((RectTransform)sound.Transform).WorldRect);
            // A click every 50 ms, then a burst of clicks 1 ms apart (several of them reach one
            // frame), then F12 held long enough for the window library to see it too.
            return ["mousemove", $"{(int)at.X}", $"{(int)at.Y}", "sleep", "0.3", "click", "--repeat", $"{Clicks}", "--delay", "50", "1",
                "sleep", "0.3", "click", "--repeat", $"{Burst}", "--delay", "1", "1",
                "sleep", "0.3", "keydown", "F12", "sleep", "0.2", "keyup", "F12"];
        });
        try
        {
            RunHub(driver, new DesktopOptions
            {
                Title = "Window input", FrameLimit = 60 * 60, ScreenshotDirectory = pictures, ScreenshotPrefix = "pantry-outing",
            });

            _output.WriteLine($"{registered} of {Clicks + Burst} clicks registered");
            Assert.Equal(Clicks + Burst, registered);
            Assert.Single(Directory.GetFiles(pictures, "pantry-outing-*.png"));
            Assert.False(File.Exists(stray), "the window library wrote a screenshot of its own");
        }
        finally
        {
            File.Delete(stray);
            if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
        }
    }

    private bool CanDrive()
    {
        bool onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")));
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && onPath) return true;
        _output.WriteLine("No display or no xdotool: the window input test did not run. Run it under xvfb-run with xdotool installed.");
        return false;
    }

    private static void RunHub(Xdotool driver, DesktopOptions options)
    {
        Game.App.SharedState.ResetAll();
        var runtime = new Runtime(new MemoryPreferences(), seed: 5);
        EngineSystems.InstallDefaults(runtime, null);
        Game.GameBoot.Start(runtime, Game.Scenes.SceneList.Hub);
        runtime.AddSystem(driver);
        Assert.True(DesktopHost.Run(runtime, options));
        Assert.Null(driver.Failure);
        Assert.True(driver.Finished, "the game quit before xdotool had finished");
    }

    // Design pixels (y up) to the X screen (y down), through the window's letterbox and position.
    private static Vector2 OnScreen(Runtime runtime, Engine.Rendering.RectF rect)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), runtime.ScreenSize.X, runtime.ScreenSize.Y);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var inWindow = new Vector2(box.OffsetX + centre.X * box.Scale, box.OffsetY + (box.DesignHeight - centre.Y) * box.Scale);
        return Raylib.GetWindowPosition() + inWindow;
    }

    /// <summary>
    /// Once the scene has settled, runs xdotool with the arguments given; after it ends, quits as soon
    /// as <paramref name="done"/> holds (a slow machine may still be handing queued clicks out), or
    /// after ten seconds of frames, plus a moment to show that nothing more arrives.
    /// </summary>
    private sealed class Xdotool(Func<bool> done, Func<Runtime, string[]> arguments) : IEngineSystem
    {
        private int _frame, _framesSinceDone, _settledAt = -1;
        private Process? _process;

        public string? Failure { get; private set; }
        public bool Finished => _process is { HasExited: true };

        public void BeforeUpdate()
        {
            var runtime = Runtime.Current!;
            if (++_frame == 30) Start(runtime);
            if (!Finished) return;
            _framesSinceDone++;
            if (done() && _settledAt < 0) _settledAt = _framesSinceDone;
            if ((_settledAt >= 0 && _framesSinceDone > _settledAt + 30) || _framesSinceDone > 600) runtime.Quit();
        }

        private void Start(Runtime runtime)
        {
            var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
            foreach (var a in arguments(runtime)) info.ArgumentList.Add(a);
            try { _process = Process.Start(info); }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Failure = "xdotool did not start: " + e.Message;
                runtime.Quit();
            }
        }
    }
}
