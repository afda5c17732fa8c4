/*
 * Checks what surrounds a round of the mini-game: the tutorial or start prompt, screen
 * orientation, play time, coins with their video offer, and leaving through the gate. Tests that
 * need the scene build a FeedGame and call MiniGameManager directly or through the interface,
 * while the orientation table is tried on the static method alone. Orientation, total seconds,
 * money and the clock are static, so tests set the values they rely on before acting. Offer and
 * Coins find the parts of the game-over pop-up that the doubling changes.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Ads;
using Game.MiniGame;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

public class MiniGameManagerTests
{
    [Fact]
    public void A_second_tap_to_start_sends_no_second_start_and_logs_nothing()
    {
        using var game = new FeedGame().Started();
        // Captured after the first start, so the log can hold only what the second tap writes.
        using var log = Log.Capture();
        game.Manager.TapScreenToStart();
        game.Host.Step();
        Assert.DoesNotContain("Start Game message sent", log.Texts);
        // A second start would fill the row again; six foods show that it did not.
        Assert.Equal(6, game.Feed.foodList.Count);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_tutorial_opens_unless_its_key_holds_1_and_the_prompt_comes_instead(int? stored, bool tutorial)
    {
        var prefs = new MemoryPreferences();
        // Null leaves the key unset. Only the value 1 counts as seen, so a stored 2 opens the
        // tutorial just as a missing key does.
        if (stored is { } v) prefs.SetInt(MiniGameManager.TutorialKey, v);
        // With tutorialSeen false FeedGame does not write the key, which would overwrite the value
        // under test.
        using var game = new FeedGame(prefs, tutorialSeen: false);
        game.Host.Step(2);
        Assert.Equal(tutorial, game.Run.PopUp(MiniGameManager.TutorialName).ActiveSelf);
        Assert.Equal(!tutorial, game.Run.PopUp(MiniGameManager.TapToStartName).ActiveSelf);
        Assert.Equal(!tutorial, game.Manager.canPlay);
        Assert.Equal(tutorial, game.Run.Below(MiniGameManager.GatePath).ActiveSelf);
        // The key ends as 1 in all three cases, so an unset key or a 2 opens the tutorial just
        // once.
        Assert.Equal(1, prefs.GetInt(MiniGameManager.TutorialKey));
        if (tutorial)
            Assert.True(game.Run.Below(MiniGameManager.GateAnimatorPath).GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(MiniGameManager.GateDepartingState));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_the_opening_pop_up_and_starts_the_game(bool tutorialSeen)
    {
        using var log = Log.Capture();
        using var game = new FeedGame(tutorialSeen: tutorialSeen);
        game.Host.Step(40);
        var shown = game.Run.PopUp(tutorialSeen ? MiniGameManager.TapToStartName : MiniGameManager.TutorialName);
        Assert.True(shown.ActiveSelf);
        game.Host.PressBack();
        // The start is sent by the key press itself, while the pop-up is still closing; only after
        // the wait below is it inactive.
        Assert.True(log.Contains("Start Game message sent"));
        Assert.Equal(6, game.Feed.foodList.Count);
        if (!tutorialSeen) Assert.True(shown.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("MainMenuClosed"));
        game.Host.StepSeconds(1.3f);
        Assert.False(shown.ActiveSelf);
        // The same key normally pauses the game, so closing the pop-up has to use up the press.
        Assert.False(Game.App.MenuManager.gamePaused);
    }

    [Theory]
    [InlineData("FeedTheAnimal", ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft, true)]
    [InlineData("JumpThePenguinGameScreen", ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft, true)]
    [InlineData("ClimbTheTower", ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait, false)]
    [InlineData("AnimalEvade", ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait, false)]
    [InlineData("MiniGameFoodCollecting", ScreenOrientation.Portrait, ScreenOrientation.Portrait, null)]
    public void The_orientation_table_turns_the_screen_by_scene_name(string scene, ScreenOrientation before, ScreenOrientation after, bool? landscape)
    {
        // No GameRun is built here to begin from a clean state, so the statics are reset by hand.
        GameRun.ResetStatics();
        DeviceScreen.Orientation = before;
        // Set to true beforehand so that the null row, a scene missing from the table, can show
        // that the flag and the screen are left as they were, while the portrait scenes must turn
        // it to false.
        MiniGameManager.orientationIsLandscape = true;
        MiniGameManager.ApplyOrientation(scene, null);
        Assert.Equal(after, DeviceScreen.Orientation);
        Assert.Equal(landscape ?? true, MiniGameManager.orientationIsLandscape);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void A_landscape_screen_turns_a_camera_of_portrait_aspect(float aspect, float expected)
    {
        using var game = new FeedGame();
        var camera = Camera.Main!;
        camera.Aspect = aspect;
        // This scene has no entry in the table, so only the camera can change. An aspect below 1
        // is turned over, 0.5 becoming 1 / 0.5 = 2, while 1 and 1.5 are kept.
        MiniGameManager.ApplyOrientation("MiniGameFoodCollecting", camera);
        Assert.Equal(expected, camera.Aspect, 4);
    }

    [Fact]
    public void Measuring_play_time_stops_only_what_was_started_and_an_application_pause_does_not_start_it()
    {
        using var game = new FeedGame();
        var manager = game.Manager;
        manager.StopMeasureTime();   // the score canvas started it: stop, then try again without a start
        // A marker value: a stop without a start must leave it alone, while the real start and
        // stop at the end replace it with 0 whole seconds.
        MiniGameManager.totalSeconds = 42;
        manager.StopMeasureTime();
        Assert.Equal(42, MiniGameManager.totalSeconds);

        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        // Going to the background and back must not begin a measurement that nobody had started.
        Assert.False(manager.measuring);

        manager.StartMeasureTime();
        manager.StopMeasureTime();
        Assert.Equal(0, MiniGameManager.totalSeconds);
    }

    // A clock whose wall time can be set back while its steady timestamps run on.
    private sealed class TurnedBackClock : TimeProvider
    {
        public long Ticks;
        public DateTimeOffset Wall = new(2027, 1, 3, 10, 0, 0, TimeSpan.Zero);
        /// <summary>
        /// A thousand ticks to the second, so one tick is a millisecond.
        /// </summary>
        public override long TimestampFrequency => 1000;
        public override long GetTimestamp() => Ticks;
        public override DateTimeOffset GetUtcNow() => Wall;
    }

    [Fact]
    public void Play_time_is_measured_on_the_steady_clock_so_turning_the_wall_clock_back_does_not_make_it_negative()
    {
        using var game = new FeedGame();
        var clock = new TurnedBackClock();
        MiniGameManager.Clock = clock;
        var manager = game.Manager;
        // The scene has already started a measurement on the clock it had before, so it is ended
        // first and a new one begins on the test clock.
        manager.StopMeasureTime();
        manager.StartMeasureTime();
        // 42,500 ticks are 42.5 seconds, of which the 42 whole ones are counted, although the wall
        // clock goes back an hour in the meantime.
        clock.Ticks += 42_500;
        clock.Wall = clock.Wall.AddHours(-1);
        manager.StopMeasureTime();
        Assert.Equal(42, MiniGameManager.totalSeconds);
        // The begin and stop times still follow the wall clock, so the stop lies before the start;
        // their difference would be negative and must not be used as play time.
        Assert.True(manager.stopTime < manager.beginTime);
    }

    private static Text Coins(FeedGame game) =>
        game.Run.Below(MiniGameManager.GameOverBodyPath + "/" + MiniGameManager.CoinsTextPath).GetComponent<Text>()!;

    private static GameObject Offer(FeedGame game) => game.Run.Below(MiniGameManager.GameOverBodyPath + "/" + MiniGameManager.WatchVideoName);

    [Fact]
    public void Doubling_turns_7_coins_into_14_hides_the_offer_and_leaves_the_counter_at_0()
    {
        using var game = new FeedGame();
        using var log = Log.Capture();
        Coins(game).text = "7";
        // The sum comes from the text on the pop-up, 7 x 2 = 14. The 3 in the counter is not added
        // but set to 0.
        MiniGameManager.money = 3;
        game.Manager.DoubleMoney();
        Assert.Equal("14", Coins(game).text);
        Assert.Equal(0, MiniGameManager.money);
        Assert.False(Offer(game).ActiveSelf);
        Assert.True(log.Contains("current earned money: 7, trenutno u money: 3"));
    }

    [Theory]
    [InlineData("seven")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void Doubling_a_coin_text_that_is_no_whole_number_changes_nothing(string text)
    {
        using var game = new FeedGame();
        using var log = Log.Capture();
        // The number is read from this text. Eleven nines are digits only but lie above the int
        // maximum of 2,147,483,647, so they are refused like a word: text, counter and offer stay,
        // and one warning is logged.
        Coins(game).text = text;
        MiniGameManager.money = 3;
        game.Manager.DoubleMoney();
        Assert.Equal(text, Coins(game).text);
        Assert.Equal(3, MiniGameManager.money);
        Assert.True(Offer(game).ActiveSelf);
        Assert.Single(log.At(LogLevel.Warning));
    }

    // The house advert closes itself a moment after it opens, as a child's tap on its cross would.
    private sealed class ClosingPresenter : IHouseAdvertPresenter
    {
        public int Shown;
        public void ShowBanner(BannerView banner) { }
        public void ShowInterstitial(InterstitialAd interstitial, Action closed) { Shown++; closed(); }
    }

    [Fact]
    public void The_video_offer_plays_a_house_advert_and_doubles_the_coins_when_it_closes_else_says_it_is_not_available()
    {
        using var game = new FeedGame();
        var presenter = new ClosingPresenter();
        ((HouseAdvertService)HouseAdvertService.For(game.Runtime)).Presenter = presenter;
        // The coin text and the offer belong to this pop-up, so it is opened first, as it would be
        // for a player.
        game.Run.Menu.ShowPopUpMenu(game.Run.PopUp("PopUpGameOverPortrait"));
        Coins(game).text = "5";
        // Watch leads to the presenter, its closing leads to the doubling, and 5 becomes 10.
        Offer(game).GetComponent<VideoOffer>()!.Watch();
        game.Host.StepSeconds(2f);
        Assert.Equal(1, presenter.Shown);
        Assert.Equal("10", Coins(game).text);
        Assert.Equal(0, MiniGameManager.money);

        game.Manager.WatchVideoAvailability(false);
        game.Host.Step();
        Assert.True(game.Run.Below(MiniGameManager.NoInappName).ActiveSelf);
        game.Manager.CloseNoInappPopup();
        // The pop-up closes with an animation, so it is inactive only after some time and not when
        // the call returns.
        game.Host.StepSeconds(1f);
        Assert.False(game.Run.Below(MiniGameManager.NoInappName).ActiveSelf);
    }

    [Fact]
    public void Leaving_from_a_paused_game_runs_the_clock_again_closes_the_gate_and_loads_the_way_back_two_seconds_later()
    {
        using var game = new FeedGame().Started();
        game.Run.Menu.PauseGame();
        game.Manager.ExitMiniGame();
        // The pause is undone within the call, before the gate has closed, so the game does not
        // leave with its clock still stopped.
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.True(game.Run.Below(MiniGameManager.GatePath).ActiveSelf);
        Assert.False(MiniGameManager.opened);
        // The two checks enclose the two-second wait: after 1.9 seconds the game scene is still
        // there, and after 2.1 the loading scene has replaced it.
        game.Host.StepSeconds(1.9f);
        Assert.Equal(Scenes.MiniGames.FoodCollecting, game.Run.SceneName);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(Scenes.SceneList.LoadingAfterMiniGame, game.Run.SceneName);
    }
}
