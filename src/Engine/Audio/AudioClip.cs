namespace Engine.Audio;

/// <summary>A named sound: mono samples and their length in seconds. The audio device loads it on its first play.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, SoundData data)
    {
        Name = name;
        Data = data;
    }

    /// <summary>A clip of silence of the given length, for sources that only need a duration.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 22050) =>
        new(name, new SoundData(sampleRate, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]));

    public string Name { get; }
    public SoundData Data { get; }
    public float Length => Data.SampleRate > 0 ? Data.LengthSeconds : 0f;

    public override string ToString() => Name;
}
