/*
 * Puts the hub's quit question through four answers, after a first back press has opened it. A
 * second back press or the leave button requests the quit, while the stay button or a tap off the
 * card only closes the question. For the closing answers the test goes on into the closing
 * animation and presses back once more.
 */
using System.Numerics;
using Engine;
using Game.Scenes;
using Game.Scenes.Hub;

namespace Game.Tests.Shell;

public class QuitConfirmationTests
{
    public enum Answer { BackKeyAgain, Tick, Cross, TapBesideTheCard }

    [Theory]
    [InlineData(Answer.BackKeyAgain, true)]
    [InlineData(Answer.Tick, true)]
    [InlineData(Answer.Cross, false)]
    [InlineData(Answer.TapBesideTheCard, false)]
    public void The_hub_asks_before_leaving_and_only_a_yes_leaves(Answer answer, bool quits)
    {
        using var run = new GameRun(SceneList.Hub);
        var question = run.PopUp(QuitPopup.Name);
        run.Host.Step(30);

        run.Host.PressBack();
        // Gives the question time to open, so that the answer meets a pop-up that is ready for it.
        run.Host.Step(30);
        Assert.False(run.Runtime.QuitRequested);
        Assert.True(GameRun.IsOpen(question));

        switch (answer)
        {
            case Answer.BackKeyAgain: run.Host.PressBack(); break;
            case Answer.Tick: run.Tap(run.Below("PopUps/PopUpQuit/AnimationHolder/Body/Buttons/ButtonLeave")); break;
            case Answer.Cross: run.Tap(run.Below("PopUps/PopUpQuit/AnimationHolder/Body/Buttons/ButtonStay")); break;
            case Answer.TapBesideTheCard: run.Host.Tap(new Vector2(60, 60)); break;
        }
        run.Host.Step();

        Assert.Equal(quits, run.Runtime.QuitRequested);
        Assert.Equal(SceneList.Hub, run.SceneName);
        if (!quits)
        {
            // IsOpen turns false as soon as closing begins, but the object stays active until the
            // animation ends, so ActiveSelf is checked only after the wait of 1.3 seconds.
            Assert.False(question.GetComponent<Game.App.Menu>()!.IsOpen);
            // A back key while the question is still fading away neither leaves nor asks again.
            run.Host.PressBack();
            run.Host.Step();
            Assert.False(run.Runtime.QuitRequested);
            run.Seconds(1.3f);
            Assert.False(question.ActiveSelf);
        }
    }
}
