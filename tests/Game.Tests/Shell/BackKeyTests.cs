using Engine;
using Engine.Storage;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Scenes.Shell;

namespace Game.Tests.Shell;

public class BackKeyTests
{
    public enum Setup { Nothing, GameOver, DialogOpen, CarouselOpen }

    /// <summary>A mini-game scene that is the shell alone, so no game's own first-visit pop-up is open.</summary>
    private const string BareGame = "BareGame";

    [Theory]
    // scene, what is going on, quits, scene after the press
    [InlineData(SceneList.Hub, Setup.Nothing, false, SceneList.Hub)] // asks first: see the quit confirmation
    [InlineData(BareGame, Setup.GameOver, false, SceneList.Hub)]
    [InlineData(BareGame, Setup.DialogOpen, false, SceneList.Hub)]
    [InlineData(SceneList.Hub, Setup.CarouselOpen, false, SceneList.Hub)]
    public void The_back_key_quits_goes_home_or_closes(string scene, Setup setup, bool quits, string after)
    {
        using var run = new GameRun(scene, moreScenes: s => s.Register(BareGame, bare => MiniGameShell.Build(bare)));
        using var log = Log.Capture();
        GameObject? carousel = null;
        switch (setup)
        {
            case Setup.GameOver: GlobalVariables.miniGameIsOver = true; break;
            case Setup.DialogOpen: run.Menu.ShowPopUpDialog("Time's up", "Again?"); break;
            case Setup.CarouselOpen: carousel = run.PopUp("ScrollRect"); run.Menu.ShowMenu(carousel); break;
        }
        // Gives a dialog or carousel 30 frames to open, so the press meets a settled screen.
        run.Host.Step(30);

        run.Host.PressBack();
        run.Host.Step();

        Assert.Equal(quits, run.Runtime.QuitRequested);
        Assert.Equal(after, run.SceneName);
        // The line is expected only when the press quits or leaves a finished game. The dialog row
        // also ends in the hub, but without it. The spelling "vieo" has to match the logged text
        // exactly.
        Assert.Equal(setup is Setup.Nothing or Setup.GameOver, log.Contains("interstitial/vieo scene name" + scene));
        Assert.True(log.Contains("Exit"));
        if (carousel != null) Assert.False(carousel.ActiveSelf); // switched off at once, not after the closing wait
    }

    [Fact]
    public void In_a_game_the_back_key_pauses_and_a_second_press_resumes()
    {
        using var run = new GameRun(MiniGames.Classification, ReturningPlayer());
        var pause = run.PopUp("PopUpPause");
        run.Host.Step(10);

        run.Host.PressBack();
        run.Host.Step(40);
        Assert.True(MenuManager.gamePaused);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.True(GameRun.IsOpen(pause));
        // The pop-up plays its opening in real time although game time stands still.
        Assert.Equal(1f, run.Below("PopUps/PopUpPause/AnimationHolder").Transform.LocalScale.X, 3);

        run.Host.PressBack();
        Assert.False(MenuManager.gamePaused);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        run.Seconds(1.3f);
        Assert.False(pause.ActiveSelf);
    }

    [Fact]
    public void The_resume_button_of_the_pause_pop_up_answers_while_the_game_stands_still()
    {
        using var run = new GameRun(MiniGames.RoomCleanUp);
        run.Menu.PauseGame();
        run.Host.Step(40);
        run.Tap(run.Below("PopUps/PopUpPause/AnimationHolder/Body/Buttons/ButtonResume"));
        Assert.False(MenuManager.gamePaused);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void With_two_pop_ups_open_only_the_later_one_closes()
    {
        using var run = new GameRun("WithTutorial", moreScenes: s => s.Register("WithTutorial",
            scene => MiniGameShell.Build(scene).AddPopUp("PopUpTutorial", new System.Numerics.Vector2(800, 500))));
        var message = run.PopUp("PopUpMessage");
        var tutorial = run.PopUp("PopUpTutorial");
        run.Menu.ShowPopUpMessage("Hello", "There");
        // Shown after the message, so this is the one the next press has to close.
        run.Menu.ShowPopUpMenu(tutorial);
        run.Host.Step(30);

        run.Host.PressBack();
        // A closing pop-up stays active for its animation, so a quick second press would find it again.
        Assert.True(tutorial.ActiveSelf);
        Assert.False(tutorial.GetComponent<Menu>()!.IsOpen);
        run.Seconds(1.3f);
        Assert.False(tutorial.ActiveSelf);
        // The earlier pop-up stays open and the scene stays the same, so one press does one thing:
        // it neither closes both nor closes one and goes home as well.
        Assert.True(GameRun.IsOpen(message));
        Assert.Equal("WithTutorial", run.SceneName);
    }

    [Fact]
    public void An_animation_pause_is_resumed_by_the_back_key()
    {
        using var run = new GameRun(MiniGames.Shopping);
        // Pauses through the animation relay instead of PauseGame. The back key must undo it in
        // the same way, clearing the shared flag and putting the time scale back to 1.
        run.Below("").GetComponent<AnimationEvents>()!.PauseFromAnimation();
        Assert.True(MenuManager.gamePaused);
        run.Host.PressBack();
        Assert.False(MenuManager.gamePaused);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Theory]
    // Games that set no game-over flag of their own at their end (the store) and one that does (the potion game).
    [InlineData(MiniGames.Shopping, "Congratulations!\nYou got all the items")]
    [InlineData(MiniGames.MagicPotion, BiteScript.WinText)]
    public void On_a_win_screen_the_back_key_goes_home_instead_of_pausing(string game, string winText)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Game.Games.Shopping.ToDoScript.TutorialKey, 1);
        prefs.SetInt(MagicPotionManager.TutorialKey, 1);
        using var run = new GameRun(game, prefs);
        run.Menu.DisplayWinScreen(winText, 0.5f);
        run.Seconds(2f);
        Assert.True(run.Below("WinHolder").ActiveInHierarchy);

        run.Host.PressBack();
        run.Host.Step();

        Assert.Equal(SceneList.Hub, run.SceneName);
        Assert.False(MenuManager.gamePaused);
    }

    /// <summary>Preferences of a child who has seen the game's tutorial, so no pop-up is open when the test starts.</summary>
    private static MemoryPreferences ReturningPlayer()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ClassificationSceneManager.TutorialKey, 1);
        return prefs;
    }
}
