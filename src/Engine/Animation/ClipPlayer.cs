using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Plays named clips on its object without a state machine: <see cref="Play(string)"/> starts one from its
/// beginning (replacing the one playing), and the clip's <see cref="AnimationClip.Length"/> tells a waiting
/// routine how long it takes. With <see cref="PlayAutomatically"/> the default clip starts whenever the
/// object becomes active.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimated, IClipHost
{
    private readonly List<AnimationClip> _clips = new();
    private readonly ClipCursor _cursor = new();
    private AnimationSystem? _system;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>The clip <see cref="Play()"/> starts; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; }
    public bool UnscaledTime { get; set; }

    internal int PlayVersion { get; private set; }
    int IClipHost.PlayVersion => PlayVersion;
    Dictionary<AnimationClip, Action<Vector4>?[]> IClipHost.Bindings { get; } = new();

    /// <summary>True while a clip runs: a clip that does not loop stops being played once its length has passed.</summary>
    public bool IsPlaying => _cursor.Clip != null && !_cursor.Finished;

    public AnimationClip? CurrentClip => _cursor.Clip;

    /// <summary>Seconds into the current pass of the current clip.</summary>
    public float ClipTime => _cursor.LocalTime;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        int i = _clips.FindIndex(c => c.Name == clip.Name);
        if (i >= 0) _clips[i] = clip; else _clips.Add(clip);
        DefaultClip ??= clip;
        return this;
    }

    /// <summary>The clip of that name; null when there is none.</summary>
    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < _clips.Count; i++) if (_clips[i].Name == name) return _clips[i];
        return null;
    }

    public bool IsPlayingClip(string name) => IsPlaying && _cursor.Clip!.Name == name;

    public bool Play() => DefaultClip != null && Start(DefaultClip);

    /// <summary>Starts the named clip from its beginning; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null)
        {
            Log.Warning($"ClipPlayer on '{GameObject.Name}': no clip '{name}'");
            return false;
        }
        return Start(clip);
    }

    /// <summary>Stops where it is; the pose stays as it was.</summary>
    public void Stop()
    {
        PlayVersion++;
        _cursor.Clear();
    }

    public void Stop(string name) { if (_cursor.Clip?.Name == name) Stop(); }

    /// <summary>Moves the current clip on by <paramref name="deltaTime"/> seconds; the animation system calls this each frame.</summary>
    public void Advance(float deltaTime)
    {
        if (IsPlaying || _cursor.AtStart) _cursor.Advance(this, deltaTime);
    }

    private bool Start(AnimationClip clip)
    {
        PlayVersion++;
        _cursor.Start(this, clip, 0f);
        return true;
    }

    protected override void OnEnable()
    {
        var rt = Runtime ?? global::Engine.Runtime.Current;
        if (rt != null)
        {
            _system = AnimationSystem.Install(rt);
            _system.Register(this);
        }
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable()
    {
        PlayVersion++;
        _system?.Unregister(this);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var p = (ClipPlayer)source;
        _clips.AddRange(p._clips);
        DefaultClip = p.DefaultClip;
        PlayAutomatically = p.PlayAutomatically;
        UnscaledTime = p.UnscaledTime;
    }
}
