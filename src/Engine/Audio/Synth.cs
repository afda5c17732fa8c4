namespace Engine.Audio;

/// <summary>
/// Small building blocks for making sound effects and music in code: tones with an envelope and a
/// pitch sweep, mixing, filters and level helpers. Buffers are plain mono float arrays at one sample
/// rate; <see cref="ToSound"/> turns one into a clip. Noise is drawn from a seed, so a sound comes
/// out the same every time.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// One note: held for <paramref name="seconds"/>, then released as the envelope says (the buffer
    /// includes the release). The pitch moves exponentially from <paramref name="freqFrom"/> to
    /// <paramref name="freqTo"/> over the whole buffer.
    /// </summary>
    public static float[] Tone(Waveform wave, float freqFrom, float freqTo, float seconds, Envelope envelope,
        float volume = 0.5f, int sampleRate = DefaultSampleRate, uint seed = 1)
    {
        float total = seconds + envelope.Release;
        int n = Math.Max(1, (int)(total * sampleRate));
        var samples = new float[n];
        var osc = new Oscillator(wave, seed);
        float ratio = freqFrom > 0 && freqTo > 0 ? freqTo / freqFrom : 1;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sampleRate;
            float f = ratio == 1 ? freqFrom : freqFrom * MathF.Pow(ratio, t / total);
            samples[i] = osc.Next(f, sampleRate) * envelope.At(t, seconds) * volume;
        }
        return samples;
    }

    public static float[] Tone(Waveform wave, float freq, float seconds, Envelope envelope, float volume = 0.5f,
        int sampleRate = DefaultSampleRate, uint seed = 1) =>
        Tone(wave, freq, freq, seconds, envelope, volume, sampleRate, seed);

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[(int)(seconds * sampleRate)];

    /// <summary>
    /// Adds <paramref name="src"/> times <paramref name="gain"/> into <paramref name="dst"/> from a sample offset.
    /// With <paramref name="wrap"/>, what runs past the end comes in again at the start (for loops).
    /// </summary>
    public static void MixInto(float[] dst, float[] src, int offset, float gain = 1, bool wrap = false)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int j = offset + i;
            if (j >= dst.Length)
            {
                if (!wrap) break;
                j %= dst.Length;
            }
            if (j >= 0) dst[j] += src[i] * gain;
        }
    }

    /// <summary>The sum of the buffers, as long as the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var dst = new float[parts.Length == 0 ? 0 : parts.Max(p => p.Length)];
        foreach (float[] p in parts) MixInto(dst, p, 0);
        return dst;
    }

    /// <summary>The buffers one after another, <paramref name="gap"/> seconds apart from end to start (negative overlaps).</summary>
    public static float[] Sequence(float gap, int sampleRate, params float[][] parts)
    {
        int step = (int)(gap * sampleRate), length = 0, at = 0;
        foreach (float[] p in parts)
        {
            length = Math.Max(length, at + p.Length);
            at = Math.Max(0, at + p.Length + step);
        }
        var dst = new float[length];
        at = 0;
        foreach (float[] p in parts)
        {
            MixInto(dst, p, at);
            at = Math.Max(0, at + p.Length + step);
        }
        return dst;
    }

    /// <summary>One-pole low-pass whose cut-off moves exponentially from one frequency to another over the buffer.</summary>
    public static void LowPass(float[] s, float fromHz, float toHz, int sampleRate = DefaultSampleRate)
    {
        float y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float fc = fromHz * MathF.Pow(toHz / fromHz, i / (float)Math.Max(1, s.Length - 1));
            float a = 1 - MathF.Exp(-MathF.Tau * fc / sampleRate);
            y += a * (s[i] - y);
            s[i] = y;
        }
    }

    public static void LowPass(float[] s, float cutoffHz, int sampleRate = DefaultSampleRate)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate), y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = y;
        }
    }

    /// <summary>One-pole high-pass: removes rumble and any constant offset.</summary>
    public static void HighPass(float[] s, float cutoffHz, int sampleRate = DefaultSampleRate)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate), low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            s[i] -= low;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample has the given magnitude (silence stays silent).</summary>
    public static void Normalize(float[] s, float peak = 0.9f)
    {
        float max = 0;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Multiplies by a slow sine, from 1 - depth to 1, for tremolo and pulsing loops.</summary>
    public static void Tremolo(float[] s, float rateHz, float depth, int sampleRate = DefaultSampleRate)
    {
        for (int i = 0; i < s.Length; i++)
            s[i] *= 1 - depth * 0.5f * (1 - MathF.Cos(MathF.Tau * rateHz * i / sampleRate));
    }

    /// <summary>Short linear fades at both ends so a clip starts and stops without a click.</summary>
    public static void FadeEdges(float[] s, float seconds = 0.005f, int sampleRate = DefaultSampleRate)
    {
        int n = Math.Min(s.Length / 2, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            s[i] *= k;
            s[^(i + 1)] *= k;
        }
    }

    /// <summary>
    /// Makes a buffer loop without a click: the last <paramref name="fadeSeconds"/> are faded into the
    /// start, and the result is that much shorter, so its end runs on into its start.
    /// </summary>
    public static float[] MakeLoop(float[] s, float fadeSeconds, int sampleRate = DefaultSampleRate)
    {
        int fade = Math.Min(s.Length / 2, (int)(fadeSeconds * sampleRate));
        int n = s.Length - fade;
        var loop = new float[n];
        Array.Copy(s, loop, n);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            loop[i] = s[i] * k + s[n + i] * (1 - k);
        }
        return loop;
    }

    /// <summary>A clip of the buffer, every sample clamped into -1..1.</summary>
    public static SoundData ToSound(float[] s, int sampleRate = DefaultSampleRate)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return new SoundData(sampleRate, s);
    }

    /// <summary>Frequency of a note name such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    public static float NoteFrequency(string note)
    {
        if (note.Length < 2) throw new FormatException($"Not a note: '{note}'");
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"Not a note: '{note}'"),
        };
        int pos = 1;
        if (note[pos] == '#') { semitone++; pos++; }
        else if (note[pos] == 'b') { semitone--; pos++; }
        if (!int.TryParse(note.AsSpan(pos), out int octave)) throw new FormatException($"Not a note: '{note}'");
        return 440f * MathF.Pow(2, (semitone + (octave - 4) * 12) / 12f);
    }
}
