/*
 * Slices fruit with a simulated finger in the real scene and checks the pieces, the score and the
 * clean-up. Each test first taps the tutorial away, because the game is held until then, and
 * switches the launcher off so that only the objects it places itself are in play. Fruit made with
 * Place hangs still under the finger, while fruit made with Instantiate keeps its gravity and
 * falls. Bursts are counted by the "Destroyed:" log lines, which carry the object's tag.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes.Games.FruitSlice;
using Game.Slicing;

namespace Game.Tests.FruitSlice;

/// <summary>The finger on the real scene's fruit: each kind of fruit bursts into pieces that draw its picture.</summary>
public class SlicingPlayTests
{
    /// <summary>
    /// Cutting a polygon of n corners into triangles gives n - 2 pieces, so changing the corners of
    /// a fruit's collider changes its number here.
    /// </summary>
    public static TheoryData<string, int> Kinds => new()
    {
        // fruit kind, pieces it bursts into
        { "Orange", 30 },       // a circle: 32 corners, 30 triangles
        { "Pineapple", 2 },     // a box: its preset is two triangles
        { "Lemon", 2 },
        { "Watermelon", 8 },    // a polygon of 10 corners
        { "Apple", 10 },        // 12 corners
        { "Strawberry", 10 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_finger_held_on_a_fruit_bursts_it_once_scores_100_and_the_pieces_carry_its_picture(string kind, int pieces)
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        game.Launcher.Enabled = false;
        var template = game.FruitTemplate(kind);
        var fruit = game.Place(template, new Vector2(2f, 1f));
        // Read before the press, because the fruit is gone by the time its pieces are compared
        // with it.
        var texture = fruit.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        using var log = Log.Capture();

        game.Host.Press(game.ScreenOf(fruit));
        // The finger stays down for five more frames, so a second burst or a second 100 points
        // would show up below.
        game.Host.Step(5);

        Assert.True(fruit.IsDestroyed);
        Assert.Equal(1, log.Count("Destroyed: Fruits"));
        Assert.Equal(100, FruitSliceManager.score);
        Assert.Equal("100", game.Run.Below("TimeScore/Score").GetComponent<Text>()!.text);
        var made = FruitGame.Named(fruit.Name + "_child");
        Assert.Equal(pieces, made.Count);
        foreach (var piece in made)
        {
            Assert.Equal(texture, piece.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
            Assert.Equal(FruitTemplates.FruitSortingOrder, piece.GetComponent<MeshRenderer>()!.SortingOrder);
        }
        // One splash where the fruit was.
        var splash = Assert.Single(game.Controller.splashTemplates.SelectMany(t => FruitGameObjects(t.Name + "(Clone)")));
        Assert.True(Vector2.Distance(new Vector2(2f, 1f), new Vector2(splash.Transform.Position.X, splash.Transform.Position.Y)) < 0.01f);
        game.Host.Release();
    }

    /// <summary>
    /// Any of the splash templates may have been used, so the caller searches the clones of each
    /// one and expects a single hit in total.
    /// </summary>
    private static IEnumerable<GameObject> FruitGameObjects(string name) =>
        GameObject.FindObjectsOfType<EffectFade>().Select(e => e.GameObject).Where(g => g.Name == name);

    [Fact]
    public void Pieces_fall_into_the_remover_and_every_thrown_thing_that_falls_there_is_gone()
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        game.Launcher.Enabled = false;
        // Not made with Place, which would switch gravity off and leave both objects hanging.
        var fruit = GameObject.Instantiate(game.FruitTemplate("Lemon"), new Vector3(-3f, 0f, 0f), 0f);
        var bomb = GameObject.Instantiate(game.Launcher.bombTemplate!, new Vector3(3f, 0f, 0f), 0f);
        game.Host.Press(game.ScreenOf(fruit));
        game.Host.Release();
        // Collected before the fall: Named leaves out destroyed objects, so a later search could
        // not show that these pieces were removed.
        var pieces = FruitGame.Named("Lemon(Clone)_child");
        Assert.Equal(2, pieces.Count);

        game.Host.StepSeconds(3f);

        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(bomb.IsDestroyed, "a bomb nobody touched");
    }

    [Fact]
    public void Pieces_under_a_still_finger_are_not_cut_again()
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        game.Launcher.Enabled = false;
        var fruit = game.Place(game.FruitTemplate("Pineapple"), new Vector2(0f, 0f));
        // A still finger splits a box vertically: this is on the right-hand piece.
        var at = game.ScreenOf(fruit) + new Vector2(30, 10);
        using var log = Log.Capture();
        game.Host.Press(at);
        game.Host.Step(3);
        game.Host.Release();
        Assert.Equal(1, log.Count("Destroyed: Fruits"));
        // An untagged object is logged as well, yet the next two checks must still find both
        // pieces and the score of a single fruit.
        Assert.True(log.Count("Destroyed: Untagged") >= 1);
        Assert.Equal(2, FruitGame.Named("Pineapple(Clone)_child").Count);
        Assert.Equal(100, FruitSliceManager.score);
    }

    [Fact]
    public void While_paused_the_finger_slices_nothing()
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        game.Launcher.Enabled = false;
        var fruit = game.Place(game.FruitTemplate("Orange"), new Vector2(0f, 0f));
        // Comes after TapPlay, which resumes the game, and after Place, which steps the host.
        game.Run.Menu.PauseGame();
        game.Host.Press(game.ScreenOf(fruit));
        game.Host.Step(3);
        Assert.False(fruit.IsDestroyed);
        Assert.Equal(0, FruitSliceManager.score);
    }
}
