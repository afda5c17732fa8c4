namespace Engine.Audio;

/// <summary>Mono PCM samples in -1..1 at a sample rate: what a sound clip is made from.</summary>
public sealed class SoundData
{
    public SoundData(int sampleRate, float[] samples)
    {
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public float LengthSeconds => Samples.Length / (float)SampleRate;
}
