using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace PrefsWriter;

/// <summary>What a kill test saw: kills made, the newest state the file held, and the first fault (null when none).</summary>
public sealed record KillTestResult(int Kills, int LastState, string? Fault);

/// <summary>
/// Starts a writer that flushes whole states in a tight loop, kills it without warning at a random
/// moment, and reads the file it leaves: it must parse and hold one complete state, never older
/// than the one before, and keep the value it did not write. Again and again.
/// </summary>
public static class KillTest
{
    public const int KeyCount = 300;

    public static KillTestResult Run(string path, int kills, int seed, Action<string>? progress = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, """{"counter": 0, "text": "state 0", "future": {"slots": [1, 2.5]}}""");
        var random = new Random(seed);
        int previous = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            using (var child = StartWriter(path, "burst", KeyCount.ToString(CultureInfo.InvariantCulture)))
            {
                Thread.Sleep(random.Next(0, 40));
                child.Kill(); // SIGKILL: no handler, no flush, no clean-up
                child.WaitForExit();
            }

            var (state, fault) = ReadWholeState(path);
            if (fault == null && state < previous) fault = $"the file went back from state {previous} to {state}";
            if (fault != null) return new KillTestResult(kill, previous, $"kill {kill}: {fault}");
            previous = state;
            if (kill % 100 == 0) progress?.Invoke($"{kill} kills, the file holds state {state}");
        }
        return new KillTestResult(kills, previous, previous > 0 ? null : "no burst ever reached the file");
    }

    /// <summary>Starts this program as a writer child and waits until it is under way.</summary>
    public static Process StartWriter(string path, params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll"));
        info.ArgumentList.Add(path);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);

        var child = Process.Start(info)!;
        // Read stderr only on failure: reading it waits for the child to end.
        if (child.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException("the writer did not start: " + child.StandardError.ReadToEnd());
        return child;
    }

    // The state number the file holds, or what is wrong with it.
    private static (int State, string? Fault) ReadWholeState(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            int counter = root.GetProperty("counter").GetInt32();
            if (root.GetProperty("text").GetString() != "state " + counter) return (counter, "the text is not of the same state");
            if (counter > 0)
                for (int k = 0; k < KeyCount; k++)
                    if (root.GetProperty("k" + k.ToString(CultureInfo.InvariantCulture)).GetInt32() != counter)
                        return (counter, $"key k{k} is not of state {counter}");
            var slots = root.GetProperty("future").GetProperty("slots").EnumerateArray().Select(e => e.GetRawText());
            if (!slots.SequenceEqual(["1", "2.5"])) return (counter, "a value the writer did not know was lost");
            return (counter, null);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            return (0, "the file does not hold a whole state: " + e.Message);
        }
    }
}
