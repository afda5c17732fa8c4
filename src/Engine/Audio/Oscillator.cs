/*
 * Produces a waveform one sample per call from a phase kept as a fraction of a cycle; the state
 * lives in a mutable struct, so a copy runs on separately.
 */
namespace Engine.Audio;

/// <summary>A running oscillator: keeps its phase so that the frequency may change from sample to sample without clicks.</summary>
public struct Oscillator(Waveform wave, uint seed = 1)
{
    private float phase;
    /// <summary>
    /// Zero is replaced because the shifts and XORs in NextNoise would turn it into zero again.
    /// </summary>
    private uint noise = seed == 0 ? 0x9E3779B9u : seed;
    private float held;

    public float Next(float freq, int sampleRate)
    {
        float p = phase;
        phase += freq / sampleRate;
        bool wrapped = phase >= 1;
        if (wrapped) phase -= MathF.Floor(phase);
        switch (wave)
        {
            case Waveform.Sine: return MathF.Sin(MathF.Tau * p);
            case Waveform.Square: return p < 0.5f ? 1 : -1;
            case Waveform.Triangle: return p < 0.5f ? 4 * p - 1 : 3 - 4 * p;
            case Waveform.Saw: return 2 * p - 1;
            default:
                // At 441 Hz and 44100 samples per second, one value lasts about 100 samples.
                if (wrapped || freq >= sampleRate || held == 0) held = NextNoise();
                return held;
        }
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise / (float)uint.MaxValue) * 2 - 1;
    }
}
