namespace Engine.Audio;

/// <summary>
/// Owns the audio device and counts the playing time of every enabled audio source, in real time, at the
/// start of each frame (before pointer handling and frame handlers), so that a source's <c>IsPlaying</c>
/// is current when game code reads it. Sources install a silent system on their runtime if none was
/// installed; the program installs one with a real device at start-up.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource?> _sources = new();
    private bool _hasGaps;

    private AudioSystem(Runtime runtime, IAudioDevice device)
    {
        _runtime = runtime;
        Device = device;
    }

    public IAudioDevice Device { get; private set; }

    /// <summary>Enabled audio sources.</summary>
    public int SourceCount { get; private set; }

    /// <summary>
    /// The runtime's audio system, added with <paramref name="device"/> (the silent device when null) if it has
    /// none. Given a device when one is installed already, the system switches to it.
    /// </summary>
    public static AudioSystem Install(Runtime runtime, IAudioDevice? device = null)
    {
        var existing = runtime.GetSystem<AudioSystem>();
        if (existing != null)
        {
            if (device != null && !ReferenceEquals(device, existing.Device))
            {
                existing.Device.Dispose();
                existing.Device = device;
            }
            return existing;
        }
        var system = new AudioSystem(runtime, device ?? new NullAudioDevice());
        runtime.AddSystem(system);
        return system;
    }

    internal void Register(AudioSource source)
    {
        if (_sources.Contains(source)) return;
        _sources.Add(source);
        SourceCount++;
    }

    internal void Unregister(AudioSource source)
    {
        int i = _sources.IndexOf(source);
        if (i < 0) return;
        _sources[i] = null;
        _hasGaps = true;
        SourceCount--;
    }

    void IEngineSystem.BeforeUpdate()
    {
        var time = _runtime.Time;
        float dt = time.UnscaledDeltaTime;
        int frame = time.FrameCount;
        int count = _sources.Count;
        for (int i = 0; i < count; i++) _sources[i]?.Advance(dt, frame);
        if (_hasGaps)
        {
            _sources.RemoveAll(static s => s == null);
            _hasGaps = false;
        }
        Device.Update();
    }

    void IEngineSystem.Shutdown()
    {
        foreach (var s in _sources.ToArray()) s?.Stop();
        Device.Dispose();
    }
}
