namespace Engine.Audio;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> plays <see cref="Clip"/> from its start (restarting it if it
/// was playing); <see cref="PlayOneShot"/> lays another clip over it. Playing time is counted by the source in
/// real time (sound goes on while the game's time scale is 0), so <see cref="IsPlaying"/> turns false exactly
/// when a clip that does not loop has run its length, whatever the device. A muted source plays on in silence.
/// With <see cref="PlayOnAwake"/> the clip starts whenever the source becomes enabled and active; switching it
/// off stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const float EndSlack = 1e-4f;

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public float Time;
        public float VolumeScale;
        public int StartFrame;
    }

    private readonly List<Voice> _oneShots = new();
    private Voice _main = new() { Id = -1 };
    private bool _mainPlaying;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioSystem? _system;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Plays the clip whenever the source becomes enabled and active. Off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; takes effect at once on what is playing.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); RefreshVolumes(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; RefreshVolumes(); }
    }

    /// <summary>Playback rate; a clip at pitch 2 ends in half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.05f, 4f);
            if (_system == null) return;
            if (_mainPlaying) _system.Device.SetPitch(_main.Id, _pitch);
            foreach (var v in _oneShots) _system.Device.SetPitch(v.Id, _pitch);
        }
    }

    /// <summary>The clip or a one-shot is sounding (or would be, if not muted).</summary>
    public bool IsPlaying => (_mainPlaying || _oneShots.Count > 0) && !IsPaused;
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => _mainPlaying ? _main.Time : 0f;

    public void Play()
    {
        if (!CanPlay("Play")) return;
        var clip = Clip;
        if (clip == null) return;
        var device = _system!.Device;
        if (_mainPlaying) device.Stop(_main.Id);
        IsPaused = false;
        _main = new Voice { Id = device.Play(clip, EffectiveVolume(1f), _pitch, Loop), Clip = clip, VolumeScale = 1f, StartFrame = FrameNow() };
        _mainPlaying = true;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay("PlayOneShot")) return;
        float scale = Math.Max(0f, volumeScale);
        int id = _system!.Device.Play(clip, EffectiveVolume(scale), _pitch, false);
        _oneShots.Add(new Voice { Id = id, Clip = clip, VolumeScale = scale, StartFrame = FrameNow() });
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (_system == null) { _mainPlaying = false; _oneShots.Clear(); return; }
        var device = _system.Device;
        if (_mainPlaying) device.Stop(_main.Id);
        _mainPlaying = false;
        foreach (var v in _oneShots) device.Stop(v.Id);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (IsPaused || _system == null || !(_mainPlaying || _oneShots.Count > 0)) return;
        IsPaused = true;
        if (_mainPlaying) _system.Device.Pause(_main.Id);
        foreach (var v in _oneShots) _system.Device.Pause(v.Id);
    }

    public void UnPause()
    {
        if (!IsPaused || _system == null) return;
        IsPaused = false;
        if (_mainPlaying) _system.Device.Resume(_main.Id);
        foreach (var v in _oneShots) _system.Device.Resume(v.Id);
    }

    /// <summary>Counts <paramref name="realDelta"/> seconds of playing; the audio system calls this each frame.</summary>
    internal void Advance(float realDelta, int frame)
    {
        if (IsPaused || _system == null) return;
        var device = _system.Device;
        float step = realDelta * _pitch;
        if (_mainPlaying && frame > _main.StartFrame)
        {
            _main.Time += step;
            float len = _main.Clip.Length;
            if (Loop && len > 0f) _main.Time %= len;
            else if (_main.Time >= len - EndSlack)
            {
                device.Release(_main.Id);
                _mainPlaying = false;
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (frame <= v.StartFrame) continue;
            v.Time += step;
            if (v.Time >= v.Clip.Length - EndSlack)
            {
                device.Release(v.Id);
                _oneShots.RemoveAt(i);
            }
            else _oneShots[i] = v;
        }
    }

    private bool CanPlay(string what)
    {
        if (!IsActiveAndEnabled || _system == null)
        {
            Log.Warning($"Can not {what} on a disabled audio source ('{(IsDestroyed ? "destroyed" : GameObject.Name)}')");
            return false;
        }
        return true;
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private int FrameNow() => (Runtime ?? global::Engine.Runtime.Current)?.Time.FrameCount ?? 0;

    private void RefreshVolumes()
    {
        if (_system == null) return;
        var device = _system.Device;
        if (_mainPlaying) device.SetVolume(_main.Id, EffectiveVolume(1f));
        foreach (var v in _oneShots) device.SetVolume(v.Id, EffectiveVolume(v.VolumeScale));
    }

    protected override void OnEnable()
    {
        var rt = Runtime ?? global::Engine.Runtime.Current;
        if (rt == null) return;
        _system = AudioSystem.Install(rt);
        _system.Register(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Unregister(this);
        _system = null;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (AudioSource)source;
        Clip = s.Clip;
        Loop = s.Loop;
        PlayOnAwake = s.PlayOnAwake;
        _volume = s._volume;
        _pitch = s._pitch;
        _mute = s._mute;
    }
}
