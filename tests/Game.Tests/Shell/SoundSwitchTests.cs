/*
 * Checks the sound switch, the lifetime of the sound manager and its fade-out. The tests run real
 * scenes on a silent audio device that counts plays and stops by clip name, so what sounded can be
 * asserted without any output. The switch test starts the game twice on the same preferences,
 * since the stored "AudioOn" value is what has to carry the setting over.
 */
using Engine;
using Engine.Audio;
using Engine.Storage;
using Engine.UI;
using Game.Assets.Sounds;
using Game.Scenes;
using Game.Sound;

namespace Game.Tests.Shell;

public class SoundSwitchTests
{
    private static bool ShowsOn(GameRun run) => run.Below("HUD/SoundSwitch/SoundOn").GetComponent<Image>()!.Enabled;

    [Fact]
    public void The_switch_turns_all_sound_off_and_on_and_remembers_it_across_runs()
    {
        var prefs = new MemoryPreferences();
        using (var run = new GameRun(SceneList.Hub, prefs))
        {
            Assert.Equal(1, run.Plays("MenuMusic"));
            Assert.True(ShowsOn(run));

            run.Tap(run.Below("HUD/SoundSwitch"));
            Assert.Equal(0, SoundManager.audioOn);
            // A default of -1 shows that 0 was really written. The flush count then shows that it
            // was also saved, not just held in memory.
            Assert.Equal(0, prefs.GetInt("AudioOn", -1));
            Assert.True(prefs.FlushCount > 0);
            Assert.Equal([SoundNames.MenuMusic], run.Audio.Stops);
            Assert.False(ShowsOn(run));
            SoundManager.Instance!.Play_Coin();
            Assert.Equal(0, run.Plays("Coin"));
        }

        // A new GameRun resets the sound manager's shared state, so the silence here has to come
        // from the preferences.
        using (var run = new GameRun(SceneList.Hub, prefs))
        {
            Assert.Equal(0, run.Plays("MenuMusic"));
            Assert.False(ShowsOn(run));

            run.Tap(run.Below("HUD/SoundSwitch"));
            Assert.Equal(1, run.Plays("MenuMusic"));
            Assert.Equal(1, prefs.GetInt("AudioOn"));
            Assert.True(ShowsOn(run));
        }
    }

    [Fact]
    public void One_sound_manager_lives_through_every_scene_and_a_cue_without_a_clip_is_silent()
    {
        using var run = new GameRun(SceneList.Hub);
        var manager = SoundManager.Instance!;
        run.Menu.LoadScene(MiniGames.Shopping);
        run.Host.Step();
        run.Menu.LoadScene(SceneList.Hub);
        run.Host.Step();
        Assert.Same(manager, SoundManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<SoundManager>());

        manager.Play_Bite();
        manager.bite!.Clip = null;
        manager.Play_Bite();
        // Two calls but one play: the second found no clip and must pass without sound or
        // exception.
        Assert.Equal(1, run.Audio.PlayCount(SoundNames.Bite));
    }

    [Fact]
    public void A_fade_lowers_the_volume_by_its_step_each_frame_then_stops_and_restores_it()
    {
        using var run = new GameRun(SceneList.Hub);
        var manager = SoundManager.Instance!;
        var coin = manager.coin!;
        coin.Volume = 1f;
        // Looping keeps the clip from ending by itself, so IsPlaying turning false is the work of
        // the fade.
        coin.Loop = true;
        coin.Play();
        var volumes = new List<float>();
        manager.StartCoroutine(manager.FadeOut(coin, 0.25f));
        // Starting the coroutine already takes the first step, so the first sample is 1 - 0.25 =
        // 0.75. The fourth reads 0, and the Step after it stops the source and puts the volume
        // back to 1.
        for (int i = 0; i < 4; i++) { volumes.Add(coin.Volume); run.Host.Step(); }

        Assert.Equal([0.75f, 0.5f, 0.25f, 0f], volumes);
        Assert.False(coin.IsPlaying);
        Assert.Equal(1f, coin.Volume);
    }
}
