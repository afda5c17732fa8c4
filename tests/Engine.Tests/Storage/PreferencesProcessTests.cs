using System.Globalization;
using System.Text.Json;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// The preferences file as other processes leave it: a writer killed without warning in the middle of
/// its flushes, and a writer stopped by a signal before it flushed.
/// </summary>
public sealed class PreferencesProcessTests : IDisposable
{
    private const int KeyCount = 300;
    private const int Rounds = 10;
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    // The writer flushes whole states in a tight loop and is killed at a random moment; whatever the
    // moment, the file must hold one complete state, old or new.
    [Fact]
    public void A_process_killed_during_a_burst_of_flushes_leaves_an_old_or_a_new_complete_state()
    {
        string path = _dir.File("prefs.json");
        File.WriteAllText(path, """{"counter": 0, "text": "state 0", "future": {"slots": [1, 2.5]}}""");
        var random = new Random(20250312);
        int previous = 0;

        for (int round = 0; round < Rounds; round++)
        {
            using (var child = PrefsWriterProcess.Start(path, "burst", KeyCount.ToString(CultureInfo.InvariantCulture)))
            {
                Thread.Sleep(random.Next(0, 40));
                child.Kill(); // SIGKILL: no handler, no flush, no clean-up
                child.WaitForExit();
            }

            int counter = AssertWholeState(path);
            Assert.True(counter >= previous, $"round {round}: the file went back from {previous} to {counter}");
            previous = counter;
        }
        Assert.True(previous > 0, "no burst ever reached the file");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")] // as Ctrl+C sends
    public void A_write_not_yet_flushed_reaches_the_file_when_the_process_is_stopped_by_a_signal(string signal)
    {
        if (OperatingSystem.IsWindows()) return; // no POSIX signals to send there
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

    private static int AssertWholeState(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = doc.RootElement;
        int counter = root.GetProperty("counter").GetInt32();
        Assert.Equal("state " + counter, root.GetProperty("text").GetString());
        if (counter > 0)
        {
            for (int k = 0; k < KeyCount; k++)
                Assert.Equal(counter, root.GetProperty("k" + k).GetInt32());
        }
        var slots = root.GetProperty("future").GetProperty("slots").EnumerateArray().Select(e => e.GetRawText());
        Assert.Equal(["1", "2.5"], slots);
        return counter;
    }
}
