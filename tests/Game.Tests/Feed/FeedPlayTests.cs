/*
 * Checks the rules of feeding: which taps are judged, how the row of foods moves, and how sounds,
 * reactions and score follow. The tests tap through FeedGame, by way of the pointer, and read the
 * state of FeedThePenguinScript, where foodList[0] is the food to be matched and canClickButton is
 * false from a right tap until its meal is over. A right tap starts the meal and the point shows
 * when it is done, so tests wait 0.7 seconds before they look. Taps before the start, while the
 * game is paused, or during a meal must leave that state alone.
 */
using Engine;
using Engine.Animation;
using Game.Games.Feed;
using Game.MiniGame;
using Game.Tests.Shell;

namespace Game.Tests.Feed;

public class FeedPlayTests
{
    /// <summary>
    /// The x positions in list order, front food first.
    /// </summary>
    private static float[] Places(FeedGame game) => game.Feed.foodList.Select(f => f.Transform.Position.X).ToArray();

    [Fact]
    public void The_first_right_tap_leaves_the_row_where_it_stands_and_every_later_one_moves_it_up_one_place()
    {
        using var game = new FeedGame().Started();
        Assert.Equal([1.75f, 4.10f, 6.45f, 8.80f, 11.15f, 13.50f], Places(game), new Near());

        game.TapRight();
        // The row has not moved: the places are still 2.35 apart from 1.75 on. The front food
        // plays its eating clip and the next its moving clip, both on the child object, so the
        // positions of the foods themselves do not change.
        Assert.Equal([1.75f, 4.10f, 6.45f, 8.80f, 11.15f, 13.50f], Places(game), new Near());
        Assert.True(game.Feed.foodList[0].Transform.GetChild(0).GameObject.GetComponent<ClipPlayer>()!.IsPlayingClip(FeedThePenguinScript.EatClip));
        Assert.True(game.Feed.foodList[1].Transform.GetChild(0).GameObject.GetComponent<ClipPlayer>()!.IsPlayingClip(FeedThePenguinScript.MoveClip));
        game.Host.StepSeconds(0.7f);
        // The eaten food has left the list, so the front one now stands at 4.10, and a new food
        // has joined at 15.45, which makes six again.
        Assert.Equal([4.10f, 6.45f, 8.80f, 11.15f, 13.50f, 15.45f], Places(game), new Near());

        game.TapRight();
        // From the second right tap on, the whole row shifts left by 2.35 at once: 4.10 becomes
        // 1.75 and the newest goes from 15.45 to 13.10.
        Assert.Equal([1.75f, 4.10f, 6.45f, 8.80f, 11.15f, 13.10f], Places(game), new Near());
        game.Host.StepSeconds(0.7f);
        Assert.Equal(6, game.Feed.foodList.Count);
        Assert.Equal(15.45f, Places(game)[^1], 3);
    }

    [Fact]
    public void A_wrong_button_plays_only_the_wrong_sound_and_is_seen_shaking_with_the_penguin_shaking_its_head()
    {
        using var game = new FeedGame().Started();
        var front = game.Feed.foodList[0];
        // The places before the tap, to show that a wrong answer neither moves the row nor removes
        // the front food.
        float[] before = Places(game);
        var button = FeedGame.FoodButton(game.WrongKind());
        game.Tap(button);
        Assert.NotNull(button.Transform.Find("Face")!.GameObject.GetComponent<Game.UI.WrongMoveCue>());
        var pet = FeedGame.World(FeedThePenguinScript.PetPath).GetComponent<Game.UI.FigureReaction>();
        // The pattern also fails when the component is missing, so no separate null check is
        // needed.
        Assert.True(pet is { Playing: true, ForRightMove: false });
        // As long as a whole meal, so that a late sound, point or move of the row would have shown
        // by now.
        game.Host.StepSeconds(0.7f);
        Assert.Equal(1, game.Run.Plays("FcWrong"));
        Assert.Equal(0, game.Run.Plays("FcCorrect"));
        Assert.Same(front, game.Feed.foodList[0]);
        Assert.Equal(before, Places(game), new Near());
        Assert.True(game.Feed.canClickButton);
        Assert.Equal("0", game.Score);
    }

    [Fact]
    public void A_right_food_makes_the_penguin_hop_a_little_for_its_size_and_stand_where_it_stood_between_frames()
    {
        using var game = new FeedGame().Started();
        var pet = FeedGame.World(FeedThePenguinScript.PetPath);
        var home = pet.Transform.LocalPosition;
        // The hop is judged against the penguin's own drawn height, because the figure lives in
        // world units and a fixed number would say nothing about its size.
        float height = pet.Transform.Find("Penguin")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Bounds.Size.Y;
        game.TapRight();
        game.Host.Step(3);
        var reaction = pet.GetComponent<Game.UI.FigureReaction>();
        Assert.True(reaction is { Playing: true, ForRightMove: true });
        // A hop of canvas pixels would throw the penguin far out of the picture.
        Assert.InRange(reaction!.hopHeight, 0.02f * height, 0.1f * height);
        // The reaction is still playing, yet the position equals the starting one: the hop must
        // not be left in the transform after a frame, or code that reads it would get a shifted
        // penguin.
        Assert.Equal(home, pet.Transform.LocalPosition);
    }

    [Fact]
    public void While_the_animal_eats_a_second_tap_is_ignored_even_on_the_right_button_and_each_meal_is_one_point()
    {
        using var game = new FeedGame().Started();
        // This button fits the food that comes next, so it is the one most likely to be taken as
        // right if the lock during a meal were missing.
        string next = FoodKind.Of(game.Feed.foodList[1].Name);
        game.TapRight();
        Assert.False(game.Feed.canClickButton);
        game.Tap(FeedGame.FoodButton(next));
        game.Tap(FeedGame.FoodButton(next));
        Assert.Equal(1, game.Run.Plays("FcCorrect"));
        game.Host.StepSeconds(0.7f);
        Assert.Equal("1", game.Score);
        Assert.True(game.Feed.canClickButton);
        game.Meal();
        game.Meal();
        Assert.Equal("3", game.Score);
        Assert.Equal(3, ButtonsScript.playerScore);
    }

    [Fact]
    public void A_press_on_a_food_button_counts_wherever_it_is_let_go()
    {
        using var game = new FeedGame().Started();
        // Only the press is on the button; the release happens elsewhere. The cleared
        // canClickButton and the one FcCorrect show that the tap was still judged.
        game.Host.Press(FeedGame.ScreenOf(FeedGame.FoodButton(game.FrontKind)));
        game.Host.PointerAt(new System.Numerics.Vector2(960, 700));
        game.Host.Release();
        Assert.False(game.Feed.canClickButton);
        Assert.Equal(1, game.Run.Plays("FcCorrect"));
    }

    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void The_right_answers_go_round_their_cycle(int length, int[] expected)
    {
        using var game = new FeedGame().Started();
        // The counter goes back to 0 on reaching this length. With 3 it reads 1, 2, 0 and starts
        // over; with 1 each answer reaches the length at once, so it reads 0 every time.
        game.Feed.correctAnswersToAddTime = length;
        var seen = new List<int>();
        foreach (var _ in expected)
        {
            game.Meal();
            seen.Add(game.Feed.currentCorrectAnswers);
        }
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The name is cut at "Prefab" when it has one, so "FishPrefab(Clone)" gives "Fish"; otherwise
    /// only "(Clone)" is dropped, so "Cake(Clone)" gives "Cake".
    /// </summary>
    [Theory]
    [InlineData("FishPrefab(Clone)", "Fish")]
    [InlineData("IceCreamPrefab", "IceCream")]
    [InlineData("Cake(Clone)", "Cake")]
    [InlineData("Cake", "Cake")]
    public void A_food_s_kind_is_its_name_before_Prefab_and_without_the_copy_suffix(string name, string kind) =>
        Assert.Equal(kind, FoodKind.Of(name));

    [Fact]
    public void A_copy_of_a_template_without_Prefab_in_its_name_is_matched_by_its_button()
    {
        using var game = new FeedGame().Started();
        var front = game.Feed.foodList[0];
        // Read before the renaming, so the new name is built from the kind that the button already
        // stands for.
        string kind = game.FrontKind;
        front.Name = kind + "(Clone)";
        game.TapRight();
        Assert.False(game.Feed.canClickButton);
    }

    [Fact]
    public void Taps_before_the_start_and_the_tap_that_closes_the_tutorial_over_a_food_button_are_not_judged()
    {
        using var log = Log.Capture();
        using (var game = new FeedGame())
        {
            game.Host.Step(5);
            Assert.True(game.Manager.canPlay);   // the prompt is up, the row still empty
            // Called directly, past the pointer and the card, so the method itself has to refuse a
            // tap while the row is empty. The next line tries the same place through the pointer.
            game.Feed.ClickOnButton(FeedGame.FoodButton("Fish"));
            game.Tap(FeedGame.FoodButton("Fish"));   // the card takes it and starts the game
            Assert.True(game.Manager.tapped);
            Assert.True(game.Feed.canClickButton);
            Assert.Equal(0, game.Run.Plays("FcWrong") + game.Run.Plays("FcCorrect"));
        }
        using (var first = new FeedGame(tutorialSeen: false))
        {
            first.Host.Step(40);
            var close = first.Run.PopUp(MiniGameManager.TutorialName).Transform.Find("AnimationHolder/Body/ButtonsHolder/ButtonClose")!.GameObject;
            first.Run.Tap(close);
            Assert.True(first.Manager.tapped);
            Assert.True(first.Feed.canClickButton);
            Assert.Equal(0, first.Run.Plays("FcWrong") + first.Run.Plays("FcCorrect"));
        }
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void The_tap_that_resumes_from_the_shell_pause_over_a_food_button_is_not_judged()
    {
        using var game = new FeedGame().Started();
        game.Host.PressBack();
        Assert.True(Game.App.MenuManager.gamePaused);
        game.Tap(FeedGame.FoodButton(game.FrontKind));
        Assert.True(game.Feed.canClickButton);
        // Once the pause is lifted the same button is judged again, so the block lasts no longer
        // than the pause.
        game.Run.Menu.UnpauseGame();
        game.TapRight();
        Assert.False(game.Feed.canClickButton);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_food_button_held_while_the_back_key_pauses_the_game_is_not_judged_when_let_go(bool right)
    {
        using var game = new FeedGame().Started();
        var button = FeedGame.FoodButton(right ? game.FrontKind : game.WrongKind());
        game.Host.Press(FeedGame.ScreenOf(button));
        // The pause comes between press and release. The release must then count for nothing, for
        // a right button as for a wrong one, so neither sound plays and the score stays 0.
        game.Host.PressBack();
        Assert.True(Game.App.MenuManager.gamePaused);
        game.Host.Release();
        game.Host.StepSeconds(1f);
        Assert.True(game.Feed.canClickButton);
        Assert.Equal(0, game.Run.Plays("FcWrong") + game.Run.Plays("FcCorrect"));
        Assert.Equal("0", game.Score);
    }

    /// <summary>
    /// Treats positions less than 0.001 apart as equal, since they come from float sums and seldom
    /// match exactly.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// One hash for all values keeps the rule that equal items share a hash; two floats that
        /// are near each other could otherwise get different ones.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
