/*
 * Follows an award of stars from UpdateStars to what the win screen shows and plays. UpdateStars
 * puts the number into the static starsToPlay, and the tests call it before DisplayWinScreen,
 * whose animation events use it up. Lit stars, sounds, sparkles and confetti are then checked at
 * chosen moments, since they come one after another. Sounds are counted on the silent audio device
 * by the name of their clip.
 */
using Engine;
using Engine.UI;
using Game.App;
using Game.Scenes;
using Game.Sound;

namespace Game.Tests.Shell;

public class WinScreenStarTests
{
    /// <summary>
    /// A star counts as lit only if the images on its second and third child are both enabled.
    /// </summary>
    private static bool Lit(GameObject star) =>
        star.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Enabled && star.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Enabled;

    /// <summary>
    /// The win screen fires two star events whatever the award, and each sounds only while there
    /// are stars left to play. An award of 3 therefore gives two sounds, and an award of 1 gives
    /// one sound although the second star stays dark.
    /// </summary>
    [Theory]
    // stars awarded, second and third star lit, star sounds of the win screen's two star events
    [InlineData(3, true, true, 2)]
    [InlineData(2, true, false, 2)]
    [InlineData(1, false, false, 1)]
    [InlineData(0, false, false, 0)]
    public void The_win_screen_lights_the_stars_and_sounds_as_many_as_were_awarded(int stars, bool second, bool third, int sounds)
    {
        using var run = new GameRun(MiniGames.Shopping);
        using var log = Log.Capture();
        run.Menu.UpdateStars(stars);
        Assert.Equal(stars, AnimationEvents.starsToPlay);
        run.Menu.DisplayWinScreen("Congratulations!\nYou got all the items", 0.8f);
        // Just short of the 0.8 seconds of delay, so the screen must still be off.
        run.Seconds(0.7f);
        Assert.False(run.Below("WinHolder").ActiveSelf);
        run.Seconds(3f);

        Assert.True(run.Below("WinHolder").ActiveInHierarchy);
        Assert.Equal("Congratulations!\nYou got all the items", run.WinText);
        Assert.True(Lit(run.Below("WinHolder/AnimationHolder/Stand/Stars/Star1")));
        Assert.Equal(second, Lit(run.Menu.star2!));
        Assert.Equal(third, Lit(run.Menu.star3!));
        Assert.Equal(sounds, run.Plays("ItemDone"));
        // The first star has a sound source of its own, which plays once even when no star was
        // awarded.
        Assert.Equal(1, run.Plays(run.Below("WinHolder/AnimationHolder/Stand/Stars/Star1/Sound").GetComponent<Engine.Audio.AudioSource>()!));
        Assert.Equal(1, run.Plays("WinSound"));
        // Both events write their line, also those that make no sound.
        Assert.Equal(2, log.Texts.Count(t => t.StartsWith("Stars Played: ", StringComparison.Ordinal)));
        // The second event closes the pair and clears both counters, so the unused third star of
        // an award of 3 isn't carried over.
        Assert.Equal((0, 0), (AnimationEvents.starsPlayed, AnimationEvents.starsToPlay));
    }

    [Theory]
    // stars awarded, stars that burst into sparkles, confetti
    [InlineData(3, 3, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, false)]
    public void The_celebration_matches_the_award_star_by_star(int stars, int bursts, bool confetti)
    {
        using var run = new GameRun(MiniGames.Shopping);
        var party = run.Below("WinHolder").GetComponent<Game.UI.WinCelebration>()!;
        run.Menu.UpdateStars(stars);
        run.Menu.DisplayWinScreen("Congratulations!\nYou got all the items", 0f);
        run.Seconds(0.5f);
        Assert.Equal(0, party.BurstsPlayed);     // no star has popped in yet
        run.Seconds(0.3f);
        Assert.Equal(1, party.BurstsPlayed);     // the first star always counts
        // By now 2 seconds have passed since the call, enough for the last awarded star to burst;
        // the confetti falls only for three.
        run.Seconds(1.2f);
        Assert.Equal(bursts, party.BurstsPlayed);
        Assert.Equal(confetti, party.ConfettiFalling);
        Assert.Equal(confetti, run.Below("WinHolder/Confetti/Piece0").ActiveSelf);

        // The shower ends by itself; the board stays.
        run.Seconds(7f);
        Assert.False(party.ConfettiFalling);
        Assert.Equal(bursts, party.BurstsPlayed);
    }

    [Fact]
    public void The_star_counter_starts_again_after_each_pair()
    {
        using var run = new GameRun(MiniGames.Shopping);
        var relay = run.Below("").GetComponent<AnimationEvents>()!;
        run.Menu.UpdateStars(3);
        relay.PlayStarSoundFromAnim();
        relay.PlayStarSoundFromAnim();
        relay.PlayStarSoundFromAnim(); // the first of a new pair, with nothing left to play
        Assert.Equal(2, run.Plays("ItemDone"));
        // The third call counts as the first of a new pair but finds no stars left, so the sounds
        // stay at two.
        Assert.Equal((1, 0), (AnimationEvents.starsPlayed, AnimationEvents.starsToPlay));
    }

    [Fact]
    public void With_sound_off_the_first_star_and_the_relay_stay_silent_but_the_mixer_still_logs()
    {
        using var run = new GameRun(MiniGames.MagicPotion);
        using var log = Log.Capture();
        // Set after the run is built, because building it resets the shared state.
        SoundManager.audioOn = 0;
        run.Menu.UpdateStars(3);
        run.Menu.DisplayWinScreen("Well done", 0f);
        run.Seconds(3f);
        run.Below("").GetComponent<AnimationEvents>()!.StopMixerFromAnim();

        // No clip at all may have been played, which includes the first star's own source and the
        // win sound.
        Assert.Empty(run.Audio.Plays);
        // Both lines must come in this order: the mixer's stop is logged before the relay's own
        // line.
        Assert.Equal(["Mixer sound stopped", "StopMixerFromAnim called"], log.Texts.Where(t => t.Contains("Mixer")));
    }
}
