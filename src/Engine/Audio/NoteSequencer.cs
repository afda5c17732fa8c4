namespace Engine.Audio;

/// <summary>
/// A tiny step sequencer for music loops. Each track is a line of space-separated steps: a note name
/// ("C5", "F#4") starts a note, "-" holds the previous note one step longer, "." is a rest, and in a
/// hit track "x" fires the track's sound. The loop is as long as the longest track; with
/// <c>loop</c>, note tails that run past the end sound again at the start so the loop joins seamlessly.
/// </summary>
public sealed class NoteSequencer(float beatsPerMinute, float beatsPerStep = 0.5f, int sampleRate = Synth.DefaultSampleRate)
{
    private readonly List<(Waveform Waveform, Envelope Envelope, float Volume, string[] Steps, int Transpose)> tracks = [];
    private readonly List<(float[] Sound, float Volume, string[] Steps)> hits = [];

    public float StepSeconds => 60f / beatsPerMinute * beatsPerStep;

    public NoteSequencer Track(Waveform wave, Envelope envelope, float volume, string steps, int transpose = 0)
    {
        tracks.Add((wave, envelope, volume, Split(steps), transpose));
        return this;
    }

    public NoteSequencer Hits(float[] sound, float volume, string steps)
    {
        hits.Add((sound, volume, Split(steps)));
        return this;
    }

    public float[] Render(bool loop)
    {
        int steps = 0;
        foreach (var t in tracks) steps = Math.Max(steps, t.Steps.Length);
        foreach (var h in hits) steps = Math.Max(steps, h.Steps.Length);
        int stepSamples = (int)MathF.Round(StepSeconds * sampleRate);
        var output = new float[steps * stepSamples];
        uint seed = 7;

        foreach (var t in tracks)
        {
            for (int i = 0; i < t.Steps.Length; i++)
            {
                string s = t.Steps[i];
                if (s is "-" or "." or "x") continue;
                int held = 1;
                while (i + held < t.Steps.Length && t.Steps[i + held] == "-") held++;
                float f = Synth.NoteFrequency(s) * MathF.Pow(2, t.Transpose / 12f);
                float[] note = Synth.Tone(t.Waveform, f, held * StepSeconds * 0.92f, t.Envelope, t.Volume, sampleRate, seed++);
                Synth.MixInto(output, note, i * stepSamples, 1, loop);
            }
        }
        foreach (var h in hits)
            for (int i = 0; i < h.Steps.Length; i++)
                if (h.Steps[i] == "x") Synth.MixInto(output, h.Sound, i * stepSamples, h.Volume, loop);
        return output;
    }

    private static string[] Split(string steps) => steps.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
