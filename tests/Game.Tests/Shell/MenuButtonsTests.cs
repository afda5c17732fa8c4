/*
 * Works a mini game's button bar through simulated taps: open it, pause the game from the opened
 * bar, resume, then close it. Both positions are judged by the animator's state, the bar's active
 * flag and the face shown on the toggle button.
 */
using Engine.Animation;
using Engine.Storage;
using Engine.UI;
using Game.Games.DragDrop;
using Game.Scenes;

namespace Game.Tests.Shell;

public class MenuButtonsTests
{
    [Fact]
    public void The_toggle_opens_and_closes_the_button_bar_and_swaps_its_faces()
    {
        using var run = new GameRun(MiniGames.Classification, ReturningPlayer());
        var bar = run.Below("MenuButtons");
        var animator = bar.GetComponent<Animator>()!;
        var button = run.Below("MenuButtons/Toggle/ButtonMenu");
        // The faces are the button's first two children, told apart by whether their Image is
        // enabled: child 0 shows while the bar is closed, child 1 while it is open.
        bool Face(int i) => button.Transform.GetChild(i).GameObject.GetComponent<Image>()!.Enabled;
        Assert.False(run.Below("MenuButtons/Bar").ActiveSelf);

        run.Tap(button);
        run.Seconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("MenuButtonsOpen"));
        Assert.True(run.Below("MenuButtons/Bar").ActiveSelf);
        Assert.Equal((false, true), (Face(0), Face(1)));

        // The pause button sits inside the bar, so a pause here also shows that the opened bar
        // takes taps.
        run.Tap(run.Below("MenuButtons/Bar/ButtonPause"));
        Assert.True(Game.App.MenuManager.gamePaused);
        run.Menu.UnpauseGame();
        run.Host.Step(2); // the closing pop-up stops catching taps once its closing has begun

        run.Tap(button);
        run.Seconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("MenuButtonsClosed"));
        Assert.False(run.Below("MenuButtons/Bar").ActiveSelf);
        Assert.Equal((true, false), (Face(0), Face(1)));
    }

    /// <summary>Preferences of a child who has seen the game's tutorial, so no pop-up is open when the test starts.</summary>
    private static MemoryPreferences ReturningPlayer()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ClassificationSceneManager.TutorialKey, 1);
        return prefs;
    }
}
