/*
 * Checks the countdown's text, colour, end signal and time cap. Some tests call the timer's Step
 * directly on a game whose host stands still, so only those calls move the count; the others step
 * the host to include the start of play and the pause. The first counted frame takes off a whole
 * second at once, which is why starting values lie one above the first number expected.
 */
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.MiniGame;

namespace Game.Tests.Feed;

public class TimerTests
{
    private const float Frame = 1f / 60f;

    private static Text Label(FeedGame game) => game.Timer.GetComponent<Text>()!;

    private static void Run(Game.MiniGame.Timer timer, float seconds)
    {
        // Rounded because the division can land just under a whole number, and truncating would
        // then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) timer.Step(Frame);
    }

    [Fact]
    public void The_count_shows_two_digits_below_ten_but_a_lone_zero_at_the_end()
    {
        using var game = new FeedGame();
        var timer = game.Timer;
        // 11 shows 10 after a single frame; one more second gives 09, and nine more give 0.
        timer.seconds = 11f;
        timer.Step(Frame);
        Assert.Equal("10", Label(game).text);
        Run(timer, 1f);
        Assert.Equal("09", Label(game).text);
        Run(timer, 9f);
        Assert.Equal("0", Label(game).text);
    }

    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(0f, 4f, true)]
    [InlineData(1f, 4f, false)]   // the last seconds of an earlier minute are not the end
    [InlineData(2f, 1f, false)]
    public void The_text_turns_red_only_in_the_final_seconds(float minutes, float secondsAfterFirstFrame, bool red)
    {
        using var game = new FeedGame();
        var timer = game.Timer;
        timer.minutes = minutes;
        // The extra second is used up by the one frame below, so the row's own value is what the
        // colour is judged on.
        timer.seconds = secondsAfterFirstFrame + 1f;
        timer.Step(Frame);
        Assert.Equal(red, Label(game).Color.R == 1f && Label(game).Color.G == 0f);
    }

    [Fact]
    public void Red_stays_and_the_end_is_signalled_once_however_many_frames_follow()
    {
        using var game = new FeedGame().Started();
        var timer = game.Timer;
        timer.seconds = 3f;
        // Clears any fraction left from play so far, so three whole seconds remain and end within
        // the 3.2 s stepped.
        timer.miliseconds = 0f;
        game.Host.StepSeconds(3.2f);
        Assert.True(timer.gameoverCalled);
        Assert.True(GlobalVariables.miniGameIsOver);
        // Alpha is taken from the label itself, so only red, green and blue are compared.
        Assert.Equal(new Color(1f, 0f, 0f, Label(game).Color.A), Label(game).Color);
        Assert.Equal("0", Label(game).text);

        // Lowering the flag and lifting the pause would let a second signal show during the five
        // seconds that follow.
        GlobalVariables.miniGameIsOver = false;
        timer.gamePaused = false;
        Run(timer, 5f);
        Assert.False(GlobalVariables.miniGameIsOver);
        Assert.Equal("0", Label(game).text);
    }

    [Fact]
    public void The_count_stands_still_until_the_game_starts_and_ends_its_full_length_after()
    {
        using var game = new FeedGame();
        game.Host.StepSeconds(3f);
        Assert.Equal("60", Label(game).text);
        Assert.True(game.Timer.gamePaused);

        game.Started();   // one second after the tap: the first frame showed 59 already
        Assert.Equal("58", Label(game).text);
        // 1 + 58.5 = 59.5 s of play is just short of the 60, and the next second passes it.
        game.Host.StepSeconds(58.5f);
        Assert.False(game.Timer.gameoverCalled);
        game.Host.StepSeconds(1f);
        Assert.True(game.Timer.gameoverCalled);
    }

    /// <summary>
    /// 50 + 5 stays 55, while 50 + 30 = 80 is cut to 60.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, 55f)]
    [InlineData(50f, 30f, 60f)]
    public void Added_time_is_capped_at_the_most_the_count_may_show(float seconds, float added, float expected)
    {
        using var game = new FeedGame();
        game.Timer.seconds = seconds;
        game.Timer.AddTime(added);
        Assert.Equal(expected, game.Timer.seconds);
    }
}
