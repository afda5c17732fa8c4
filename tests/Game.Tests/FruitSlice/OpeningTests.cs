/*
 * Covers the opening of the fruit game and the way the controller reads the pointer. The first
 * test starts the game twice on the same preferences, since a stored key decides whether the
 * tutorial or the tap-to-start pop-up opens. The others check which preset a pointer movement
 * selects, first through the static SwipeIndex alone and then through the controller in the
 * running scene.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Scenes.Games.FruitSlice;
using Game.Slicing;
using Game.Tests.Shell;

namespace Game.Tests.FruitSlice;

public class OpeningTests
{
    [Fact]
    public void The_first_visit_opens_the_tutorial_and_holds_the_game_still_until_play_is_tapped_later_visits_open_tap_to_start()
    {
        // Shared by both games below, so the tutorial key written by the first is there for the
        // second. The first game is disposed before the second starts.
        var prefs = new MemoryPreferences();
        using (var game = new FruitGame(prefs))
        {
            var tutorial = game.Run.PopUp(FruitPopUps.TutorialName);
            Assert.True(GameRun.IsOpen(tutorial));
            Assert.False(game.Run.PopUp(FruitPopUps.TapToStartName).ActiveSelf);
            Assert.Equal(1, prefs.GetInt(FruitSliceManager.TutorialKey));
            Assert.Equal("0", game.Run.Below("TimeScore/Score").GetComponent<Text>()!.text);
            Assert.True(MenuManager.gamePaused);
            Assert.False(game.Controller.Enabled);

            // Nothing moves behind the pop-up: no clock, no fruit.
            float clock = game.Host.Runtime.Time.Time;
            // The host goes on stepping here, but game time must stand still.
            game.Host.StepSeconds(3f);
            Assert.Equal(clock, game.Host.Runtime.Time.Time);
            Assert.Empty(GameObject.FindGameObjectsWithTag("Fruits"));

            game.TapPlay(FruitPopUps.TutorialName);
            Assert.False(MenuManager.gamePaused);
            Assert.True(game.Controller.Enabled);
            Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
            // Time for the pop-up to close and for the first fruit to be thrown.
            game.Host.StepSeconds(1.3f);
            Assert.False(tutorial.ActiveSelf);
            Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Fruits"));
        }

        using (var again = new FruitGame(prefs))
        {
            Assert.True(GameRun.IsOpen(again.Run.PopUp(FruitPopUps.TapToStartName)));
            Assert.False(again.Run.PopUp(FruitPopUps.TutorialName).ActiveSelf);
            Assert.False(again.Controller.Enabled);
            // The back key resumes the game as the play button does.
            again.Host.PressBack();
            Assert.True(again.Controller.Enabled);
            Assert.Equal(1f, again.Host.Runtime.Time.TimeScale);
        }
    }

    /// <summary>
    /// Travel of 7 pixels or less along an axis counts as none: (7, -30) is vertical, preset 3, and
    /// (-30, 7) is horizontal, preset 2. With both axes moving, equal signs give 1 and opposite
    /// signs 0. No movement gives 3.
    /// </summary>
    [Theory]
    // pointer travel in one physics step (pixels), preset index
    [InlineData(10f, 3f, 2)]
    [InlineData(3f, 20f, 3)]
    [InlineData(10f, 10f, 1)]
    [InlineData(-10f, -10f, 1)]
    [InlineData(-10f, 10f, 0)]
    [InlineData(10f, -10f, 0)]
    [InlineData(0f, 0f, 3)]
    [InlineData(7f, -30f, 3)]
    [InlineData(-30f, 7f, 2)]
    public void The_swipe_picks_the_preset_that_follows_it(float dx, float dy, int index) =>
        Assert.Equal(index, FruitSliceManager.SwipeIndex(new Vector3(dx, dy, 0)));

    [Fact]
    public void The_controller_follows_the_pointer_each_physics_step()
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        var controller = game.Controller;
        // 30 pixels right per frame: well over 7 pixels per physics step, and no rise.
        for (int i = 0; i < 20; i++)
        {
            game.Host.PointerAt(new Vector2(300 + 30 * i, 200));
            game.Host.Step();
        }
        Assert.Equal(2, controller.vectorIndex);
        Assert.True(controller.dif.X > 7f && controller.dif.Y == 0f);
        // Ten still frames span about eight physics steps, so the last difference is zero and the
        // index falls to 3, as for (0, 0) above.
        for (int i = 0; i < 10; i++) game.Host.Step();
        Assert.Equal(3, controller.vectorIndex);
    }
}
