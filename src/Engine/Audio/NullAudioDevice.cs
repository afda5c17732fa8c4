namespace Engine.Audio;

/// <summary>A play the silent device was asked for, with the volume it would have had (0 when muted).</summary>
public sealed record AudioPlay(string ClipName, float Volume, bool Loop, int Voice);

/// <summary>
/// The device of machines without sound (and of tests): it plays nothing and, for tests, writes down
/// what it was asked. <see cref="Silent"/> writes nothing down, so a long run without sound does not
/// keep a record of every play forever.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly bool _keepsRecord = true;

    /// <summary>A device that plays nothing and records nothing, for the game itself.</summary>
    public static NullAudioDevice Silent() => new(keepsRecord: false);

    public NullAudioDevice() { }

    private NullAudioDevice(bool keepsRecord) => _keepsRecord = keepsRecord;

    private readonly Dictionary<int, string> _voices = new();
    private int _next;

    public bool IsAudible => false;

    /// <summary>Every play, in order.</summary>
    public List<AudioPlay> Plays { get; } = new();

    /// <summary>Clip names of voices stopped before their end, in order.</summary>
    public List<string> Stops { get; } = new();

    /// <summary>Plays that would have been heard: not muted, volume above 0.</summary>
    public IEnumerable<AudioPlay> AudiblePlays => Plays.Where(p => p.Volume > 0f);

    /// <summary>The current volume of each voice still playing.</summary>
    public Dictionary<int, float> Volumes { get; } = new();

    public int ActiveVoices => _voices.Count;

    public int PlayCount(string clipName) => Plays.Count(p => p.ClipName == clipName);

    public void Clear()
    {
        Plays.Clear();
        Stops.Clear();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = ++_next;
        _voices[voice] = clip.Name;
        Volumes[voice] = volume;
        if (_keepsRecord) Plays.Add(new AudioPlay(clip.Name, volume, loop, voice));
        return voice;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var name) && _keepsRecord) Stops.Add(name);
        Volumes.Remove(voice);
    }

    public void Release(int voice)
    {
        _voices.Remove(voice);
        Volumes.Remove(voice);
    }

    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { if (_voices.ContainsKey(voice)) Volumes[voice] = volume; }
    public void SetPitch(int voice, float pitch) { }
    public void Update() { }
    public void Unload(AudioClip clip) { }
    public void Dispose() => _voices.Clear();
}
