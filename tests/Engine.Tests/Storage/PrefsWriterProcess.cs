using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Starts the PrefsWriter helper, built next to the tests, and waits until it is under way.</summary>
internal static class PrefsWriterProcess
{
    public static Process Start(params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);

        var child = Process.Start(info)!;
        // Read stderr only on failure: reading it waits for the child to end.
        if (child.StandardOutput.ReadLine() != "ready")
            Assert.Fail("the writer did not start: " + child.StandardError.ReadToEnd());
        return child;
    }

    public static void Signal(Process child, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
