/*
 * Drives the grown-ups' corner through real taps on the hub: the padlock brings up the gate, the
 * right answer opens the page, and the page's controls change sound, adverts, the daily limit and
 * the stored progress. Most tests go through OpenPage and TapOnPage, then check both the scene and
 * the preferences behind it. Preferences are handed from one run to the next to stand for a later
 * launch. Sound, advert and clock state is static, so runs must be disposed and some flags reset
 * by hand.
 */
using Engine;
using Engine.Audio;
using Engine.Storage;
using Engine.UI;
using Game.Ads;
using Game.App;
using Game.Scenes;
using Game.Scenes.Hub;
using Game.Sound;
using Game.Tests.Shell;
using Game.UI;

namespace Game.Tests.GrownUps;

public class GrownUpsCornerTests
{
    public enum Answer { Right, Wrong, Closed, BackKey }

    /// <summary>
    /// Path from the scene down to the page's controls; TapOnPage appends a control's name, so
    /// renaming an object on this path breaks these tests.
    /// </summary>
    private const string Body = "PopUps/GrownUpsPage/AnimationHolder/Body/";

    /// <summary>
    /// Inactive objects are included because the page is also looked up while it is closed.
    /// </summary>
    private static GrownUpsPage Page(GrownUpsRun g) => GameObject.FindObjectOfType<GrownUpsPage>(includeInactive: true)!;

    /// <summary>
    /// Needs a run that stands on the hub. AnswerGate waits for the gate before it reads the
    /// question, and the 30 frames after it let the page open; the assert makes a failure show here
    /// rather than at a later tap.
    /// </summary>
    private static void OpenPage(GrownUpsRun g)
    {
        g.Run.Tap(g.Run.Below("HUD/" + GrownUpsCorner.ControlName));
        g.AnswerGate(right: true);
        g.Run.Host.Step(30);
        Assert.True(Page(g).IsOpen);
    }

    /// <summary>
    /// The extra frame lets the scene react to the tap before the caller checks the result.
    /// </summary>
    private static void TapOnPage(GrownUpsRun g, string control)
    {
        g.Run.Tap(g.Run.Below(Body + control));
        g.Run.Host.Step();
    }

    [Theory]
    [InlineData(Answer.Right, true)]
    [InlineData(Answer.Wrong, false)]
    [InlineData(Answer.Closed, false)]
    [InlineData(Answer.BackKey, false)]
    public void Only_the_right_answer_at_the_gate_opens_the_grown_ups_page(Answer answer, bool opens)
    {
        using var g = new GrownUpsRun(SceneList.Hub);
        g.Run.Tap(g.Run.Below("HUD/" + GrownUpsCorner.ControlName));
        g.Run.Host.Step(30);
        Assert.True(g.Gate.IsAsking);
        // While the gate is still asking, the page must stay shut, whichever answer follows.
        Assert.False(Page(g).IsOpen);

        switch (answer)
        {
            case Answer.Right: g.AnswerGate(right: true); break;
            case Answer.Wrong: g.AnswerGate(right: false); break;
            case Answer.Closed: g.Run.Tap(g.Run.Below("PopUps/ParentalGate/AnimationHolder/Body/Close")); break;
            case Answer.BackKey: g.Run.Host.PressBack(); break;
        }
        // Long enough for the page to have opened, so the three refused answers are not judged too
        // early.
        g.Run.Host.Step(90);
        Assert.Equal(opens, Page(g).IsOpen);
        // Matters most for the back key, which must close the gate without also quitting the game
        // from the hub.
        Assert.False(g.Run.Runtime.QuitRequested);
    }

    // Children close the cards with a quick double tap on the cross. Where the cross stood over the
    // padlock, the second tap landed on it once the cards had gone and brought up the grown-ups' gate.
    [Fact]
    public void A_double_tap_on_the_cards_cross_does_not_reach_the_padlock()
    {
        using var g = new GrownUpsRun(SceneList.Hub);
        g.Run.Tap(g.Run.Below("Home/ButtonPlay"));
        g.Run.Host.Step(30);
        const string cross = "PopUps/ScrollRect/AnimationHolder/Body/ButtonClose";

        // The point of the cross nearest the padlock.
        var padlock = ((RectTransform)g.Run.Below("HUD/" + GrownUpsCorner.ControlName).Transform).WorldRect.Center;
        var r = ((RectTransform)g.Run.Below(cross).Transform).WorldRect;
        // Clamping the padlock's centre into the cross, 4 units inside its edges, gives the
        // closest point that still hits the cross. With a cross from 100 to 180, a padlock at 40
        // gives 104 and one at 150 stays at 150. The cross must be at least 8 units wide and high,
        // or Math.Clamp throws.
        var spot = new System.Numerics.Vector2(Math.Clamp(padlock.X, r.X + 4, r.XMax - 4), Math.Clamp(padlock.Y, r.Y + 4, r.YMax - 4));
        g.Run.Host.Tap(spot);
        // Six frames separate the two taps, and the second goes to the same spot whatever lies
        // there by then.
        g.Run.Host.Step(6);
        g.Run.Host.Tap(spot);
        g.Run.Host.Step(30);

        Assert.False(g.Gate.IsAsking);
    }

    [Fact]
    public void Volumes_scale_each_cue_from_its_own_level_and_are_stored()
    {
        using var g = new GrownUpsRun(SceneList.Hub);
        var manager = SoundManager.Instance!;
        // Read before the page changes anything, because each cue is expected at a share of its
        // own level and not at one common volume.
        float musicOwn = manager.menuMusic!.Volume, coinOwn = manager.coin!.Volume;
        OpenPage(g);

        // The two levels differ so that effects and music cannot be mixed up unnoticed.
        TapOnPage(g, "Effects25");
        TapOnPage(g, "Music50");
        Assert.Equal(coinOwn * 0.25f, manager.coin.Volume, 3);
        Assert.Equal(musicOwn * 0.5f, manager.menuMusic.Volume, 3);
        Assert.Equal((25, 50), (g.Prefs.GetInt(GrownUpsSettings.EffectsVolumeKey), g.Prefs.GetInt(GrownUpsSettings.MusicVolumeKey)));
        Assert.True(g.Prefs.FlushCount > 0);

        // The next run starts at the stored levels.
        g.Run.Dispose();
        // The same preferences object plays the part of the saved file. The sound manager is
        // fetched again below because the new run has its own.
        using var again = new GrownUpsRun(SceneList.Hub, g.Prefs);
        Assert.Equal(0.25f * coinOwn, SoundManager.Instance!.coin!.Volume, 3);
    }

    [Fact]
    public void The_page_switch_is_the_hubs_sound_switch_and_both_show_the_change()
    {
        using var g = new GrownUpsRun(SceneList.Hub);
        OpenPage(g);
        TapOnPage(g, "SoundSwitch");

        Assert.Equal(0, SoundManager.audioOn);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, g.Prefs.GetInt("AudioOn", -1));
        // The hub's switch must follow at once, although the tap was made on the page's switch.
        Assert.False(g.Run.Below("HUD/SoundSwitch/SoundOn").GetComponent<Image>()!.Enabled);
        Assert.False(g.Run.Below(Body + "SoundSwitch/SoundOn").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Adverts_off_takes_the_banner_away_and_no_advert_is_asked_for_or_shown_after()
    {
        // This flag is static and would carry over from an earlier test, so it is cleared before
        // the scene starts.
        Interstitial_new.created = false;
        using var g = new GrownUpsRun(SceneList.Hub);
        // Waits half a second past the load time and checks that a banner did appear; without
        // that, its absence later would prove nothing.
        g.Run.Seconds(GameSettings.Current.AdvertLoadSeconds + 0.5f);
        Assert.NotNull(GameObject.Find(HouseAdvertPresenter.BannerName));

        OpenPage(g);
        TapOnPage(g, "AdvertsOff");
        g.Run.Host.Step();
        Assert.Null(GameObject.Find(HouseAdvertPresenter.BannerName));
        Assert.False(GrownUpsSettings.AdvertsOn(g.Prefs));

        // Passes through the loading scene, where a full-screen advert would be asked for, and on
        // to the hub, where a banner would be. Each place gets its own check.
        g.Run.Menu.LoadScene(SceneList.LoadingAfterMiniGame);
        g.Run.Seconds(1f);
        Assert.Null(GameObject.FindObjectOfType<Interstitial_new>()!.interstitial);
        g.Run.Seconds(2f);
        Assert.Equal(SceneList.Hub, g.SceneName);
        // Waits out a full load time again, so a banner that was merely late would be caught.
        g.Run.Seconds(GameSettings.Current.AdvertLoadSeconds + 0.5f);
        Assert.Null(GameObject.Find(HouseAdvertPresenter.BannerName));
        Assert.Null(GameObject.Find(HouseAdvertPresenter.InterstitialName));
    }

    [Fact]
    public void A_full_screen_advert_loaded_before_adverts_went_off_is_never_shown()
    {
        Interstitial_new.created = false;
        using var g = new GrownUpsRun(SceneList.LoadingAfterMiniGame);
        // One frame runs with adverts still on, and only then is the setting turned off, so the
        // advert has to be held back at the moment of showing and not just at the request.
        g.Run.Host.Step();
        GrownUpsSettings.SetAdvertsOn(g.Prefs, false);
        g.Run.Seconds(GameSettings.Current.AdvertLoadSeconds + 0.5f);
        Assert.Null(GameObject.Find(HouseAdvertPresenter.InterstitialName));
    }

    [Fact]
    public void A_limit_set_on_the_page_takes_effect_when_the_page_closes()
    {
        // Twenty minutes are already played, so the limit of 15 is used up the moment it is set.
        // Only the open page keeps the hub from giving way.
        using var g = new GrownUpsRun(SceneList.Hub, playedSeconds: 20 * 60);
        OpenPage(g);
        TapOnPage(g, "Limit15");
        g.Run.Seconds(2);
        Assert.Equal(SceneList.Hub, g.SceneName);
        Assert.Equal(15, GrownUpsSettings.DailyLimitMinutes(g.Prefs));

        TapOnPage(g, "Close");
        g.Run.Seconds(2);
        Assert.Equal(PlayTimeKeeper.RestScene, g.SceneName);
    }

    [Fact]
    public void Progress_shows_times_played_and_best_stars_per_game_and_the_week_as_bars()
    {
        var prefs = new MemoryPreferences();
        // Three classification games (3 stars, 1 star, a try-again) and one clean-up game (2 stars).
        foreach (var (scene, stars) in new[] { (MiniGames.Classification, 3), (MiniGames.Classification, 1), (MiniGames.Classification, 0), (MiniGames.RoomCleanUp, 2) })
            PlayToTheEnd(prefs, scene, stars);

        // The try-again counts as a game played, and the best stays at 3 although 1 star and none
        // came later.
        Assert.Equal((3, 3), (GameProgress.TimesPlayed(prefs, MiniGames.Classification), GameProgress.BestStars(prefs, MiniGames.Classification)));
        Assert.Equal((1, 2), (GameProgress.TimesPlayed(prefs, MiniGames.RoomCleanUp), GameProgress.BestStars(prefs, MiniGames.RoomCleanUp)));
        Assert.Equal(0, GameProgress.TimesPlayed(prefs, MiniGames.Shopping));

        var clock = new TestClock(GrownUpsRun.Morning);
        // Yesterday has to go in before the run adds today's ten minutes, because the ledger
        // counts a reading from before its current day into that day.
        new PlayTimeLedger(prefs).Add(30 * 60, GrownUpsRun.Morning.AddDays(-1));
        using var g = new GrownUpsRun(SceneList.Hub, prefs, clock: clock, playedSeconds: 10 * 60);
        OpenPage(g);
        var view = Page(g).progress!;
        // The page's rows follow the order of MiniGames.All, so the indexes are looked up instead
        // of written down.
        int classification = Array.FindIndex(MiniGames.All, e => e.Scene == MiniGames.Classification);
        int cleanUp = Array.FindIndex(MiniGames.All, e => e.Scene == MiniGames.RoomCleanUp);
        Assert.Equal(view.playedBarLength, view.playedBars![classification].SizeDelta.X, 1);
        // Bars are scaled to the most played game: one clean-up game against three classification
        // games gives a third of the length.
        Assert.Equal(view.playedBarLength / 3, view.playedBars[cleanUp].SizeDelta.X, 1);
        Assert.Equal("3", view.playedCounts![classification].text);
        // Stars lie in one flat array, three for each game, so a game's first star is at its index
        // times 3. A best of 2 lights the first two and leaves the third.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(s => view.bestStars![cleanUp * 3 + s].Sprite == view.litStar));

        // Yesterday's half hour is the tallest day; today's ten minutes a third of it.
        var days = view.dayBars!;
        Assert.Equal(view.dayBarHeight, days[^2].SizeDelta.Y, 1);
        Assert.Equal(view.dayBarHeight / 3, days[^1].SizeDelta.Y, 1);
        Assert.Contains("Today 10 min", view.totals!.text);
        Assert.Contains("7 days 40 min", view.totals.text);
    }

    // A game's end as its scene shows it: the win screen with stars, or the try-again dialog.
    private static void PlayToTheEnd(MemoryPreferences prefs, string scene, int stars)
    {
        using var run = new GameRun(scene, prefs);
        if (stars == 0) run.Menu.ShowPopUpDialog("Time's up", "Again?");
        else
        {
            run.Menu.UpdateStars(stars);
            run.Menu.DisplayWinScreen("Well done", 0f);
        }
        // Gives the first end a few frames to be recorded before the second one arrives.
        run.Host.Step(5);
        // A second end in the same visit (the dialog after a win) is not a second game.
        run.Menu.ShowPopUpDialog("Time's up", "Again?");
        run.Host.Step();
    }

    [Fact]
    public void The_back_key_closes_the_start_over_question_first_then_the_page_and_clears_nothing()
    {
        var prefs = new MemoryPreferences();
        GameProgress.Record(prefs, MiniGames.Shopping, 3);
        using var g = new GrownUpsRun(SceneList.Hub, prefs);
        OpenPage(g);
        // The gate has gone and the question stands over the page.
        g.Run.Seconds(MenuManager.PopUpCloseSeconds);
        TapOnPage(g, "StartOver");
        var question = Page(g).confirmStartOver!;
        Assert.True(question.ActiveInHierarchy);

        // The first press must be spent on the question alone, leaving the page open for the
        // second.
        g.Run.Host.PressBack();
        g.Run.Seconds(MenuManager.PopUpCloseSeconds + 0.2f);
        Assert.False(question.ActiveInHierarchy);
        Assert.True(Page(g).IsOpen);

        g.Run.Host.PressBack();
        g.Run.Seconds(MenuManager.PopUpCloseSeconds + 0.2f);
        Assert.False(Page(g).IsOpen);
        Assert.Equal(SceneList.Hub, g.SceneName);
        // Leaving the question by the back key must not count as a yes.
        Assert.Equal(1, GameProgress.TimesPlayed(prefs, MiniGames.Shopping));
    }

    [Fact]
    public void Start_over_asks_again_then_clears_the_games_progress_and_keeps_the_settings()
    {
        var prefs = new MemoryPreferences();
        GameProgress.Record(prefs, MiniGames.Shopping, 3);
        // These three keys and the Shopping record are progress that must go. The keys and
        // settings after them must stay.
        prefs.SetInt("ShoppingTut", 1);
        prefs.SetInt("FruitSliceTut", 1);
        prefs.SetInt("LevelReward", 4);
        prefs.SetInt("AudioOn", 0);
        prefs.SetInt("alreadyRated", 1);
        GrownUpsSettings.SetEffectsVolume(prefs, 50);
        GrownUpsSettings.SetAdvertsOn(prefs, false);
        GrownUpsSettings.SetDailyLimitMinutes(prefs, 60);
        using var g = new GrownUpsRun(SceneList.Hub, prefs, playedSeconds: 5 * 60);
        OpenPage(g);

        TapOnPage(g, "StartOver");
        g.Run.Seconds(0.5f);
        // Asking the question clears nothing by itself, and neither does answering no.
        Assert.Equal(1, GameProgress.TimesPlayed(prefs, MiniGames.Shopping));
        g.Run.Tap(g.Run.Below("PopUps/GrownUpsStartOver/AnimationHolder/Body/No"));
        Assert.Equal(1, GameProgress.TimesPlayed(prefs, MiniGames.Shopping));

        g.Run.Seconds(0.5f);
        // Asked again while the question is still closing: it stays up.
        TapOnPage(g, "StartOver");
        // Waits until the first closing would have finished. Had it not been called off, it would
        // hide the question and the tap on Yes would find nothing to press.
        g.Run.Seconds(MenuManager.PopUpCloseSeconds);
        g.Run.Tap(g.Run.Below("PopUps/GrownUpsStartOver/AnimationHolder/Body/Yes"));
        g.Run.Host.Step();

        Assert.Equal((0, 0), (GameProgress.TimesPlayed(prefs, MiniGames.Shopping), GameProgress.BestStars(prefs, MiniGames.Shopping)));
        Assert.Equal((0, 0, 0), (prefs.GetInt("ShoppingTut"), prefs.GetInt("FruitSliceTut"), prefs.GetInt("LevelReward")));
        // This key was never stored, and clearing must not create it.
        Assert.False(prefs.HasKey("CleanUpTut"));
        Assert.Equal((0, 1), (prefs.GetInt("AudioOn"), prefs.GetInt("alreadyRated")));
        // All three differ from what an empty file reads as (100, adverts on, no limit), so a
        // reset would show.
        Assert.Equal((50, false, 60), (GrownUpsSettings.EffectsVolume(prefs), GrownUpsSettings.AdvertsOn(prefs), GrownUpsSettings.DailyLimitMinutes(prefs)));
        // Today's play time is not progress: the five minutes stay, plus up to ten seconds counted
        // while the test runs.
        Assert.InRange(g.SecondsToday, 5 * 60, 5 * 60 + 10);
        // The page is still open, so its figures have to refresh without being opened again.
        Assert.Equal("0", Page(g).progress!.playedCounts![0].text);
    }
}
