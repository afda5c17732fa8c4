/*
 * Plays whole visits to the feed game: from the hub through the tutorial to the win screen, to the
 * low-score dialog and its replay, out by the back key, and once by the demo player. FeedGame or
 * GameRun hosts the scenes, and RunUntil steps frames until a condition holds or a frame limit is
 * reached. The score decides the ending: 21 meals lead to the win screen with three stars, while 3
 * or none lead to the sorry dialog. Leaving passes through the closing gate and a loading scene
 * back to the hub.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Demo;
using Game.Games.Feed;
using Game.MiniGame;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

public class FeedEndToEndTests
{
    /// <summary>
    /// A star counts as lit only when the images of its second and third children are both enabled;
    /// the first child is not looked at.
    /// </summary>
    private static bool Lit(GameObject star) =>
        star.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Enabled && star.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Enabled;

    // From the hub's play button along the carousel to the feed game's card, and into its scene.
    private static void OpenFromTheHub(GameRun run)
    {
        run.Tap(run.Below("Home/ButtonPlay"));
        run.Seconds(1f);
        var carousel = GameObject.FindObjectOfType<Game.UI.ScrollRectSnapController>()!;
        int feed = Array.FindIndex(MiniGames.All, g => g.Scene == MiniGames.FoodCollecting);
        const string cards = "PopUps/ScrollRect/AnimationHolder/Body/Viewport/Content/Card";
        // Positions count from 0 but card names from 1, so the card after the current one is named
        // current + 2: at position 0 the tap goes to Card2, which is position 1. The guard stops
        // after ten taps, and the assertion below then reports a carousel that never arrived.
        for (int guard = 0; carousel.currentCharacter != feed && guard < 10; guard++)
        {
            run.Tap(run.Below(cards + (carousel.currentCharacter + 2)));
            run.Seconds(1f);
        }
        Assert.Equal(feed, carousel.currentCharacter);
        run.Tap(run.Below(cards + (feed + 1)));
        // The card squashes under the finger a moment before its game opens.
        Assert.True(run.Host.RunUntil(() => run.SceneName == MiniGames.FoodCollecting, maxFrames: 120));
    }

    [Fact]
    public void A_first_visit_from_the_hub_goes_through_the_tutorial_to_three_stars_and_home_through_the_loading_scene()
    {
        var prefs = new MemoryPreferences();
        using var log = Log.Capture();
        // With tutorialSeen false the tutorial key stays unset in these preferences, so the
        // tutorial opens; the same object is kept to read the key afterwards.
        using var game = new FeedGame(prefs, tutorialSeen: false, scene: SceneList.Hub);
        OpenFromTheHub(game.Run);
        Assert.Equal(MiniGames.FoodCollecting, game.Run.SceneName);
        game.Host.Step(40);
        var tutorial = game.Run.PopUp(MiniGameManager.TutorialName);
        Assert.True(tutorial.ActiveInHierarchy);
        // The key is already stored while the tutorial is still on screen, so it does not depend
        // on the close button being tapped.
        Assert.Equal(1, prefs.GetInt(MiniGameManager.TutorialKey));
        Assert.False(game.Manager.canPlay);

        game.Run.Tap(tutorial.Transform.Find("AnimationHolder/Body/ButtonsHolder/ButtonClose")!.GameObject);
        Assert.True(log.Contains("Start Game message sent"));
        game.Host.StepSeconds(1f);
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(6, game.Feed.foodList.Count);

        // 21 meals of 0.7 seconds take about 15 seconds, well inside the round, and are enough for
        // the third star.
        for (int i = 0; i < 21; i++) game.Meal();
        Assert.Equal("21", game.Score);
        // A wrong tap takes no point away: the score stays at 21.
        game.TapWrong();
        Assert.Equal(21, ButtonsScript.playerScore);

        // The limit is 4200 frames; the loop stops as soon as the win screen is active, so the
        // number only bounds a round that never ends.
        Assert.True(game.Host.RunUntil(() => game.Run.Below("WinHolder").ActiveInHierarchy, maxFrames: 60 * 70));
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.Equal("Congratulations!\nYou have collected 21 items!", game.Run.Below("WinHolder/AnimationHolder/Stand/InfoBG/InfoText").GetComponent<Text>()!.text);
        Assert.True(Lit(game.Run.Menu.star2!) && Lit(game.Run.Menu.star3!));
        Assert.False(game.Manager.canPlay);

        game.Host.StepSeconds(2f);
        game.Run.Tap(game.Run.Below("WinHolder/AnimationHolder/Stand/Buttons/ButtonHome"));
        Assert.True(game.Run.Below(MiniGameManager.GatePath).ActiveSelf);
        Assert.True(game.Host.RunUntil(() => game.Run.SceneName == SceneList.LoadingAfterMiniGame, maxFrames: 60 * 3));
        Assert.True(game.Host.RunUntil(() => game.Run.SceneName == SceneList.Hub, maxFrames: 60 * 5));
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void A_low_score_ends_on_sorry_whose_taps_still_score_behind_it_and_whose_replay_button_works()
    {
        using var game = new FeedGame().Started();
        for (int i = 0; i < 3; i++) game.Meal();

        Assert.True(game.Host.RunUntil(() => GameRun.IsOpen(game.Run.PopUp("PopUpDialog")), maxFrames: 60 * 70));
        Assert.Equal(CanvasInPenguins.SorryTitle, game.Run.PopUp("PopUpDialog").Transform.Find("AnimationHolder/Body/HeaderHolder/TextHeader")!.GameObject.GetComponent<Text>()!.text);
        Assert.False(game.Run.Below("WinHolder").ActiveSelf);
        // Unlike the win screen, the sorry dialog leaves canPlay true, which is why the meal below
        // still raises the score from 3 to 4.
        Assert.True(game.Manager.canPlay);

        game.Meal();
        Assert.Equal("4", game.Score);

        game.Run.Tap(game.Run.PopUp("PopUpDialog").Transform.Find("AnimationHolder/Body/Buttons/ButtonReplay")!.GameObject);
        game.Host.Step(3);
        // The scene name is the same before and after a replay, so the reload is proved by the
        // score of 0, the closed dialog and the start prompt being back.
        Assert.Equal(MiniGames.FoodCollecting, game.Run.SceneName);
        Assert.Equal("0", game.Score);
        Assert.False(GameRun.IsOpen(game.Run.PopUp("PopUpDialog")));
        Assert.True(game.Run.PopUp(MiniGameManager.TapToStartName).ActiveSelf);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(0)]
    public void The_back_key_on_the_end_screens_leaves_as_their_home_buttons_do_through_the_gate_and_the_way_back(int meals)
    {
        using var game = new FeedGame().Started();
        for (int i = 0; i < meals; i++) game.Meal();
        // This flag is set for both endings, so one wait serves the win screen after 21 meals and
        // the sorry dialog after none.
        Assert.True(game.Host.RunUntil(() => GlobalVariables.miniGameIsOver, maxFrames: 60 * 70));
        game.Host.StepSeconds(2f);

        using var log = Log.Capture();
        game.Host.PressBack();
        game.Host.Step();
        // One frame after the key the game scene is still loaded, because leaving waits for the
        // gate to close first.
        Assert.Equal(MiniGames.FoodCollecting, game.Run.SceneName);
        Assert.True(game.Run.Below(MiniGameManager.GatePath).ActiveSelf);
        game.Host.PressBack();   // pressed again while the gate closes
        Assert.True(game.Host.RunUntil(() => game.Run.SceneName == SceneList.LoadingAfterMiniGame, maxFrames: 60 * 3));
        Assert.True(game.Host.RunUntil(() => game.Run.SceneName == SceneList.Hub, maxFrames: 60 * 5));
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void The_demo_player_reads_the_front_food_and_wins_three_stars()
    {
        using var log = Log.Capture();
        GameBoot.RegisterDemoPlayers();
        // The run begins in an empty scene so that the demo players can be enabled before the feed
        // scene loads and starts its round.
        using var run = new GameRun("Before", new MemoryPreferences(), s => s.Register("Before", _ => { }));
        DemoPlayers.Enable(run.Runtime);
        run.Runtime.Scenes.LoadNow(MiniGames.FoodCollecting);
        run.Host.Step();

        Assert.True(run.Host.RunUntil(() => log.Texts.Any(t => t.StartsWith("Demo: the win screen shows", StringComparison.Ordinal)), maxFrames: 60 * 80));
        Assert.True(log.Contains("Start Game message sent"));
        // The demo player feeds until the round ends, so its score is not fixed; 21 is the least
        // that the third star needs here.
        Assert.True(ButtonsScript.playerScore >= 21);
        Assert.True(Lit(run.Menu.star3!));
        Assert.Empty(log.At(LogLevel.Error));
    }
}
