using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Xunit.Abstractions;

namespace Engine.Tests.Storage;

/// <summary>
/// The preferences file as other processes leave it: a writer killed without warning in the middle of
/// its flushes, and a writer stopped by a signal before it flushed.
/// </summary>
public sealed class PreferencesProcessTests : IDisposable
{
    private const int Kills = 10;
    private readonly TempDirectory _dir = new();
    private readonly ITestOutputHelper _output;

    public PreferencesProcessTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    // The writer flushes whole states in a tight loop and is killed at a random moment; whatever the
    // moment, the file must hold one complete state, old or new. The long run (1,000 kills) is the
    // writer's own "kills" command.
    [Fact]
    public void A_process_killed_during_a_burst_of_flushes_leaves_an_old_or_a_new_complete_state()
    {
        var result = PrefsWriter.KillTest.Run(_dir.File("prefs.json"), Kills, seed: 20250312);
        Assert.Null(result.Fault);
        Assert.Equal(Kills, result.Kills);

        // Writers killed mid-write leave their temporary files; the next store to open cleans them up.
        _ = new JsonFilePreferences(_dir.File("prefs.json"));
        Assert.Equal(["prefs.json"], _dir.Names());
    }

    [Fact]
    public void Only_the_temporary_files_of_writers_no_longer_running_are_cleaned_up()
    {
        if (OperatingSystem.IsWindows()) return; // "true" is a POSIX command
        string path = _dir.File("prefs.json");
        int gone;
        using (var finished = System.Diagnostics.Process.Start("true")!)
        {
            finished.WaitForExit();
            gone = finished.Id;
        }
        File.WriteAllText(path + ".tmp-" + gone, "half a write");
        File.WriteAllText(path + ".tmp-" + Environment.ProcessId, "a write under way");
        File.WriteAllText(path + ".tmp-notes", "not a writer's");

        _ = new JsonFilePreferences(path);

        Assert.Equal(["prefs.json.tmp-" + Environment.ProcessId, "prefs.json.tmp-notes"], _dir.Names());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")] // as Ctrl+C sends
    public void A_write_not_yet_flushed_reaches_the_file_when_the_process_is_stopped_by_a_signal(string signal)
    {
        if (OperatingSystem.IsWindows()) return; // no POSIX signals to send there
        if (signal == "INT" && IgnoredHere(2))
        {
            // A process started in the background by a script inherits Ctrl+C ignored, and so does the
            // writer it starts; honouring that is right, so there is nothing to stop it here.
            _output.WriteLine("SIGINT is ignored in this process and so in the writer: the INT case did not run.");
            return;
        }
        string path = _dir.File("prefs.json");
        File.WriteAllText(path, """{"counter": 41}""");

        using (var child = PrefsWriterProcess.Start(path, "hold"))
        {
            PrefsWriterProcess.Signal(child, signal);
            Assert.True(child.WaitForExit(10_000), "the writer did not stop on the signal");
        }

        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(42, doc.RootElement.GetProperty("counter").GetInt32());
    }

    // Whether the signal is set to be ignored in this process (Linux's SigIgn mask; elsewhere assumed not).
    private static bool IgnoredHere(int signal)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        foreach (string line in File.ReadLines(status))
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal)
                && ulong.TryParse(line.AsSpan(7).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong mask))
                return (mask & (1UL << (signal - 1))) != 0;
        return false;
    }
}
