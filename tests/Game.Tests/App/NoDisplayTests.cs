/*
 * Starts the built game as a child process without a usable display and checks that it ends with
 * exit code 1 and exactly one line on standard error.
 */
using System.Diagnostics;
using Engine.Platform;

namespace Game.Tests.App;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":4093")] // no X server listens there
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1(string? display)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return; // a window can always be tried there
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PantryOuting.dll"));
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("1");
        // The child inherits this process's environment, so on a Wayland desktop it would still be
        // offered a display if only DISPLAY were changed.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;

        using var program = Process.Start(info)!;
        // Standard error is drained before the wait, because a child blocked on a full pipe would
        // not exit.
        string errors = program.StandardError.ReadToEnd();
        Assert.True(program.WaitForExit(30_000));

        Assert.Equal(1, program.ExitCode);
        Assert.Equal([DisplayCheck.Message], errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
