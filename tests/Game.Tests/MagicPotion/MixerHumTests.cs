/*
 * Follows the mixer's rumble through a pause and through leaving the scene. Brewing pours all
 * three potions and returns with the sound running, and each test then uses the back button to
 * pause.
 */
using Engine;
using Engine.Audio;
using Game.App;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

public class MixerHumTests
{
    /// <summary>
    /// Looked up again on each read, so the checks after a scene change do not rely on an old
    /// source.
    /// </summary>
    private static AudioSource Hum => GameRun.CueSource("Mixer");

    /// <summary>All three potions poured, and the lid shut long enough for the pot to rumble.</summary>
    private static PotionKitchen Brewing()
    {
        // The caller owns the kitchen and has to dispose of it.
        var k = new PotionKitchen();
        k.UntilMission();
        foreach (int p in k.Wanted) k.Pour(p);
        k.Run.Seconds(1f);
        Assert.True(Hum.IsPlaying, "the pot does not rumble while it brews");
        return k;
    }

    [Fact]
    public void The_rumble_holds_while_the_game_is_paused_and_goes_on_when_it_resumes()
    {
        using var k = Brewing();
        k.Host.PressBack();
        k.Run.Seconds(2f);
        Assert.True(MenuManager.gamePaused);
        Assert.False(Hum.IsPlaying);

        k.Host.PressBack();
        k.Host.Step();
        Assert.True(Hum.IsPlaying);
        k.Run.Seconds(3f); // the lid opens and the rumble ends as usual
        Assert.False(Hum.IsPlaying);
        // A held sound is not playing either, so this second check tells a rumble that has ended
        // from one that is only paused.
        Assert.False(Hum.IsPaused);
    }

    [Theory]
    [InlineData("ButtonHome", SceneList.Hub)]
    [InlineData("ButtonRestart", MiniGames.MagicPotion)]
    public void Leaving_the_kitchen_from_the_pause_card_while_the_pot_rumbles_silences_it(string button, string scene)
    {
        using var k = Brewing();
        k.Host.PressBack();
        k.Run.Seconds(1f);
        k.Run.Tap(k.Run.Below("PopUps/PopUpPause/AnimationHolder/Body/Buttons/" + button));
        k.Run.Seconds(1f);

        Assert.Equal(scene, k.Run.SceneName);
        Assert.False(Hum.IsPlaying);
        Assert.False(Hum.IsPaused);
    }
}
