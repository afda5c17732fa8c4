using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Starts the PrefsWriter program, built next to the tests, and signals it.</summary>
internal static class PrefsWriterProcess
{
    /// <summary>Starts a writer on <paramref name="path"/> and waits until it is under way.</summary>
    public static Process Start(string path, params string[] arguments) => PrefsWriter.KillTest.StartWriter(path, arguments);

    public static void Signal(Process child, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
