namespace Engine.Animation;

/// <summary>
/// A named timeline: key-framed tracks and events, a length in seconds and whether it loops.
/// Clips hold no playing state, so one clip serves any number of objects at once.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    /// <param name="length">Seconds; when omitted, the time of the latest key or event added.</param>
    public AnimationClip(string name, float? length = null, bool loop = false)
    {
        Name = name;
        _explicitLength = length is { } l ? Math.Max(0f, l) : null;
        Loop = loop;
    }

    private readonly float? _explicitLength;
    private float _contentLength;

    public string Name { get; }
    public bool Loop { get; set; }
    public float Length => _explicitLength ?? _contentLength;
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        _contentLength = Math.Max(_contentLength, track.EndTime);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(Math.Max(0f, time), functionName, argument);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        _contentLength = Math.Max(_contentLength, e.Time);
        return this;
    }

    public override string ToString() => Name;
}
