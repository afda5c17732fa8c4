/*
 * Tests StopwatchScript counting up and counting down, and what follows when the time is up. In
 * the fruit game the end of the count-down switches off the spawner and the manager, and the score
 * then picks the win screen or the play-again dialog. On a bare shell the same end only stops the
 * timer and marks the game as over. Scores and timer flags are statics that building a GameRun
 * resets, so a test sets them after that.
 */
using Engine;
using Engine.UI;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Scenes.Shell;
using Game.Slicing;

namespace Game.Tests.Shell;

public class StopwatchTests
{
    [Fact]
    public void Counting_up_publishes_whole_seconds_and_stands_still_once_stopped()
    {
        using var run = new GameRun(MiniGames.Shopping);
        var watch = GameObject.FindObjectOfType<StopwatchScript>()!;
        // Building the run has already stepped one frame, so the total is 59.9 seconds. The
        // expected 59 shows that the fraction is cut off, since rounding would give 60.
        run.Seconds(59.9f - HeadlessHost.FrameTime);
        Assert.Equal(59, StopwatchScript.finishTime);
        Assert.Equal("59", watch.timerText!.text);
        float needle = watch.longPin!.Transform.LocalRotation;
        Assert.True(needle < 0); // clockwise

        StopwatchScript.stopTimer = true;
        run.Seconds(3f);
        Assert.Equal(59, StopwatchScript.finishTime);
        Assert.Equal(needle, watch.longPin.Transform.LocalRotation);
    }

    /// <summary>
    /// The rows stand in pairs on both sides of each limit. A score of 1000 is enough for the win
    /// screen, but the star limits must be exceeded: 3000 earns no stars and 3001 earns two.
    /// </summary>
    public static TheoryData<int, string, int> TimeUpScores => new()
    {
        // score at time-up, the screen it ends on, stars awarded (0: no stars call)
        { 999, "PopUpDialog", 0 },
        { 1000, "WinHolder", 0 },
        { 3000, "WinHolder", 0 },
        { 3001, "WinHolder", 2 },
        { 5000, "WinHolder", 2 },
        { 5001, "WinHolder", 3 },
    };

    [Theory]
    [MemberData(nameof(TimeUpScores))]
    public void When_time_is_up_the_fruit_slice_score_decides_the_screen_and_the_stars(int score, string screen, int stars)
    {
        using var run = new GameRun(MiniGames.FruitSlice);
        // The game opens paused behind its start pop-up; play as after a tap on it.
        run.Menu.UnpauseGame();
        var watch = GameObject.FindObjectOfType<StopwatchScript>()!;
        // The remaining time is truncated: a count-down from 2 is up once more than 1 second has passed.
        watch.startingTime = 2f;
        FruitSliceManager.score = score;
        // The two waits enclose the moment the time runs out: after 0.9 seconds 1.1 remain, which
        // truncates to 1, and after 1.05 seconds 0.95 remain, which truncates to 0.
        run.Seconds(0.9f);
        Assert.False(StopwatchScript.stopTimer);
        run.Seconds(0.15f);
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.False(GameObject.Find("FruitSpawner")!.GetComponent<FruitSpawner>()!.Enabled);
        Assert.False(GameObject.Find("FruitSliceController")!.GetComponent<FruitSliceManager>()!.Enabled);
        // Read before the win screen appears, because its star events set this count back to 0.
        int starsCalls = AnimationEvents.starsToPlay;
        run.Seconds(0.7f);
        // The screen follows time-up with a delay: still off after this wait, on after the next
        // 0.2 seconds.
        Assert.False(run.Below(screen == "WinHolder" ? "WinHolder" : "PopUps/PopUpDialog").ActiveSelf);
        run.Seconds(0.2f);

        Assert.Equal(stars, starsCalls);
        if (screen == "WinHolder")
        {
            Assert.True(run.Below("WinHolder").ActiveInHierarchy);
            Assert.Equal("Time is up!\nCongratulations! Your score is: " + score, run.WinText);
        }
        else
        {
            Assert.True(GameRun.IsOpen(run.PopUp("PopUpDialog")));
            Assert.Equal("Time's up", run.Below("PopUps/PopUpDialog/AnimationHolder/Body/HeaderHolder/TextHeader").GetComponent<Text>()!.text);
            Assert.Equal("Your score is below 1000. Do you want to play again?", run.Below("PopUps/PopUpDialog/AnimationHolder/Body/ContentHolder/TextBG/TextDialog").GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void A_count_down_elsewhere_stops_at_zero_marks_the_game_over_and_shows_nothing()
    {
        using var run = new GameRun("Timed", moreScenes: s => s.Register("Timed",
            scene => MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountDown, CountdownSeconds = 1f })));
        // In the fruit game this score would bring the win screen and three stars; here it must
        // have no effect.
        FruitSliceManager.score = 9000;
        // Runs far past the 1 second of the count-down, so the text "0" also shows that it doesn't
        // go below zero.
        run.Seconds(3f);
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.Equal("0", GameObject.FindObjectOfType<StopwatchScript>()!.timerText!.text);
        Assert.False(run.Below("WinHolder").ActiveSelf);
        Assert.False(run.PopUp("PopUpDialog").ActiveSelf);
    }
}
