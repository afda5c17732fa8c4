/*
 * Checks the game's synthesized sound clips against the declared sound names. The declared names
 * feed the theories, so a name without a clip fails, and each clip is tested for sample rate,
 * range, loudness and length. Loops get a further check at the point where they repeat.
 */
using Engine;
using Engine.Audio;
using Game.Assets.Sounds;

namespace Game.Tests.Assets;

public class GameSoundsTests
{
    private static readonly string[] Declared = DeclaredNames.Of(typeof(SoundNames));

    public static TheoryData<string> AllNames() => new(Declared);

    [Fact]
    public void EveryDeclaredNameHasAClipAndOnlyThoseWithAStopCueLoop()
    {
        Assert.Equal(Declared.Order(), GameSounds.Names.Order());
        // The actual names arrive sorted by value, so a new loop has to go into the expected list
        // at its sorted place.
        Assert.Equal(
            [SoundNames.BasketDrag, SoundNames.MenuMusic, SoundNames.Mixer, SoundNames.Rubbing],
            Declared.Where(GameSounds.IsLoop).Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleAndWithinRange(string name)
    {
        SoundData clip = GameSounds.Get(name);
        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4})");

        if (name == SoundNames.MenuMusic) Assert.InRange(clip.LengthSeconds, 8f, 16f);
        else if (GameSounds.IsLoop(name)) Assert.InRange(clip.LengthSeconds, 0.5f, 4f);
        else Assert.InRange(clip.LengthSeconds, 0.03f, 2f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void LoopsJoinWithoutAJump(string name)
    {
        if (!GameSounds.IsLoop(name)) return;
        float[] s = GameSounds.Get(name).Samples;
        // Looping plays the last sample and then the first, so that step may be no larger than the
        // largest step inside: 0, 0.1, 0.3, 0.2 joins with 0.2 and passes.
        float join = MathF.Abs(s[0] - s[^1]);
        float typical = 0;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(join <= typical, $"{name}: the loop point jumps by {join}, more than any step inside ({typical})");
    }

    [Fact]
    public void UnknownNameIsLoggedAndSilent()
    {
        using LogCapture log = Log.Capture();
        SoundData clip = GameSounds.Get("no_such_sound");
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        // Comparing the whole list also fails on a second error.
        Assert.Equal(["Missing sound 'no_such_sound'"], log.At(LogLevel.Error));
    }
}
