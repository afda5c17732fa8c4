using Engine;
using Engine.Platform;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Windows opened one right after another in one process. Closing a window leaves the X server
/// without clients, so it resets; a window opened during that reset used to crash the process.
/// </summary>
public class WindowRestartTests
{
    private readonly ITestOutputHelper _output;

    public WindowRestartTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_window_opened_right_after_the_one_before_closed_opens()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            _output.WriteLine("No display (DISPLAY is unset): the window test did not run. Run it under xvfb-run.");
            return;
        }
        for (int i = 1; i <= 8; i++)
        {
            var runtime = new Runtime(seed: i);
            runtime.Scenes.Register("Empty", _ => { });
            runtime.Scenes.LoadNow(0);
            Assert.True(DesktopHost.Run(runtime, new DesktopOptions { Title = "Window " + i, FrameLimit = 2 }), $"window {i} did not open");
        }
    }
}
