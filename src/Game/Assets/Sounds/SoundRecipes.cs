/*
 * Synthesises the game's sound clips as arrays of samples, using the building blocks of Synth. The
 * table from All maps each sound name to a function, and a clip is computed when its function is
 * called. A recipe layers or chains tones and seeded noise, filters them in place, then finishes
 * in one of two ways: one-shot sounds go through Done, while the loops made here are only
 * normalised, since faded ends would leave a dip at each repeat. Volumes inside a recipe set the
 * balance between its layers; the final peak sets the loudness.
 */
using Engine.Audio;
using static Engine.Audio.Synth;

namespace Game.Assets.Sounds;

/// <summary>How each clip is made. Short, bright and soft-edged: these are for small children.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Turns seconds into sample offsets, as in (int)(0.05f * Rate). It must stay a compile-time
    /// constant because Noise uses it as a default argument.
    /// </summary>
    private const int Rate = DefaultSampleRate;

    /// <summary>
    /// Builds a new table on each call and caches no clip, so a caller that wants to reuse samples
    /// must keep them. Every constant in SoundNames needs an entry here.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<float[]>> All() => new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        [SoundNames.ButtonClick] = ButtonClick,
        [SoundNames.MenuMusic] = MenuMusic.Make,
        [SoundNames.BasketDrag] = BasketDrag,
        [SoundNames.ItemDrop] = ItemDrop,
        [SoundNames.ItemPick] = ItemPick,
        [SoundNames.BasketFull] = BasketFull,
        [SoundNames.ItemDone] = ItemDone,
        [SoundNames.CashRegister] = CashRegister,
        [SoundNames.Coin] = Coin,
        [SoundNames.Win] = Win,
        [SoundNames.Fail] = Fail,
        [SoundNames.SliceFruit] = SliceFruit,
        [SoundNames.SplashFruit] = SplashFruit,
        [SoundNames.Bomb] = Bomb,
        [SoundNames.Rubbing] = Rubbing,
        [SoundNames.Mixer] = Mixer,
        [SoundNames.Bite] = Bite,
        [SoundNames.RightFood] = RightFood,
        [SoundNames.WrongFood] = WrongFood,
        [SoundNames.Star] = Star,
    };

    /// <summary>
    /// Base shapes for short and ringing sounds; recipes adapt them using "with", which copies the
    /// envelope and leaves these shared values unchanged.
    /// </summary>
    private static readonly Envelope Blip = new(0.002f, 0.06f, 0f, 0.02f);
    private static readonly Envelope Bell = new(0.002f, 0.5f, 0f, 0.1f);

    /// <summary>A bell-like note: a sine with a quieter octave above.</summary>
    private static float[] Ding(float freq, float seconds, float volume) => Mix(
        Tone(Waveform.Sine, freq, seconds, Bell with { Decay = seconds }, volume),
        Tone(Waveform.Sine, freq * 2, seconds * 0.6f, Bell with { Decay = seconds * 0.6f }, volume * 0.35f));

    /// <summary>
    /// For noise, the frequency argument of Tone carries holdHz. It defaults to the full sample
    /// rate; the cash register's clack passes 6000 and the bite 4000. A fixed seed gives the same
    /// clip on each run, and different seeds keep layers and clips from sharing one noise pattern.
    /// </summary>
    private static float[] Noise(float seconds, Envelope env, float volume, uint seed, float holdHz = Rate) =>
        Tone(Waveform.Noise, holdHz, seconds, env, volume, Rate, seed);

    private static float[] ButtonClick()
    {
        var s = Mix(Tone(Waveform.Sine, 900, 1400, 0.04f, Blip, 0.6f), Noise(0.01f, Blip with { Decay = 0.01f }, 0.15f, 3));
        return Done(s, 0.7f);
    }

    private static float[] BasketDrag()
    {
        // Wheels rolling: low filtered noise with a regular bump of the wheels.
        var s = Noise(1.3f, Envelope.Flat, 0.8f, 5);
        LowPass(s, 380);
        // The second pass repeats the same cutoff to cut more steeply above 380 Hz, leaving a
        // rumble instead of a hiss.
        LowPass(s, 380);
        Tremolo(s, 10, 0.6f);
        // The 0.3 s overlap is taken out of the 1.3 s of noise, leaving 1.0 s. At 10 bumps a
        // second that holds ten whole bumps, so the rhythm does not jump at the seam; change
        // length, overlap and tremolo rate together.
        var loop = MakeLoop(s, 0.3f);
        Normalize(loop, 0.5f);
        return loop;
    }

    private static float[] ItemDrop()
    {
        var thud = Tone(Waveform.Sine, 320, 110, 0.12f, new Envelope(0.002f, 0.12f, 0, 0.03f), 0.8f);
        var tap = Noise(0.03f, new Envelope(0.001f, 0.03f, 0, 0.01f), 0.3f, 7);
        LowPass(tap, 1500);
        return Done(Mix(thud, tap), 0.8f);
    }

    private static float[] ItemPick() => Done(Tone(Waveform.Sine, 480, 980, 0.08f, new Envelope(0.003f, 0.08f, 0, 0.02f), 0.7f), 0.7f);

    /// <summary>
    /// The negative gap starts each note 0.07 s before the previous one ends, so the bells ring
    /// into each other.
    /// </summary>
    private static float[] BasketFull() => Done(Sequence(-0.07f, Rate,
        Ding(1046.5f, 0.15f, 0.5f), Ding(1318.5f, 0.15f, 0.5f), Ding(1568f, 0.35f, 0.55f)), 0.8f);

    private static float[] ItemDone() => Done(Sequence(-0.06f, Rate, Ding(1318.5f, 0.12f, 0.5f), Ding(1975.5f, 0.4f, 0.5f)), 0.75f);

    private static float[] CashRegister()
    {
        var clack = Noise(0.06f, new Envelope(0.001f, 0.06f, 0, 0.01f), 0.6f, 9, 6000);
        LowPass(clack, 3000);
        var bell = Mix(Ding(2093f, 0.7f, 0.45f), Ding(2637f, 0.6f, 0.3f));
        // The bell starts at 0.05 s, inside the 0.06 s clack, so a buffer as long as both together
        // has room for the whole bell.
        var s = new float[clack.Length + bell.Length];
        MixInto(s, clack, 0);
        MixInto(s, bell, (int)(0.05f * Rate));
        return Done(s, 0.85f);
    }

    private static float[] Coin() => Done(Sequence(-0.01f, Rate,
        Tone(Waveform.Square, 987.8f, 0.07f, Envelope.Flat, 0.25f),
        Tone(Waveform.Square, 1318.5f, 0.05f, new Envelope(0.002f, 0.35f, 0, 0.3f), 0.25f)), 0.7f);

    private static float[] Win()
    {
        var lead = new Envelope(0.01f, 0.1f, 0.7f, 0.08f);
        // A quiet square wave under the triangle adds some edge to the note without taking over:
        // 0.08 against 0.5.
        float[] N(string note, float len) => Mix(Tone(Waveform.Triangle, NoteFrequency(note), len, lead, 0.5f),
            Tone(Waveform.Square, NoteFrequency(note), len, lead, 0.08f));
        var run = Sequence(0.01f, Rate, N("C5", 0.12f), N("E5", 0.12f), N("G5", 0.12f));
        var chord = Mix(N("C6", 0.6f), N("G5", 0.6f), N("E5", 0.6f));
        // The run is already a finished sequence, so it counts as one item here and the chord
        // follows 0.02 s after its last note.
        return Done(Sequence(0.02f, Rate, run, chord), 0.85f);
    }

    private static float[] Fail()
    {
        var env = new Envelope(0.01f, 0.1f, 0.6f, 0.12f);
        var s = Sequence(0.04f, Rate, Tone(Waveform.Triangle, 392, 370, 0.2f, env, 0.6f), Tone(Waveform.Triangle, 330, 260, 0.4f, env, 0.6f));
        LowPass(s, 2000);
        return Done(s, 0.75f);
    }

    private static float[] SliceFruit()
    {
        var s = Noise(0.22f, new Envelope(0.03f, 0.19f, 0, 0.02f), 0.8f, 11);
        // Two cutoffs let the filter slide from 7000 down to 900 Hz, so the swish darkens as it
        // passes.
        LowPass(s, 7000, 900);
        HighPass(s, 300);
        return Done(s, 0.7f);
    }

    private static float[] SplashFruit()
    {
        var s = Noise(0.25f, new Envelope(0.002f, 0.22f, 0, 0.05f), 0.8f, 13);
        LowPass(s, 2400, 250);
        var plop = Tone(Waveform.Sine, 220, 70, 0.15f, new Envelope(0.002f, 0.15f, 0, 0.03f), 0.6f);
        return Done(Mix(s, plop), 0.8f);
    }

    private static float[] Bomb()
    {
        var rumble = Noise(1.2f, new Envelope(0.005f, 1.1f, 0, 0.1f), 1f, 17);
        LowPass(rumble, 2500, 90);
        var boom = Tone(Waveform.Sine, 90, 30, 0.8f, new Envelope(0.003f, 0.8f, 0, 0.1f), 0.9f);
        return Done(Mix(rumble, boom), 0.95f);
    }

    private static float[] Rubbing()
    {
        // Scrubbing back and forth: bright noise that swells five times a second; 1.6 s holds whole strokes.
        var s = Noise(1.9f, Envelope.Flat, 0.8f, 19);
        HighPass(s, 900);
        LowPass(s, 4000);
        Tremolo(s, 5, 0.85f);
        var loop = MakeLoop(s, 0.3f);
        Normalize(loop, 0.45f);
        return loop;
    }

    private static float[] Mixer()
    {
        // A bubbling pot: a low hum whose frequency fits the loop exactly, and bubbles that wrap around it.
        const float seconds = 2f;
        // 90 Hz over 2 s is exactly 180 cycles, so the wave ends where it began. Attack and
        // release are zero because a ramp at either end would be heard at the seam.
        var s = Tone(Waveform.Sine, 90, seconds, Envelope.Flat with { Attack = 0, Release = 0 }, 0.25f);
        var rnd = new Random(23);
        for (int i = 0; i < 14; i++)
        {
            // Start pitches fall between 260 and 660 Hz, and each bubble rises to 1.8 times its
            // start. Pitch and position are drawn in turn from one seeded generator, so an added
            // draw changes all later bubbles.
            float f = 260 + (float)rnd.NextDouble() * 400;
            var bubble = Tone(Waveform.Sine, f, f * 1.8f, 0.05f, new Envelope(0.003f, 0.05f, 0, 0.02f), 0.35f);
            MixInto(s, bubble, (int)(rnd.NextDouble() * s.Length), 1, wrap: true);
        }
        Normalize(s, 0.5f);
        return s;
    }

    private static float[] Bite()
    {
        var s = new float[(int)(0.25f * Rate)];
        for (int i = 0; i < 3; i++)
        {
            // Three crunches at volumes 0.8, 0.6 and 0.4, seeded 29 to 31 so that they differ. The
            // last starts at 0.12 s, which leaves it room in the 0.25 s buffer.
            var crunch = Noise(0.05f, new Envelope(0.001f, 0.05f, 0, 0.01f), 0.8f - i * 0.2f, (uint)(29 + i), 4000);
            LowPass(crunch, 3500);
            MixInto(s, crunch, (int)(i * 0.06f * Rate));
        }
        return Done(s, 0.8f);
    }

    private static float[] RightFood() => Done(Sequence(-0.02f, Rate,
        Mix(Tone(Waveform.Sine, 1046.5f, 0.08f, Blip with { Decay = 0.1f }, 0.5f), Tone(Waveform.Triangle, 1046.5f, 0.08f, Blip with { Decay = 0.1f }, 0.2f)),
        Mix(Tone(Waveform.Sine, 1568f, 0.2f, Bell with { Decay = 0.25f }, 0.5f), Tone(Waveform.Triangle, 1568f, 0.2f, Bell with { Decay = 0.25f }, 0.2f))), 0.75f);

    private static float[] WrongFood()
    {
        var s = Tone(Waveform.Square, 160, 130, 0.3f, new Envelope(0.005f, 0.05f, 0.8f, 0.06f), 0.5f);
        // Takes the harsh upper harmonics off the square wave; together with the lowest peak of
        // the one-shot sounds, this keeps a wrong answer gentle.
        LowPass(s, 1200);
        return Done(s, 0.6f);
    }

    private static float[] Star()
    {
        var sweep = Tone(Waveform.Sine, 1200, 2400, 0.12f, new Envelope(0.005f, 0.1f, 0.3f, 0.05f), 0.35f);
        return Done(Sequence(-0.08f, Rate, sweep, Ding(2349.3f, 0.45f, 0.45f)), 0.75f);
    }

    /// <summary>Removes any offset, smooths the ends and sets the peak level.</summary>
    private static float[] Done(float[] s, float peak)
    {
        // The filter runs before the fade because it can move the end samples away from zero
        // again.
        HighPass(s, 30);
        FadeEdges(s);
        // Comes last, since both steps above change the peak. The array is changed in place and
        // returned so that recipes can end in a single expression.
        Normalize(s, peak);
        return s;
    }
}
