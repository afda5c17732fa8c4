namespace Engine.Audio;

/// <summary>
/// Attack-decay-sustain-release loudness curve, times in seconds, sustain as a level 0..1.
/// A note is held for its length and then released.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short click-free pluck: quick attack, falls to nothing.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.25f, 0f, 0.05f);

    /// <summary>Plays at full level for the whole length with short fades at both ends.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>Level at time t after the start of a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return HeldLevel(t);
        float r = t - held;
        if (Release <= 0 || r >= Release) return 0;
        return HeldLevel(held) * (1 - r / Release);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
