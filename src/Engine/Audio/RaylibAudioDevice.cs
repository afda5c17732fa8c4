/*
 * Plays clips through raylib's mixer, handing out numbers that callers use to steer each voice.
 * Play fetches the clip's master sound through Load, takes a spare alias from that master or makes
 * a new one, and files it under a fresh number. Stop and Release both end in Free, which silences
 * the alias and puts it back on its master's stack for the next Play. Update must run regularly,
 * since it is what keeps loops going. Unload drops one clip with its voices, and Dispose ends the
 * whole device.
 */
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// Sound through raylib's mixer. Each clip becomes one native sound, made from its samples on first play
/// (16-bit mono PCM); each voice is an alias of it, so one clip can sound several times at once. Loops are
/// re-started when their alias falls silent. The device does not need a window.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private sealed class ClipSound
    {
        public Sound Master;
        public readonly Stack<Sound> FreeAliases = new();
    }

    /// <summary>
    /// A value type, so a lookup yields a copy: a changed flag must be written back to the
    /// dictionary to last.
    /// </summary>
    private struct Voice
    {
        public Sound Sound;
        public ClipSound Owner;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>
    /// Keyed by object identity, so two clip objects with the same content get a master each.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _scratch = new();
    private int _next;
    private bool _disposed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// The machine's sound output, or, where there is none, the silent device with one warning in the log;
    /// the game runs the same either way.
    /// </summary>
    public static IAudioDevice OpenOrSilent()
    {
        // Only failures to find, load or bind the native library lead to silence here; other
        // exceptions reach the caller.
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("No audio output device: sound is off");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning("The audio library could not be loaded, sound is off: " + e.Message);
        }
        return NullAudioDevice.Silent();
    }

    public bool IsAudible => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Numbers start at 1, so -1 can't be mistaken for a voice. An empty clip is refused before
        // Load, where pinning its array would give a null pointer.
        if (_disposed || clip.Data.Samples.Length == 0 || clip.Data.SampleRate <= 0) return -1;
        var owner = Load(clip);
        var sound = owner.FreeAliases.Count > 0 ? owner.FreeAliases.Pop() : Raylib.LoadSoundAlias(owner.Master);
        // A reused alias still has the volume and pitch of its last voice, so both are set before
        // it plays.
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        int id = ++_next;
        _voices[id] = new Voice { Sound = sound, Owner = owner, Loop = loop };
        return id;
    }

    public void Stop(int voice) => Free(voice);
    public void Release(int voice) => Free(voice);

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.PauseSound(v.Sound);
        v.Paused = true;
        _voices[voice] = v;
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.ResumeSound(v.Sound);
        v.Paused = false;
        _voices[voice] = v;
    }

    public void SetVolume(int voice, float volume) { if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, volume); }
    public void SetPitch(int voice, float pitch) { if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, pitch); }

    /// <summary>
    /// A paused sound also reports that it is not playing; without the Paused test, a paused loop
    /// would start again. One-shots that have ended keep their entry until they are freed.
    /// </summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    public void Unload(AudioClip clip)
    {
        if (!_clips.Remove(clip, out var owner)) return;
        // Numbers are gathered first because Free removes entries from the dictionary being
        // walked.
        _scratch.Clear();
        foreach (var (id, v) in _voices) if (v.Owner == owner) _scratch.Add(id);
        foreach (var id in _scratch) Free(id);
        UnloadClip(owner);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) Raylib.StopSound(v.Sound);
        _voices.Clear();
        foreach (var owner in _clips.Values) UnloadClip(owner);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Removing the entry first makes a second call for the same number do nothing. Otherwise the
    /// alias would be stacked twice and shared by two later voices.
    /// </summary>
    private void Free(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        v.Owner.FreeAliases.Push(v.Sound);
    }

    /// <summary>
    /// Aliases share the master's sample data, so they go before it.
    /// </summary>
    private static void UnloadClip(ClipSound owner)
    {
        while (owner.FreeAliases.Count > 0) Raylib.UnloadSoundAlias(owner.FreeAliases.Pop());
        Raylib.UnloadSound(owner.Master);
    }

    private ClipSound Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var owner)) return owner;
        var pcm = ToPcm16(clip.Data.Samples);
        Sound master;
        unsafe
        {
            // Pinned so the collector can't move the array while raylib reads it through the
            // pointer.
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.Data.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // The sound copies the samples into its own buffer, so the managed array may go.
                master = Raylib.LoadSoundFromWave(wave);
            }
        }
        owner = new ClipSound { Master = master };
        _clips[clip] = owner;
        return owner;
    }

    /// <summary>
    /// Full scale is 32767 both ways: 1 gives 32767, -1 gives -32767, and 2 is clamped to 32767.
    /// NaN becomes silence, as Clamp would let it through.
    /// </summary>
    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0f;
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
