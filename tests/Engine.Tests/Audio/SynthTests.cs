/*
 * Checks the sound synthesizer by its numbers: note pitches, envelope levels, tone length,
 * filtering, mixing, looping and sequencing. The functions work on plain float arrays, so no audio
 * device or host is involved. Low sample rates such as 8000 keep the arrays small and make the
 * expected sample positions easy to work out by hand.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Pitches count in semitones from A4 = 440 Hz, each a factor of 2^(1/12). A#4 is one step up:
    /// 440 × 1.05946 = 466.16.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#4", 466.16f)]
    [InlineData("Eb3", 155.56f)]
    [InlineData("C6", 1046.50f)]
    public void NoteNamesGiveEqualTemperedFrequencies(string note, float hz) =>
        Assert.Equal(hz, Synth.NoteFrequency(note), 0.05f);

    /// <summary>
    /// These fail for a letter outside A to G, a missing octave and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void BadNoteNamesAreRejected(string note) => Assert.Throws<FormatException>(() => Synth.NoteFrequency(note));

    [Fact]
    public void EnvelopeRisesDecaysHoldsAndReleases()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5 and release 0.2 s, with the note held for 1
        // s. At 0.15 s the decay is halfway from 1 to 0.5, giving 0.75. At 1.1 s half of the
        // release has passed, giving 0.25.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.At(0.05f, 1), 3);
        Assert.Equal(1f, env.At(0.1f, 1), 3);
        Assert.Equal(0.75f, env.At(0.15f, 1), 3);
        Assert.Equal(0.5f, env.At(0.6f, 1), 3);
        Assert.Equal(0.25f, env.At(1.1f, 1), 3);
        Assert.Equal(0f, env.At(1.3f, 1));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void ToneIsHeldPlusReleaseLongAndStaysWithinVolume(Waveform wave)
    {
        float[] s = Synth.Tone(wave, 440, 0.5f, new Envelope(0.01f, 0, 1, 0.1f), 0.5f, 8000);
        // The release is added to the held time: (0.5 + 0.1) s × 8000 = 4800 samples.
        Assert.Equal(4800, s.Length);
        Assert.All(s, v => Assert.InRange(v, -0.5001f, 0.5001f));
        Assert.True(s.Max(MathF.Abs) > 0.4f);
    }

    [Fact]
    public void SineHasTheAskedFrequency()
    {
        float[] s = Synth.Tone(Waveform.Sine, 100, 1f, Envelope.Flat, 1, 8000);
        int crossings = 0;
        // Counts rises through zero, one per cycle. The start at zero is not counted as a rise,
        // hence the tolerance of one.
        for (int i = 1; i < 8000; i++) if (s[i - 1] < 0 && s[i] >= 0) crossings++;
        Assert.InRange(crossings, 99, 101);
    }

    [Fact]
    public void LowPassQuietensHighNotesMoreThanLowOnes()
    {
        float[] low = Synth.Tone(Waveform.Sine, 100, 0.5f, Envelope.Flat, 1, 8000);
        float[] high = Synth.Tone(Waveform.Sine, 3000, 0.5f, Envelope.Flat, 1, 8000);
        Synth.LowPass(low, 300, 8000);
        Synth.LowPass(high, 300, 8000);
        // Skips the first 400 samples, 50 ms, so that the filter's settling does not affect the
        // peak.
        Assert.True(high.Skip(400).Max() < 0.2f);
        Assert.True(low.Skip(400).Max() > 0.8f);
    }

    [Fact]
    public void MixingAddsAndWrapsTailsIntoTheStartForLoops()
    {
        float[] dst = new float[10];
        // Four samples written from index 8 fill 8 and 9, then wrap to 0 and 1. Without wrapping,
        // the part past the end is dropped.
        Synth.MixInto(dst, [1, 1, 1, 1], 8, 0.5f, wrap: true);
        Assert.Equal([0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 0.5f, 0.5f], dst);

        float[] cut = new float[10];
        Synth.MixInto(cut, [1, 1, 1, 1], 8);
        Assert.Equal(0, cut[0]);
    }

    [Fact]
    public void MadeLoopJoinsItsEndToItsStart()
    {
        float[] ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        // The 0.02 s overlap is 200 samples at 10000 Hz, and the loop is shorter by that much:
        // 1000 - 200 = 800. The loop starts at the value of sample 800, which follows on from its
        // last sample.
        float[] loop = Synth.MakeLoop(ramp, 0.02f, 10000);
        Assert.Equal(800, loop.Length);
        // The step from the last sample back to the first is as small as any other step.
        Assert.Equal(ramp[800], loop[0], 4);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.002f);
    }

    [Fact]
    public void SequencerLoopIsWholeStepsLongAndPlaysItsNotes()
    {
        // At 120 beats per minute a half-beat step lasts 0.25 s, or 2000 samples at 8000 Hz.
        var seq = new NoteSequencer(120, 0.5f, 8000);
        seq.Track(Waveform.Sine, Envelope.Pluck, 0.5f, "C4 - . E4")
            .Hits([1f, 1f], 0.5f, ". . x .");
        float[] s = seq.Render(loop: true);
        Assert.Equal(4 * 2000, s.Length);
        Assert.True(s.Take(2000).Max() > 0.2f);
        // The hit is on the third step, which begins at sample 4000. Its first sample, 1 × 0.5,
        // must stand alone there, so the first note has to be silent by then.
        Assert.Equal(0.5f, s[4000], 3);
        Assert.True(s.Skip(6000).Max() > 0.2f);
    }
}
