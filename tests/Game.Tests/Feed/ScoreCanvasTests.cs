/*
 * Plays a feeding game on its real scene through FeedGame, forces a score, and checks how the
 * canvas ends, pauses and resumes it. Started must come first, because the Canvas shortcut reads a
 * static instance that the scene provides. Score, stars, coins and the pause flags are static as
 * well, so a test sets the ones it will check to known values before calling GameOver. The result
 * screen takes time to appear, so the host is stepped before anything on it is read.
 */
using Engine;
using Engine.UI;
using Game.App;
using Game.MiniGame;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

public class ScoreCanvasTests
{
    private static CanvasInPenguins Canvas => CanvasInPenguins.Instance!;

    private static void Score(int points)
    {
        // The static score and the canvas are set together, so the ending sees one number
        // whichever of them it reads.
        ButtonsScript.playerScore = points;
        Canvas.SetScore(points);
    }

    /// <summary>
    /// The rows sit on the borders: 21 gives three stars, 20 and 11 give two, while 10 and 6 win
    /// without stars and leave the -1 in place.
    /// </summary>
    [Theory]
    [InlineData(21, 3)]
    [InlineData(20, 2)]
    [InlineData(11, 2)]
    [InlineData(10, -1)]
    [InlineData(6, -1)]
    public void A_score_above_5_wins_with_stars_by_its_size_and_ends_play(int points, int stars)
    {
        using var game = new FeedGame().Started();
        Score(points);
        AnimationEvents.starsToPlay = -1;   // left alone when no stars are awarded
        // A non-zero amount, so that the 0 checked below can only come from the ending.
        MiniGameManager.money = 9;

        Canvas.GameOver();
        game.Host.StepSeconds(0.4f);

        Assert.Equal(stars, AnimationEvents.starsToPlay);
        Assert.True(game.Run.Below("WinHolder").ActiveSelf);
        Assert.Equal($"Congratulations!\nYou have collected {points} items!", game.Run.Below("WinHolder/AnimationHolder/Stand/InfoBG/InfoText").GetComponent<Text>()!.text);
        Assert.Equal(0, MiniGameManager.money);
        Assert.False(game.Manager.measuring);
        Assert.False(game.Manager.canPlay);
        Assert.False(game.Buttons.canPlay);
    }

    /// <summary>
    /// 5 is the losing side of the border that 6 wins on. Only the buttons stop; the manager goes
    /// on measuring and the 9 coins stay.
    /// </summary>
    [Fact]
    public void A_score_of_5_says_sorry_and_leaves_coins_measuring_and_play_as_they_were()
    {
        using var game = new FeedGame().Started();
        Score(5);
        AnimationEvents.starsToPlay = -1;
        MiniGameManager.money = 9;

        Canvas.GameOver();
        game.Host.StepSeconds(0.5f);

        var dialog = game.Run.PopUp("PopUpDialog");
        Assert.True(GameRun.IsOpen(dialog));
        Assert.Equal("Sorry", dialog.Transform.Find("AnimationHolder/Body/HeaderHolder/TextHeader")!.GameObject.GetComponent<Text>()!.text);
        Assert.Equal("Your score is to low... Try again?", dialog.Transform.Find("AnimationHolder/Body/ContentHolder/TextBG/TextDialog")!.GameObject.GetComponent<Text>()!.text);
        Assert.False(game.Run.Below("WinHolder").ActiveSelf);
        Assert.Equal(-1, AnimationEvents.starsToPlay);
        Assert.Equal(9, MiniGameManager.money);
        Assert.True(game.Manager.measuring);
        Assert.True(game.Manager.canPlay);
        Assert.False(game.Buttons.canPlay);
    }

    [Fact]
    public void A_meal_under_way_when_a_won_game_ends_scores_no_more_so_the_win_screen_and_the_score_agree()
    {
        using var game = new FeedGame().Started();
        Score(12);
        // The meal starts before the end, and the full second below gives it time to finish, so a
        // late point would turn 12 into 13.
        game.TapRight();
        Canvas.GameOver();
        game.Host.StepSeconds(1f);
        Assert.Equal("12", game.Score);
        Assert.Equal("Congratulations!\nYou have collected 12 items!", game.Run.Below("WinHolder/AnimationHolder/Stand/InfoBG/InfoText").GetComponent<Text>()!.text);
    }

    [Fact]
    public void An_unset_list_of_objects_to_switch_off_still_ends_the_game_on_its_screen()
    {
        using var game = new FeedGame().Started();
        // GameOver has to accept null here and still reach the win screen.
        GameObject.Find("Canvas")!.GetComponent<MenuManager_FTA>()!.disabledObjects = null;
        Score(12);
        Canvas.GameOver();
        game.Host.StepSeconds(0.4f);
        Assert.True(game.Run.Below("WinHolder").ActiveSelf);
    }

    [Fact]
    public void A_second_pause_within_the_cooldown_moves_the_one_pending_reset_to_its_own_time()
    {
        using var game = new FeedGame().Started();
        Canvas.PauseGame(0);
        Assert.False(CanvasInPenguins.canClick);
        Assert.True(CanvasInPenguins.paused);
        Assert.False(game.Buttons.canPlay);
        // The second pause comes at 0.5 s. The checks at 1.5 s and 1.8 s put the reset between 1.0
        // and 1.3 s after it; a reset still timed from the first pause would already have fired by
        // 1.5 s.
        game.Host.StepSeconds(0.5f);
        Canvas.PauseGame(0);
        game.Host.StepSeconds(1.0f);
        Assert.False(CanvasInPenguins.canClick);   // 1.5 s after the first pause, 1.0 s after the second
        game.Host.StepSeconds(0.3f);
        Assert.True(CanvasInPenguins.canClick);

        Canvas.ResumeGame(0);
        Assert.False(CanvasInPenguins.paused);
        Assert.True(game.Buttons.canPlay);
        Assert.True(game.Manager.measuring);
    }
}
