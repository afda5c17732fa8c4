/*
 * Collects frame timings and allocation counts while Enabled is set and turns them into a text
 * report. Record appends one entry to each list, so equal indexes belong to the same frame.
 * Summary reads the lists afterwards, using Percentile for the timings.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>Frame time split into update, physics and drawing, and bytes allocated per frame; reported at exit.</summary>
public sealed class FrameStats
{
    private readonly List<float> _update = new(4096), _physics = new(4096), _draw = new(4096), _total = new(4096);
    private readonly List<long> _alloc = new(4096);

    public bool Enabled { get; set; }
    public int Frames => _total.Count;

    internal void Record(long updateTicks, long physicsTicks, long drawTicks, long allocated)
    {
        if (!Enabled) return;
        // The inputs must be Stopwatch ticks, whose length depends on the machine, not TimeSpan
        // ticks.
        double toMs = 1000.0 / Stopwatch.Frequency;
        _update.Add((float)(updateTicks * toMs));
        _physics.Add((float)(physicsTicks * toMs));
        _draw.Add((float)(drawTicks * toMs));
        _total.Add((float)((updateTicks + physicsTicks + drawTicks) * toMs));
        _alloc.Add(allocated);
    }

    public static float Percentile(List<float> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Nearest rank: for 5 values and p 0.5, ceil(2.5) - 1 = 2, the middle one. The clamp keeps
        // p = 0 from giving -1.
        int i = (int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public string Summary()
    {
        if (_total.Count == 0) return "stats: no frames";
        // The first frames build scenes and warm caches; steady state is what matters.
        int skip = Math.Min(_alloc.Count / 10, 60);
        // 300 frames drop the first 30, 1000 drop 60. Only the allocation figures are trimmed; the
        // timing lines cover every recorded frame.
        var steady = _alloc.Skip(skip).ToArray();
        Array.Sort(steady);
        long median = steady.Length == 0 ? 0 : steady[steady.Length / 2];
        double mean = steady.Length == 0 ? 0 : steady.Average();
        return string.Join(Environment.NewLine,
            $"stats: {_total.Count} frames",
            $"stats: frame   median {Percentile(_total, 0.5):F3} ms, p99 {Percentile(_total, 0.99):F3} ms",
            $"stats: update  median {Percentile(_update, 0.5):F3} ms, p99 {Percentile(_update, 0.99):F3} ms",
            $"stats: physics median {Percentile(_physics, 0.5):F3} ms, p99 {Percentile(_physics, 0.99):F3} ms",
            $"stats: drawing median {Percentile(_draw, 0.5):F3} ms, p99 {Percentile(_draw, 0.99):F3} ms",
            $"stats: allocated per frame after warm-up: median {median} B, mean {mean:F1} B");
    }
}
