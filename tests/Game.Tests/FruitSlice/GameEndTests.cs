/*
 * Plays the fruit game on its real scene to both of its endings. The bomb test steers the pointer
 * by hand and times the dialog; the demo test lets the registered player start and play the game,
 * then derives the expected result from the score reached. Both read the captured log to learn
 * what was sliced, since destroyed objects can no longer be counted in the scene.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Demo;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Scenes.Games;
using Game.Scenes.Games.FruitSlice;
using Game.Slicing;
using Game.Tests.Shell;

namespace Game.Tests.FruitSlice;

/// <summary>Whole games on the real scene: one the demo player plays to the end of the time, one lost on a bomb.</summary>
public class GameEndTests
{
    private const string DialogHeader = "PopUps/PopUpDialog/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string DialogText = "PopUps/PopUpDialog/AnimationHolder/Body/ContentHolder/TextBG/TextDialog";

    [Fact]
    public void Swiping_a_bomb_ends_the_game_on_the_try_again_dialog_0_8_seconds_later()
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        GameObject? bomb = null;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Waits until a bomb has climbed past 400 on the screen, so that the swipe meets it in
            // view and not while it is still entering.
            bomb = GameObject.FindGameObjectsWithTag("Bomb").FirstOrDefault(b => game.ScreenOf(b).Y > 400f);
            return bomb != null;
        }, 60 * 10), "a bomb comes up within ten seconds");
        // Captured only now, so a bomb destroyed during the wait cannot pass for the swiped one.
        using var log = Log.Capture();

        // Swipe across it from the left, following it as it flies, until it bursts.
        game.Host.Press(game.ScreenOf(bomb!) - new Vector2(250, 0));
        for (int i = 1; i <= 20 && !log.Contains("Destroyed: Bomb"); i++)
        {
            // The bomb's position is read anew each frame. The offset runs from -225 at i = 1
            // through 0 at i = 10 to +250 at i = 20, so the pointer crosses the bomb even while it
            // moves.
            game.Host.PointerAt(game.ScreenOf(bomb!) + new Vector2(-250 + 25 * i, 0));
            game.Host.Step();
        }
        Assert.True(log.Contains("Destroyed: Bomb"));
        var explosion = GameObject.Find("Explosion(Clone)");
        Assert.NotNull(explosion);
        Assert.Equal(1, game.Run.Plays("Bomb"));
        Assert.False(game.Launcher.Enabled);
        Assert.False(game.Controller.Enabled);
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        game.Host.Release();

        // Nothing more is thrown or sliced, and the dialog waits its 0.8 seconds.
        int thrown = GameObject.FindGameObjectsWithTag("Fruits").Length;
        var dialog = game.Run.PopUp("PopUpDialog");
        // The two steps bracket the delay: still closed at 0.7 s, open by 0.85 s.
        game.Host.StepSeconds(0.7f);
        Assert.False(dialog.ActiveSelf);
        game.Host.StepSeconds(0.15f);
        Assert.True(GameRun.IsOpen(dialog));
        Assert.Equal("Game Over!", game.Run.Below(DialogHeader).GetComponent<Text>()!.text);
        Assert.Equal("You sliced the bomb, do you want to try again?", game.Run.Below(DialogText).GetComponent<Text>()!.text);
        // Fruit already in the air may leave meanwhile, so the count may fall but must not grow.
        Assert.True(GameObject.FindGameObjectsWithTag("Fruits").Length <= thrown);
        Assert.False(game.Run.Below("WinHolder").ActiveSelf);
    }

    [Fact]
    public void The_demo_player_plays_to_the_end_of_the_time_and_the_score_decides_the_result()
    {
        using var game = new FruitGame();
        // Registration comes before Enable, so that a player for this scene is known when the demo
        // begins.
        GameBoot.RegisterDemoPlayers();
        using var log = Log.Capture();
        DemoPlayers.Enable(game.Host.Runtime);

        // The limit is 90 seconds of frames, so a game that never ends fails here instead of
        // hanging.
        Assert.True(game.Host.RunUntil(() => GlobalVariables.miniGameIsOver, 60 * 90), "the game ends");
        // Leaves time for the result, which can come up later than the game-over flag.
        game.Host.StepSeconds(1.5f);

        Assert.Equal("0", GameObject.FindObjectOfType<StopwatchScript>()!.timerText!.text);
        // A sliced bomb would also end the game, so this shows that the time ran out.
        Assert.False(log.Contains("Destroyed: Bomb"));
        int sliced = log.Count("Destroyed: Fruits");
        Assert.True(sliced > 10, $"{sliced} fruit sliced");
        int score = FruitSliceManager.score;
        Assert.Equal(100 * sliced, score);
        Assert.False(game.Launcher.Enabled);
        Assert.False(game.Controller.Enabled);
        // The throws decide how well the demo does, so either result is accepted as long as it
        // fits the score.
        if (score >= 1000)
        {
            Assert.True(game.Run.Below("WinHolder").ActiveInHierarchy);
            Assert.Equal("Time is up!\nCongratulations! Your score is: " + score, game.Run.WinText);
            // Both limits are exclusive: 5100 gives 3 stars, 5000 gives 2 and 3000 gives 0.
            Assert.Equal(score > 5000 ? 3 : score > 3000 ? 2 : 0, AnimationEvents.starsToPlay);
            Assert.False(game.Run.PopUp("PopUpDialog").ActiveSelf);
            // The log has the win text on one line, with a space where the screen has a line
            // break.
            Assert.True(log.Contains("Demo: the game ended on the win screen: Time is up! Congratulations! Your score is: " + score));
        }
        else
        {
            Assert.True(GameRun.IsOpen(game.Run.PopUp("PopUpDialog")));
            Assert.Equal("Time's up", game.Run.Below(DialogHeader).GetComponent<Text>()!.text);
            Assert.True(log.Contains("Demo: the game ended on the dialog \"Time's up\""));
        }
        Assert.Equal(FruitSliceScene.GameSeconds, GameObject.FindObjectOfType<StopwatchScript>()!.startingTime);
    }
}
