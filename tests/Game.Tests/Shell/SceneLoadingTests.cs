/*
 * Covers the ways from one scene to another: the step to the next scene, loading by name when the
 * name is no good, the loading screen that moves on alone, and the hub's carousel of game cards.
 * Each test opens a GameRun on one scene, triggers the change, lets frames pass and then reads the
 * active scene's name.
 */
using Engine;
using Game.App;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.Shell;

public class SceneLoadingTests
{
    /// <summary>
    /// Shopping at index 3 leads to 4 and the room clean-up at 6 leads to 7, but the fruit game at
    /// 7 goes back to the hub at 2, although the list continues with index 8.
    /// </summary>
    [Theory]
    [InlineData(MiniGames.Shopping, MiniGames.Classification, false)]
    [InlineData(MiniGames.RoomCleanUp, MiniGames.FruitSlice, false)]
    [InlineData(MiniGames.FruitSlice, SceneList.Hub, true)]
    public void Next_walks_the_scene_list_and_wraps_from_the_last_game_to_the_hub(string from, string to, bool hubOnCarousel)
    {
        using var run = new GameRun(from);
        run.Menu.LoadNextScene();
        run.Host.Step(2);
        Assert.Equal(to, run.SceneName);
        // The flag must be down again once the new scene stands, also after the wrap that opens
        // the carousel.
        Assert.False(GlobalVariables.loadingMainFromLast);
        if (hubOnCarousel) Assert.True(GameRun.IsOpen(run.PopUp("ScrollRect")));
    }

    [Fact]
    public void The_scene_list_has_the_hub_at_2_and_the_last_game_at_7()
    {
        using var run = new GameRun(SceneList.Hub);
        var scenes = run.Runtime.Scenes;
        // The names are written out in order because the position in the list is the scene's
        // index: a scene inserted before another shifts that one's number and fails here.
        string[] expected = ["Intro", "Splash", "MainScene", "MiniGameShopping", "MiniGameClassification", "MiniGameMagicPotion",
            "MiniGameRoomCleanUp", "MiniGameFruitSlice", "MiniGameFoodCollecting", "LoadingAfterMiniGame", "RestScene"];
        Assert.Equal(expected, Enumerable.Range(0, scenes.SceneCount).Select(scenes.GetSceneName));
    }

    [Theory]
    [InlineData("", "Can't load scene: Level name to set")]
    [InlineData("NoSuchScene", "Can't load scene: Scene 'NoSuchScene' couldn't be loaded because it has not been added to the scene list.")]
    public void A_scene_that_cannot_load_is_logged_and_the_scene_stays(string name, string line)
    {
        using var run = new GameRun(MiniGames.Shopping);
        using var log = Log.Capture();
        run.Menu.LoadScene(name);
        run.Menu.LoadSceneAsync(name);
        run.Host.Step(40);
        // One line from each of the two calls; the 40 frames before give the asynchronous one time
        // to report.
        Assert.Equal(2, log.Count(line));
        Assert.Equal(MiniGames.Shopping, run.SceneName);
    }

    [Fact]
    public void After_a_mini_game_the_loading_screen_goes_on_to_the_hub()
    {
        using var run = new GameRun(SceneList.LoadingAfterMiniGame);
        Assert.True(run.Host.RunUntil(() => run.SceneName == SceneList.Hub, 300));
    }

    [Fact]
    public void The_carousel_opens_on_the_second_card_a_side_card_comes_to_the_middle_and_the_middle_card_opens_its_game()
    {
        using var run = new GameRun(SceneList.Hub);
        run.Tap(run.Below("Home/ButtonPlay"));
        run.Seconds(1f);
        Assert.True(GameRun.IsOpen(run.PopUp("ScrollRect")));
        var carousel = GameObject.FindObjectOfType<ScrollRectSnapController>()!;
        // The index counts from 0, so 1 is the second card, and Card1 below has index 0.
        Assert.Equal(1, carousel.currentCharacter);

        var first = run.Below("PopUps/ScrollRect/AnimationHolder/Body/Viewport/Content/Card1");
        run.Tap(first);
        run.Seconds(1f);
        Assert.Equal(SceneList.Hub, run.SceneName);
        Assert.Equal(0, carousel.currentCharacter);
        Assert.Equal(1f, first.Transform.LocalScale.X, 2);

        // The same card is tapped again: the first tap only brought it to the middle, this one
        // opens its game.
        run.Tap(first);
        run.Host.Step();
        Assert.Equal(SceneList.Hub, run.SceneName);     // the card squashes first, so the tap is seen
        run.Seconds(0.35f);
        Assert.Equal(MiniGames.Shopping, run.SceneName);
    }
}
