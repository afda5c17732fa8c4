/*
 * Builds the menu tune as one array of samples from text patterns. Make first synthesises three
 * drum sounds, then lays melody, bass, chords and drums over each other in a sequencer, and
 * finally filters and levels the mix. Nothing is kept between calls, so each call does the whole
 * work again.
 */
using Engine.Audio;

namespace Game.Assets.Sounds;

/// <summary>
/// The hub's music: eight bars in C major (C, Am, F, G twice, ending home), a bouncy bass and a
/// light beat, about 14.5 seconds, looping seamlessly.
/// </summary>
internal static class MenuMusic
{
    private const float Tempo = 132;

    /// <summary>
    /// Each row is one bar of eight steps, and the final space keeps its last token apart from the
    /// next row's first. With half a beat per step, 64 steps make 32 beats, or 32 × 60 / 132 = 14.5
    /// seconds.
    /// </summary>
    private const string Melody =
        "E5 - G5 - C6 - G5 - " +
        "A5 - G5 E5 - C5 - - " +
        "F5 - A5 - C6 - A5 G5 " +
        "G5 - - - D5 - G5 - " +
        "E5 G5 C6 - B5 - G5 - " +
        "A5 - C6 - A5 - E5 - " +
        "F5 - A5 - G5 - B5 - " +
        "C6 - - - G5 - E5 - ";

    /// <summary>
    /// Bar seven is split between F and G, as in Chords, so the two must be edited together.
    /// </summary>
    private const string Bass =
        "C3 - G3 - C3 - G3 - " +
        "A2 - E3 - A2 - E3 - " +
        "F2 - C3 - F2 - C3 - " +
        "G2 - D3 - G2 - D3 - " +
        "C3 - G3 - C3 - G3 - " +
        "A2 - E3 - A2 - E3 - " +
        "F2 - C3 - G2 - D3 - " +
        "C3 - G3 - C3 - G2 - ";

    private const string Chords =
        "C4 E4 G4 E4 C4 E4 G4 E4 " +
        "A3 C4 E4 C4 A3 C4 E4 C4 " +
        "F3 A3 C4 A3 F3 A3 C4 A3 " +
        "G3 B3 D4 B3 G3 B3 D4 B3 " +
        "C4 E4 G4 E4 C4 E4 G4 E4 " +
        "A3 C4 E4 C4 A3 C4 E4 C4 " +
        "F3 A3 C4 A3 G3 B3 D4 B3 " +
        "C4 E4 G4 E4 C4 E4 G4 E4 ";

    public static float[] Make()
    {
        var kick = Synth.Tone(Waveform.Sine, 150, 45, 0.12f, new Envelope(0.002f, 0.12f, 0, 0.02f), 0.9f);
        var hat = Synth.Tone(Waveform.Noise, Synth.DefaultSampleRate, 0.03f, new Envelope(0.001f, 0.03f, 0, 0.01f), 0.25f, seed: 41);
        Synth.HighPass(hat, 6000);
        var snare = Synth.Tone(Waveform.Noise, Synth.DefaultSampleRate, 0.1f, new Envelope(0.001f, 0.1f, 0, 0.02f), 0.35f, seed: 43);
        Synth.LowPass(snare, 5000);

        // Eight copies of an eight-step pattern give 64 steps, the same length as the melody.
        string Bars(string bar) => string.Concat(Enumerable.Repeat(bar, 8));
        var music = new NoteSequencer(Tempo, 0.5f)
            .Track(Waveform.Triangle, new Envelope(0.01f, 0.15f, 0.6f, 0.08f), 0.32f, Melody)
            .Track(Waveform.Square, new Envelope(0.01f, 0.1f, 0.5f, 0.05f), 0.05f, Melody, transpose: 12)
            .Track(Waveform.Triangle, new Envelope(0.005f, 0.12f, 0.5f, 0.05f), 0.34f, Bass)
            .Track(Waveform.Sine, Envelope.Pluck with { Decay = 0.18f }, 0.09f, Chords)
            .Hits(kick, 0.5f, Bars("x . . . x . . . "))
            .Hits(snare, 0.5f, Bars(". . x . . . x . "))
            .Hits(hat, 0.5f, Bars(". x . x . x . x "))
            .Render(loop: true);
        Synth.LowPass(music, 9000);
        // Levelling comes last because the filter before it changes the peak.
        Synth.Normalize(music, 0.8f);
        return music;
    }
}
