using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// What each frame cost, as the user sees it: the update, physics, drawing and present (handing the
/// picture to the window, where a software renderer does most of its work), the wall time from one
/// frame's start to the next (waits included), and the bytes the main thread allocated during the
/// frame. Hosts bracket everything that belongs to a frame with <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/>; a <see cref="Runtime.Frame"/> called on its own brackets itself. The
/// figures' own storage grows outside the measured span, so it never counts as the game's bytes.
/// </summary>
public sealed class FrameStats
{
    private Sample[] _samples = new Sample[4096];
    private int _count;
    private long _frameStart, _previousStart, _allocStart, _update, _physics, _draw, _present;
    private bool _inFrame;
    private readonly List<SceneMark> _scenes = new();
    private string? _pendingScene;
    private int _pendingSceneFrame;
    private readonly DateTime _processStart = StartOfProcess();

    public bool Enabled { get; set; }
    public int Frames => _count;
    public bool InFrame => _inFrame;

    /// <summary>Starts a frame: the wall time of the one before it ends here.</summary>
    public void BeginFrame()
    {
        if (!Enabled || _inFrame) return;
        _inFrame = true;
        _frameStart = Stopwatch.GetTimestamp();
        if (_count > 0) _samples[_count - 1].Wall = _frameStart - _previousStart;
        _previousStart = _frameStart;
        _update = _physics = _draw = _present = 0;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void AddWork(long updateTicks, long physicsTicks, long drawTicks)
    {
        _update += updateTicks;
        _physics += physicsTicks;
        _draw += drawTicks;
    }

    /// <summary>Time the host spent handing the finished picture to the window.</summary>
    public void AddPresent(long ticks) => _present += ticks;

    public void EndFrame()
    {
        if (!_inFrame) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        long end = Stopwatch.GetTimestamp();
        _inFrame = false;
        if (_count == _samples.Length) Array.Resize(ref _samples, _count * 2);
        // Until the next frame starts, the frame's wall time is its own span.
        _samples[_count++] = new Sample
        {
            Update = _update, Physics = _physics, Draw = _draw, Present = _present,
            Wall = end - _frameStart, Allocated = allocated,
        };
        if (_pendingScene != null && _count - 1 >= _pendingSceneFrame)
        {
            _scenes.Add(new SceneMark(_pendingScene, _count - 1, (DateTime.Now - _processStart).TotalSeconds));
            _pendingScene = null;
        }
    }

    /// <summary>A scene became active; the end of the next frame, its first one shown, is noted with its time since process start.</summary>
    public void SceneLoaded(string name)
    {
        if (!Enabled) return;
        _pendingScene = name;
        // A scene swapped in at the end of a frame is first drawn by the frame after it.
        _pendingSceneFrame = _inFrame ? _count + 1 : _count;
    }

    /// <summary>Seconds from process start to the end of the first frame that showed the scene; null when it was not shown.</summary>
    public double? FirstShown(string scene)
    {
        foreach (var m in _scenes) if (m.Scene == scene) return m.Seconds;
        return null;
    }

    /// <summary>The longest wall time of the frames up to and including the one that first showed the scene, in ms.</summary>
    public double? LongestFrameUntil(string scene)
    {
        foreach (var m in _scenes)
            if (m.Scene == scene) return ToMs(Longest(0, m.Frame + 1, out _).Wall);
        return null;
    }

    private static float Percentile(float[] values, double p)
    {
        if (values.Length == 0) return 0;
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public string Summary()
    {
        if (_count == 0) return "stats: no frames";
        // The first frames build scenes and warm caches; steady state is what the bytes are about.
        int skip = Math.Min(_count / 10, 60);
        var steady = new long[_count - skip];
        for (int i = skip; i < _count; i++) steady[i - skip] = _samples[i].Allocated;
        Array.Sort(steady);
        long median = steady.Length == 0 ? 0 : steady[steady.Length / 2];
        double mean = steady.Length == 0 ? 0 : steady.Average();

        var sb = new StringBuilder();
        void Line(string text) => sb.Append("stats: ").Append(text).Append('\n');
        string Figure(string label, Func<Sample, long> part)
        {
            var ms = new float[_count];
            for (int i = 0; i < _count; i++) ms[i] = (float)ToMs(part(_samples[i]));
            return string.Create(CultureInfo.InvariantCulture, $"{label,-8} median {Percentile(ms, 0.5):F3} ms, p99 {Percentile(ms, 0.99):F3} ms");
        }
        Line($"{_count} frames");
        Line(Figure("frame", s => s.Work));
        Line(Figure("wall", s => s.Wall));
        Line(Figure("update", s => s.Update));
        Line(Figure("physics", s => s.Physics));
        Line(Figure("drawing", s => s.Draw));
        Line(Figure("present", s => s.Present));
        var longest = Longest(0, _count, out int at);
        Line(string.Create(CultureInfo.InvariantCulture,
            $"longest frame {ToMs(longest.Wall):F1} ms (frame {at + 1}: update {ToMs(longest.Update):F1}, physics {ToMs(longest.Physics):F1}, drawing {ToMs(longest.Draw):F1}, present {ToMs(longest.Present):F1} ms)"));
        Line(string.Create(CultureInfo.InvariantCulture,
            $"allocated per frame after warm-up ({skip} frames): median {median} B, mean {mean:F1} B"));
        foreach (var m in _scenes)
            Line(string.Create(CultureInfo.InvariantCulture,
                $"scene \"{m.Scene}\" first shown at {m.Seconds:F3} s after process start (frame {m.Frame + 1}); longest frame until then {ToMs(Longest(0, m.Frame + 1, out _).Wall):F1} ms"));
        return sb.ToString().TrimEnd('\n');
    }

    private Sample Longest(int from, int to, out int index)
    {
        index = from;
        for (int i = from; i < to && i < _count; i++)
            if (_samples[i].Wall > _samples[index].Wall) index = i;
        return _samples[index];
    }

    private static double ToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static DateTime StartOfProcess()
    {
        try { return Process.GetCurrentProcess().StartTime; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.Now;
        }
    }

    private struct Sample
    {
        public long Update, Physics, Draw, Present, Wall, Allocated;
        public readonly long Work => Update + Physics + Draw + Present;
    }

    private sealed record SceneMark(string Scene, int Frame, double Seconds);
}
