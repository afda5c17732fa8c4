namespace Engine.Audio;

/// <summary>
/// Where sound goes. A voice is one playing of one clip; the device gives it a number and the sources
/// steer it by that number. Sources keep their own play time, so whether a source is playing never depends
/// on the device: a silent device behaves exactly like a real one.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the silent device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice; a negative number when it could not.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Stops a voice before its end. Unknown voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>The voice has played to its end (as its source counts time): free it. Not a stop.</summary>
    void Release(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame: loops restarted, finished voices recycled.</summary>
    void Update();

    /// <summary>Frees what the device made of a clip.</summary>
    void Unload(AudioClip clip);
}
