using System.Numerics;

namespace Engine.Animation;

/// <summary>What a clip cursor needs of the component that owns it.</summary>
internal interface IClipHost
{
    GameObject GameObject { get; }

    /// <summary>Changes whenever the host starts something else or stops, so a running pass can tell it was cut short.</summary>
    int PlayVersion { get; }

    /// <summary>Setters per clip, resolved against the host's object, kept for the host's lifetime.</summary>
    Dictionary<AnimationClip, Action<Vector4>?[]> Bindings { get; }
}

/// <summary>
/// One clip playing on one object: its time, the pose it applies and the events it fires.
/// Each pass over the clip fires every event once: an advance fires the events after the previous time
/// up to and including the new one, and the very first advance of a pass also fires those at its start,
/// so events at time 0 and at the clip's end both fire, however long the frame.
/// </summary>
internal sealed class ClipCursor
{
    // A frame that spans more passes than this (a long stall on a very short loop) skips the surplus.
    private const int MaxPassesPerAdvance = 64;

    private Action<Vector4>?[] _setters = Array.Empty<Action<Vector4>?>();
    private bool _startInclusive;
    private bool _endApplied;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Time into the current pass; for a clip that does not loop it keeps growing past the end.</summary>
    public float LocalTime { get; private set; }
    public int Pass { get; private set; }

    public float Length => Clip?.Length ?? 0f;
    private bool Loops => Clip is { Loop: true } c && c.Length > 0f;

    /// <summary>Passes done plus the fraction of this one; a clip without length counts as finished.</summary>
    public float NormalizedTime
    {
        get
        {
            float len = Length;
            if (len <= 0f) return 1f;
            return Pass + LocalTime / len;
        }
    }

    public bool Finished => Clip == null || (!Loops && LocalTime >= Length);

    /// <summary>Started and not yet moved on: the events at the start are still due.</summary>
    public bool AtStart => Clip != null && _startInclusive;

    public void Start(IClipHost host, AnimationClip? clip, float normalizedTime)
    {
        Clip = clip;
        Pass = 0;
        LocalTime = 0f;
        _startInclusive = true;
        _endApplied = false;
        _setters = Array.Empty<Action<Vector4>?>();
        if (clip == null) return;
        float t = Math.Max(0f, normalizedTime) * clip.Length;
        if (Loops)
        {
            Pass = (int)MathF.Floor(t / clip.Length);
            t -= Pass * clip.Length;
        }
        LocalTime = t;
        // Starting part-way skips the events before that point, and the one at it.
        _startInclusive = normalizedTime <= 0f;
        _setters = BindingsFor(host, clip);
    }

    public void Clear()
    {
        Clip = null;
        _setters = Array.Empty<Action<Vector4>?>();
    }

    /// <summary>Moves on by <paramref name="dt"/>, applies the pose, fires the events passed; stops early if an event makes the host start something else.</summary>
    public void Advance(IClipHost host, float dt)
    {
        var clip = Clip;
        if (clip == null) return;
        int version = host.PlayVersion;
        float len = clip.Length;
        float from = LocalTime;

        if (!Loops)
        {
            bool wasInside = from < len || _startInclusive;
            LocalTime = from + dt;
            // Once the last pose is down, a finished clip stops writing, so code may move the object afterwards.
            if (!_endApplied) Apply(Math.Min(LocalTime, len));
            _endApplied = LocalTime >= len;
            if (wasInside) FireRange(host, version, clip, from, Math.Min(LocalTime, len));
            _startInclusive = false;
            return;
        }

        float to = from + dt;
        int passes = 0;
        while (to >= len && passes < MaxPassesPerAdvance)
        {
            if (!FireRange(host, version, clip, from, len)) return;
            to -= len;
            from = 0f;
            Pass++;
            passes++;
            _startInclusive = true;
        }
        if (to >= len) to %= len;
        LocalTime = to;
        Apply(to);
        FireRange(host, version, clip, from, to);
        _startInclusive = false;
    }

    /// <summary>Sets the pose of the current time without moving on or firing events.</summary>
    public void Sample()
    {
        if (Clip == null) return;
        Apply(Loops ? LocalTime : Math.Min(LocalTime, Length));
        _endApplied = !Loops && LocalTime >= Length;
    }

    /// <summary>Looks again for targets that were missing when the clip started (objects built since).</summary>
    public void Rebind(IClipHost host)
    {
        if (Clip != null) _setters = BindingsFor(host, Clip);
    }

    private void Apply(float time)
    {
        var clip = Clip!;
        var tracks = clip.Tracks;
        for (int i = 0; i < _setters.Length; i++) _setters[i]?.Invoke(tracks[i].Evaluate(time));
    }

    private bool FireRange(IClipHost host, int version, AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        bool inclusive = _startInclusive;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !inclusive)) continue;
            // The first event of a pass consumes the inclusive start, so a cut-short pass resumed later does not repeat it.
            _startInclusive = false;
            Fire(host, clip, e);
            if (host.PlayVersion != version || !host.GameObject.ActiveInHierarchy) return false;
        }
        return true;
    }

    private static void Fire(IClipHost host, AnimationClip clip, AnimationEvent e)
    {
        var go = host.GameObject;
        bool received = false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (NamedCalls.TryInvoke(c, e.FunctionName, e.Argument)) received = true;
        }
        if (!received) Log.Warning($"Animation event '{e.FunctionName}' of clip '{clip.Name}' has no receiver on '{go.Name}'");
    }

    private static Action<Vector4>?[] BindingsFor(IClipHost host, AnimationClip clip)
    {
        var go = host.GameObject;
        if (!host.Bindings.TryGetValue(clip, out var setters) || setters.Length != clip.Tracks.Count)
        {
            setters = new Action<Vector4>?[clip.Tracks.Count];
            host.Bindings[clip] = setters;
            for (int i = 0; i < setters.Length; i++) setters[i] = clip.Tracks[i].Bind(go);
            return setters;
        }
        // Targets that were missing last time (a child added since) get another chance at each start.
        for (int i = 0; i < setters.Length; i++) setters[i] ??= clip.Tracks[i].Bind(go);
        return setters;
    }
}
