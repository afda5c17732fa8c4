/*
 * Breaks objects apart with SpriteCutter.ShatterSprite inside a scene set up like the fruit game,
 * and checks pieces, score, sounds and the end of the game. StartWith builds the scene, runs one
 * frame and unpauses; Shatter then makes the call and returns its records. Pieces, controller
 * calls and sounds can be read straight away, but the destruction of the original and the push on
 * the pieces show only after the host has stepped. ControllerRecorder takes the controller's place
 * and keeps the calls in order.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes.Shell;
using Game.Slicing;
using Game.Sound;

namespace Game.Tests.Slicing;

public sealed class ShatterTests : IDisposable
{
    private static Vector2 V(float x, float y) => new(x, y);

    private readonly SliceStage _stage = new();
    /// <summary>
    /// These three are null until StartWith has loaded the scene, whose builder fills them in.
    /// </summary>
    private ControllerRecorder _controller = null!;
    private FruitSpawner _launcher = null!;
    private FruitSliceManager _manager = null!;

    public void Dispose() => _stage.Dispose();

    /// <summary>The fruit game's frame: the shell's canvas and sounds, a controller and a launcher, and one object to shatter.</summary>
    private GameObject StartWith(Func<GameObject> makeTarget)
    {
        GameObject target = null!;
        _stage.Host.Runtime.Scenes.Register("Fruit", scene =>
        {
            MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountDown });
            var controller = new GameObject("FruitSliceController");
            _manager = controller.AddComponent<FruitSliceManager>();
            _controller = controller.AddComponent<ControllerRecorder>();
            _launcher = new GameObject("FruitSpawner").AddComponent<FruitSpawner>();
            target = makeTarget();
        });
        _stage.Host.Runtime.Scenes.LoadNow("Fruit");
        _stage.Host.Step();
        // The controller opens the game paused behind its start pop-up; play as after a tap on it.
        GameObject.Find("Canvas")!.GetComponent<MenuManager>()!.UnpauseGame();
        return target;
    }

    /// <summary>
    /// Each call starts with an empty list, so the result holds the records of that one shatter.
    /// The fixed 60 is the force that the first test turns into an expected momentum.
    /// </summary>
    private static List<SpriteCutInfo>? Shatter(GameObject target, int vectorIndex, bool destroy = true)
    {
        List<SpriteCutInfo>? records = new();
        SpriteCutter.ShatterSprite(target, 60f, destroy, ref records, vectorIndex);
        return records;
    }

    private static Vector2[] PointsOf(GameObject piece) => piece.GetComponent<PolygonCollider2D>()!.Points;

    [Fact]
    public void A_fruit_box_split_horizontally_scores_splashes_and_flies_apart_up_and_down()
    {
        var fruit = StartWith(() =>
        {
            var go = SliceStage.Sprite("Apple", V(1, 2), Outline.Box, size: V(2, 2), mass: 3f);
            go.Tag = "Fruits";
            return go;
        });
        var sound = SoundManager.Instance!;
        // Drops anything played while the scene started, so that the list compared below holds the
        // shatter's sounds alone.
        _stage.Audio.Plays.Clear();

        var records = Shatter(fruit, 2);

        Assert.Equal(["UpdateScore 100", "Splash 1 2"], _controller.Calls);
        Assert.Equal([sound.sliceFruit!.Clip!.Name, sound.splashFruit!.Clip!.Name], _stage.Audio.Plays.Select(p => p.ClipName));
        var pieces = SliceStage.Named("Apple_");
        // Unlike the pieces of a line cut, these carry no number and share one name, so the tests
        // tell them apart by scene order.
        Assert.Equal(["Apple_child", "Apple_child"], pieces.Select(p => p.Name));
        OutlineAssert.Sequence([V(-1.16f, -0.2f), V(0, 1.16f), V(1.16f, -0.2f)], PointsOf(pieces[0]), "upper");
        OutlineAssert.Sequence([V(1.16f, -0.2f), V(0, -1.16f), V(-1.16f, -0.2f)], PointsOf(pieces[1]), "lower");
        var upper = pieces[0].GetComponent<Rigidbody2D>()!;
        var lower = pieces[1].GetComponent<Rigidbody2D>()!;
        // The 2 x 2 box becomes a kite with its tips at 1.16 and its side corners at y = -0.2. The
        // upper triangle covers 2.32 x 1.36 / 2 = 1.5776 of 2.6912, the same ratio as 0.3944 /
        // 0.6728, so it gets about 1.759 of the mass of 3 and the lower one the remaining 1.241.
        Assert.Equal(3f * 0.3944f / 0.6728f, upper.Mass, 4);
        Assert.Equal(3f * 0.2784f / 0.6728f, lower.Mass, 4);
        var record = Assert.Single(records!);
        Assert.Null(record.SlicedObject);
        Assert.Equal(pieces, record.ChildObjects);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (record.SliceEnterWorldPosition, record.SliceExitWorldPosition));

        _stage.Host.Step(2);

        Assert.True(fruit.IsDestroyed);
        // Pushed with 60 along (0, 1) and (0, -1) for one physics step.
        Assert.True(upper.Velocity.Y > 0 && MathF.Abs(upper.Velocity.X) < 1e-3f, $"upper {upper.Velocity}");
        Assert.True(lower.Velocity.Y < 0 && MathF.Abs(lower.Velocity.X) < 1e-3f, $"lower {lower.Velocity}");
        // Force times the 0.02 second step gives a momentum of 1.2 for each piece, so velocity is
        // multiplied by mass before comparing: the lighter lower piece moves faster, at about 0.97
        // against 0.68.
        Assert.Equal(60f * 0.02f, upper.Velocity.Y * upper.Mass, 2);
        Assert.Equal(-60f * 0.02f, lower.Velocity.Y * lower.Mass, 2);
    }

    /// <summary>
    /// Index 2, the split into an upper and a lower piece, has its own test above. The triangles
    /// list their corners clockwise, and the comparison depends on that order.
    /// </summary>
    public static TheoryData<int, Vector2[][]> BoxPresetCases => new()
    {
        // Split along the diagonal from (1, -1) to (-1, 1).
        { 0, [[V(-1, 1), V(1, 1), V(1, -1)], [V(1, -1), V(-1, -1), V(-1, 1)]] },
        // Along the other diagonal.
        { 1, [[V(1, 1), V(1, -1), V(-1, -1)], [V(-1, -1), V(-1, 1), V(1, 1)]] },
        // Down the middle of the kite into two equal halves.
        { 3, [[V(0, 1.16f), V(1.16f, -0.2f), V(0, -1.16f)], [V(0, -1.16f), V(-1.16f, -0.2f), V(0, 1.16f)]] },
        // No preset: four zero vectors have no ear, so nothing is made.
        { 7, [] },
    };

    [Theory]
    [MemberData(nameof(BoxPresetCases))]
    public void The_direction_index_picks_how_a_box_is_split(int vectorIndex, Vector2[][] triangles)
    {
        var fruit = StartWith(() => SliceStage.Sprite("Box", V(0, 0), Outline.Box, size: V(2, 2), mass: 2f));

        var records = Shatter(fruit, vectorIndex);
        _stage.Host.Step();

        var pieces = SliceStage.Named("Box_");
        Assert.Equal(triangles.Length, pieces.Count);
        for (int i = 0; i < triangles.Length; i++)
            OutlineAssert.Sequence(triangles[i], PointsOf(pieces[i]), $"index {vectorIndex}, piece {i}");
        if (vectorIndex == 3) Assert.All(pieces, p => Assert.Equal(1f, p.GetComponent<Rigidbody2D>()!.Mass, 4));
        // This holds for index 7 as well: a shatter that makes no pieces still adds a record, with
        // no children, and still destroys the original.
        Assert.Equal(pieces, Assert.Single(records!).ChildObjects);
        Assert.True(fruit.IsDestroyed);
    }

    [Fact]
    public void A_circle_breaks_into_thirty_triangles_sharing_its_mass()
    {
        var fruit = StartWith(() => SliceStage.Sprite("Melon", V(0, 0), Outline.Circle, radius: 0.5f, mass: 2f));

        Shatter(fruit, 5);

        var pieces = SliceStage.Named("Melon_");
        Assert.Equal(30, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(3, PointsOf(p).Length));
        // The shares are checked as a sum, to three decimals, which leaves room for rounding over
        // thirty additions.
        Assert.Equal(2f, pieces.Sum(p => p.GetComponent<Rigidbody2D>()!.Mass), 3);
    }

    [Fact]
    public void A_polygon_of_n_vertices_breaks_into_at_most_n_minus_2_triangles_whatever_the_index()
    {
        // Six corners 60 degrees apart on a circle of radius 1. Index 2 would pick a preset for a
        // box, but a polygon is split by its own corners into 6 - 2 = 4 triangles.
        Vector2[] hexagon = Enumerable.Range(0, 6).Select(k => V(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3))).ToArray();
        var fruit = StartWith(() => SliceStage.Sprite("Plum", V(0, 0), points: hexagon));

        Shatter(fruit, 2);

        Assert.Equal(4, SliceStage.Named("Plum_").Count);
    }

    [Fact]
    public void A_triangle_piece_touched_again_is_only_logged()
    {
        var fruit = StartWith(() => SliceStage.Sprite("Box", V(0, 0), Outline.Box, size: V(2, 2)));
        Shatter(fruit, 0);
        _stage.Host.Step();
        var piece = SliceStage.Named("Box_child")[0];

        using var cap = Log.Capture();
        var records = Shatter(piece, 0);
        _stage.Host.Step();

        // The capture begins after the first shatter, so this one line is all the second produces:
        // no warning, no record and no new pieces.
        Assert.Equal([(LogLevel.Info, "Destroyed: Untagged")], cap.Lines);
        Assert.Empty(records!);
        Assert.True(piece.ActiveSelf);
        Assert.Equal(2, SliceStage.Named("Box_").Count);
    }

    [Fact]
    public void A_fruit_of_three_vertices_scores_every_time_but_is_never_cut()
    {
        var fruit = StartWith(() =>
        {
            var go = SliceStage.Sprite("Wedge", V(0, 0), points: [V(-1, -1), V(1, -1), V(0, 1)]);
            go.Tag = "Fruits";
            return go;
        });

        Shatter(fruit, 0);
        Shatter(fruit, 0);
        _stage.Host.Step();

        // Scoring goes by the tag and does not wait for a successful cut, so two calls on the same
        // uncut fruit give two scores and two splashes.
        Assert.Equal(2, _controller.Calls.Count(c => c == "UpdateScore 100"));
        Assert.Equal(2, _controller.Calls.Count(c => c.StartsWith("Splash", StringComparison.Ordinal)));
        Assert.Empty(SliceStage.Named("Wedge_"));
        Assert.True(fruit.ActiveSelf);
    }

    [Fact]
    public void Without_destroying_the_shattered_object_is_kept_in_the_record_and_deactivated()
    {
        var fruit = StartWith(() => SliceStage.Sprite("Box", V(0, 0), Outline.Box, size: V(2, 2)));

        var records = Shatter(fruit, 1, destroy: false);
        _stage.Host.Step();

        Assert.Same(fruit, Assert.Single(records!).SlicedObject);
        Assert.False(fruit.IsDestroyed);
        Assert.False(fruit.ActiveSelf);
    }

    [Fact]
    public void A_bomb_ends_the_game_and_asks_to_play_again_after_a_moment()
    {
        var bomb = StartWith(() =>
        {
            var go = SliceStage.Sprite("Bomb", V(-2, 1), Outline.Circle);
            go.Tag = "Bomb";
            return go;
        });
        var sound = SoundManager.Instance!;
        _stage.Audio.Plays.Clear();

        Shatter(bomb, 0);

        Assert.Equal(["Boom -2 1"], _controller.Calls);
        Assert.Equal([sound.bomb!.Clip!.Name], _stage.Audio.Plays.Select(p => p.ClipName));
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.False(_launcher.Enabled);
        Assert.False(_manager.Enabled);
        Assert.Equal(30, SliceStage.Named("Bomb_").Count);

        var dialog = GameObject.Find("Canvas")!.Transform.Find("PopUps/PopUpDialog")!.GameObject;
        // The dialog must still be hidden after 0.7 seconds and open after 0.7 + 0.15 = 0.85,
        // which pins the delay between those two times.
        _stage.Host.StepSeconds(0.7f);
        Assert.False(dialog.ActiveInHierarchy);
        _stage.Host.StepSeconds(0.15f);
        Assert.True(dialog.ActiveInHierarchy && dialog.GetComponent<Menu>()!.IsOpen);
        var texts = dialog.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
        Assert.Contains("Game Over!", texts);
        Assert.Contains("You sliced the bomb, do you want to try again?", texts);
        Assert.True(bomb.IsDestroyed);
    }

    [Fact]
    public void Without_a_rigid_body_nothing_is_shattered_but_the_fruit_still_scores()
    {
        var fruit = StartWith(() =>
        {
            var go = SliceStage.Sprite("Apple", V(0, 0));
            GameObject.DestroyImmediate(go.GetComponent<Rigidbody2D>());
            go.Tag = "Fruits";
            return go;
        });

        using var cap = Log.Capture();
        Shatter(fruit, 0);
        _stage.Host.Step();

        // The filter drops unrelated info lines from the scene but keeps every warning or error.
        // The order matters too: the tag is logged and scored before the missing body is noticed.
        Assert.Equal([(LogLevel.Info, "Destroyed: Fruits"), (LogLevel.Warning, "Could not shatter sprite - no attached rigidbody")],
            cap.Lines.Where(l => l.Level != LogLevel.Info || l.Text.StartsWith("Destroyed", StringComparison.Ordinal)));
        Assert.Equal(["UpdateScore 100", "Splash 0 0"], _controller.Calls);
        Assert.Empty(SliceStage.Named("Apple_"));
        Assert.True(fruit.ActiveSelf);
    }
}
