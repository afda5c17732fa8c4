/*
 * Checks the frame statistics a runtime keeps: when a scene was first shown, how long the parts of
 * a frame took and how many bytes it allocated. Tests build a headless host with statistics
 * switched on, load a scene, run frames and then read the text summary. The frames come either
 * from the host's own stepping or from a hand-written bracket of begin, present and end calls.
 */
using System.Diagnostics;

namespace Engine.Tests.Core;

public class FrameStatsTests
{
    private sealed class Allocates : Behaviour
    {
        /// <summary>
        /// Storing the array in a static field keeps the allocation observable, so the JIT cannot
        /// remove it.
        /// </summary>
        public static object? Kept;
        protected override void Update() => Kept = new byte[1000];
    }

    private static HeadlessHost HostWithStats(Action<Engine.Scenes.Scene>? build = null)
    {
        var host = new HeadlessHost();
        host.Runtime.Stats.Enabled = true;
        host.Runtime.Scenes.Register("First", build ?? (_ => { }));
        host.Runtime.Scenes.Register("Second", _ => { });
        return host;
    }

    [Fact]
    public void A_scene_counts_as_shown_at_the_end_of_the_frame_after_the_one_that_swapped_it_in()
    {
        using var host = HostWithStats();
        host.Runtime.Scenes.LoadNow("First");
        host.Step(3);
        host.Runtime.Scenes.LoadScene("Second");
        host.Step();
        // Frame 4 swaps the scene in at its end, so "Second" counts as shown only once frame 5 has
        // ended. "First" was loaded before any frame ran and counts from frame 1.
        Assert.Null(host.Runtime.Stats.FirstShown("Second"));
        host.Step();

        string summary = host.Runtime.Stats.Summary();
        Assert.Contains("scene \"First\" first shown", summary);
        Assert.Contains("(frame 1)", summary);
        Assert.Contains("(frame 5)", summary);
        Assert.True(host.Runtime.Stats.FirstShown("Second") > host.Runtime.Stats.FirstShown("First"));
    }

    [Fact]
    public void A_host_bracket_puts_the_present_and_its_bytes_into_the_frame_and_waits_into_the_wall_time()
    {
        using var host = HostWithStats();
        host.Runtime.Scenes.LoadNow("First");
        var stats = host.Runtime.Stats;
        for (int i = 0; i < 20; i++)
        {
            stats.BeginFrame();
            host.Runtime.Frame(HeadlessHost.FrameTime);
            long present = Stopwatch.GetTimestamp();
            Allocates.Kept = new byte[4000];
            SpinFor(2);
            stats.AddPresent(Stopwatch.GetTimestamp() - present);
            stats.EndFrame();
            // This wait comes after EndFrame, so it adds to the wall time only: 2 ms inside the
            // bracket plus 3 ms here give the lower bound of 5.
            SpinFor(3);
        }

        Assert.Equal(20, stats.Frames);
        string summary = stats.Summary();
        // Spins only set lower bounds, so a busy machine cannot break these.
        Assert.True(Median(summary, "present") >= 2);
        Assert.True(Median(summary, "frame") >= 2);
        Assert.True(Median(summary, "wall") >= 5);
        Assert.Matches(@"allocated per frame after warm-up \(2 frames\): median 40\d\d B", summary);
    }

    [Fact]
    public void Bytes_a_behaviour_allocates_show_per_frame_and_a_quiet_frame_shows_none()
    {
        using var host = HostWithStats(_ => new GameObject("Alloc").AddComponent<Allocates>());
        host.Runtime.Scenes.LoadNow("First");
        host.Step(30);
        Assert.Matches(@"median 10\d\d B", host.Runtime.Stats.Summary());

        using var quiet = HostWithStats();
        quiet.Runtime.Scenes.LoadNow("First");
        quiet.Step(200);
        Assert.Contains("median 0 B, mean 0.0 B", quiet.Runtime.Stats.Summary());
    }

    /// <summary>
    /// If the summary lacks the line, the group is empty and the parse throws, so the test fails
    /// instead of reading a zero.
    /// </summary>
    private static double Median(string summary, string line) =>
        double.Parse(System.Text.RegularExpressions.Regex.Match(summary, $@"stats: {line} +median ([\d.]+) ms").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture);

    private static void SpinFor(double ms)
    {
        // Converts milliseconds to timer ticks: at 10,000,000 ticks a second, 2 ms become 20,000.
        long until = Stopwatch.GetTimestamp() + (long)(ms * Stopwatch.Frequency / 1000);
        while (Stopwatch.GetTimestamp() < until) { }
    }
}
