namespace Engine.Audio;

/// <summary>The basic oscillator shapes.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values held for one period of the frequency (white noise when it is at or above the sample rate).</summary>
    Noise,
}
