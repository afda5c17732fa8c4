/*
 * Checks when the daily play limit sends a child to the rest screen and what leads back out. Each
 * test starts a GrownUpsRun with a limit and an amount already played, lets seconds pass, and
 * reads the scene name. The keeper counts elapsed play but takes the day from the run's test
 * clock, which moves only when a test sets it. In the hub and between games the switch is
 * immediate; a running game gets up to a minute more, or until its win screen has played.
 */
using Engine;
using Engine.Audio;
using Game.App;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.GrownUps;

public class PlayTimeLimitTests
{
    /// <summary>
    /// In minutes, while playedSeconds is in seconds, so Limit * 60 - 2 starts a run two seconds
    /// short of the limit.
    /// </summary>
    private const int Limit = 15;

    [Fact]
    public void Time_counts_in_the_hub_and_in_games_but_not_while_minimised_or_on_the_grown_ups_page()
    {
        using var g = new GrownUpsRun(SceneList.Hub);
        g.Run.Seconds(20);
        g.Run.Menu.LoadScene(MiniGames.Classification);
        g.Run.Seconds(20);
        int counted = g.SecondsToday;
        Assert.InRange(counted, 35, 40);

        // Thirty seconds minimised and thirty on the page may together add one second at most to
        // the count.
        g.Run.Runtime.SetPaused(true);
        g.Run.Seconds(30);
        g.Run.Runtime.SetPaused(false);
        g.Run.Menu.LoadScene(SceneList.Hub);
        // The hub has to be loaded before its page can be found.
        g.Run.Host.Step();
        GameObject.FindObjectOfType<Game.UI.GrownUpsPage>(includeInactive: true)!.Open();
        g.Run.Seconds(30);
        Assert.InRange(g.SecondsToday, counted, counted + 1);
    }

    [Fact]
    public void With_the_limit_used_up_the_hub_gives_way_to_the_rest_screen_at_once()
    {
        using var g = new GrownUpsRun(SceneList.Hub, limitMinutes: Limit, playedSeconds: Limit * 60);
        g.Run.Host.Step(3);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
    }

    [Fact]
    public void Reached_during_a_game_the_game_goes_on_for_one_more_minute_at_most()
    {
        using var g = new GrownUpsRun(MiniGames.Classification, limitMinutes: Limit, playedSeconds: Limit * 60 - 2);
        // The limit falls after 2 s, so at 50 s the extra minute is still running and at 70 s it
        // is over.
        g.Run.Seconds(50);
        Assert.Equal(MiniGames.Classification, g.SceneName);
        g.Run.Seconds(20);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
    }

    [Fact]
    public void Reached_during_a_game_its_win_screen_plays_before_the_rest_screen()
    {
        using var g = new GrownUpsRun(MiniGames.Classification, limitMinutes: Limit, playedSeconds: Limit * 60 - 2);
        g.Run.Seconds(10);
        g.Run.Menu.UpdateStars(2);
        g.Run.Menu.DisplayWinScreen("Well done", 0f);
        // The win screen cuts the extra minute short: it is still up after 3 s and gone after 4 s,
        // about 14 s into a run whose minute would last until 62 s.
        g.Run.Seconds(3);
        Assert.Equal(MiniGames.Classification, g.SceneName);
        Assert.True(g.Run.Below("WinHolder").ActiveInHierarchy);
        g.Run.Seconds(1);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
        Assert.Equal(1, GameProgress.TimesPlayed(g.Prefs, MiniGames.Classification));
    }

    [Fact]
    public void A_child_lingering_on_a_win_screen_rests_as_soon_as_the_limit_comes()
    {
        using var g = new GrownUpsRun(MiniGames.Classification, limitMinutes: Limit, playedSeconds: Limit * 60 - 20);
        g.Run.Menu.DisplayWinScreen("Well done", 0f);
        // The limit comes after 20 s. The rest screen is there by 26 s, so a game that is already
        // won gets no extra minute.
        g.Run.Seconds(14);
        Assert.Equal(MiniGames.Classification, g.SceneName);
        g.Run.Seconds(12);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
    }

    [Theory]
    [InlineData(SceneList.LoadingAfterMiniGame)]
    [InlineData(MiniGames.FruitSlice)]
    public void Between_games_no_new_game_starts_once_the_time_is_used(string scene)
    {
        using var g = new GrownUpsRun(scene, limitMinutes: Limit, playedSeconds: Limit * 60);
        // Three seconds is far less than the extra minute, so passing means these scenes were
        // given none.
        g.Run.Seconds(3);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
    }

    [Fact]
    public void The_rest_screen_ignores_taps_and_the_back_key_and_only_the_gate_leads_on()
    {
        using var g = new GrownUpsRun(SceneList.Hub, limitMinutes: Limit, playedSeconds: Limit * 60);
        g.Run.Host.Step(3);
        g.Run.Tap(g.Run.Below("Bear"));
        g.Run.Host.PressBack();
        g.Run.Seconds(2);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
        Assert.False(g.Run.Runtime.QuitRequested);
        // A normal time scale shows that the back key did not pause the game either.
        Assert.Equal(1f, g.Run.Runtime.Time.TimeScale);

        g.Run.Tap(g.Run.Below("GrownUps"));
        g.AnswerGate(right: false);
        g.Run.Seconds(2);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);

        g.Run.Tap(g.Run.Below("GrownUps"));
        g.AnswerGate(right: true);
        g.Run.Host.Step(3);
        Assert.Equal(SceneList.Hub, g.SceneName);
        Assert.Equal(PlayTimeKeeper.ExtensionMinutes, new PlayTimeLedger(g.Prefs).ExtraMinutesToday(g.Clock.Now));
        // The played time is still at the limit, so only the added minutes keep the hub open
        // during these ten seconds.
        g.Run.Seconds(10);
        Assert.Equal(SceneList.Hub, g.SceneName);
    }

    [Fact]
    public void The_rest_screen_is_quiet_and_the_hub_brings_its_music_back()
    {
        using var g = new GrownUpsRun(SceneList.Hub, limitMinutes: Limit, playedSeconds: Limit * 60 - 5);
        // The same source is checked across scene changes, so the music must stop and start again
        // on this very object.
        var music = GameRun.CueSource("MenuMusic");
        g.Run.Host.Step(3);
        Assert.Equal(SceneList.Hub, g.SceneName);
        Assert.True(music.IsPlaying);

        g.Run.Seconds(10);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
        Assert.False(music.IsPlaying);

        g.Run.Tap(g.Run.Below("GrownUps"));
        g.AnswerGate(right: true);
        g.Run.Host.Step(3);
        Assert.Equal(SceneList.Hub, g.SceneName);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_new_day_ends_the_rest_by_itself()
    {
        using var g = new GrownUpsRun(SceneList.Hub, limitMinutes: Limit, playedSeconds: Limit * 60);
        g.Run.Host.Step(3);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
        // Waiting past one check on the same day shows that the rest does not end merely because
        // time passes.
        g.Run.Seconds(RestScreen.CheckSeconds + 1);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);

        // The rest screen notices the new date at its next check, without a tap or a new launch.
        g.Clock.Now = GrownUpsRun.Morning.AddDays(1);
        g.Run.Seconds(RestScreen.CheckSeconds + 1);
        Assert.Equal(SceneList.Hub, g.SceneName);
    }
}
