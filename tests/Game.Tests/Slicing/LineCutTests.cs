/*
 * Cuts sprites along straight lines with SpriteCutter and checks the pieces, the records and the
 * refusals. A test builds its objects inside _stage.Start, which loads them and runs a first
 * frame, then calls SliceAllSprites or SliceSprite, and finally looks the results up by name
 * prefix through SliceStage.Named. That lookup sees active objects only, so an original drops out
 * of the counts once a cut deactivates it. Pieces add "_child1" and "_child2" to the original's
 * name, so "Fruit_" finds the pieces but not "Fruit" itself.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Game.Tests.Slicing;

public sealed class LineCutTests : IDisposable
{
    private static Vector2 V(float x, float y) => new(x, y);
    private static Vector3 P(float x, float y, float z = 0) => new(x, y, z);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each starts from a stage whose
    /// constructor has just reset the static cutter settings.
    /// </summary>
    private readonly SliceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static Vector2[] PointsOf(string name) => SliceStage.Named(name).Single().GetComponent<PolygonCollider2D>()!.Points;
    private static float MassOf(string name) => SliceStage.Named(name).Single().GetComponent<Rigidbody2D>()!.Mass;

    /// <summary>
    /// The last two columns are each piece's share of the mass: its area over that of the whole
    /// outline. The box's diamond has area 2 x 0.58² = 0.6728; the upper piece is 1 x 0.58 / 2 =
    /// 0.29 and the lower 1.16 x 0.58 / 2 = 0.3364, so these two shares do not add up to 1.
    /// </summary>
    public static TheoryData<string, Outline, Vector3, Vector3, Vector2[], Vector2[], float, float> CutCases => new()
    {
        // The upper half lies left of a line running to the right.
        { "square, left to right", Outline.Polygon, P(-10, 0), P(10, 0),
            [V(-0.5f, 0), V(0.5f, 0), V(0.5f, 0.5f), V(-0.5f, 0.5f)], [V(-0.5f, 0), V(0.5f, 0), V(0.5f, -0.5f), V(-0.5f, -0.5f)], 0.5f, 0.5f },
        { "square, right to left", Outline.Polygon, P(10, 0), P(-10, 0),
            [V(-0.5f, 0), V(0.5f, 0), V(0.5f, -0.5f), V(-0.5f, -0.5f)], [V(-0.5f, 0), V(0.5f, 0), V(0.5f, 0.5f), V(-0.5f, 0.5f)], 0.5f, 0.5f },
        // A box is cut as a diamond reaching 0.58 of its size; the chord comes from the box itself.
        { "box, left to right", Outline.Box, P(-10, 0), P(10, 0),
            [V(-0.5f, 0), V(0.5f, 0), V(0, 0.58f)], [V(-0.58f, 0), V(0, -0.58f), V(0.58f, 0), V(0.5f, 0), V(-0.5f, 0)],
            0.29f / 0.6728f, 0.3364f / 0.6728f },
    };

    [Theory]
    [MemberData(nameof(CutCases))]
    public void A_line_across_a_sprite_cuts_it_into_two_pieces_sharing_the_chord(
        string name, Outline outline, Vector3 start, Vector3 end, Vector2[] first, Vector2[] second, float firstShare, float secondShare)
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0), outline, mass: 2f));
        List<SpriteCutInfo>? records = new();

        SpriteCutter.SliceAllSprites(start, end, false, ref records);

        // The box rows list points in the order the cutter gives them. The square rows do not:
        // some are written clockwise, so only the set is compared and the winding is checked
        // separately through the sign of Area.
        if (outline == Outline.Box) OutlineAssert.Sequence(first, PointsOf("Fruit_child1"), name);
        else OutlineAssert.SameSet(first, PointsOf("Fruit_child1"), name);
        if (outline == Outline.Box) OutlineAssert.Sequence(second, PointsOf("Fruit_child2"), name);
        else OutlineAssert.SameSet(second, PointsOf("Fruit_child2"), name);
        Assert.True(SpriteCutter.Area(PointsOf("Fruit_child1")) > 0, name + ": outlines wind counter-clockwise");
        Assert.Equal(2f * firstShare, MassOf("Fruit_child1"), 4);
        Assert.Equal(2f * secondShare, MassOf("Fruit_child2"), 4);

        var record = Assert.Single(records!);
        Assert.Same(fruit, record.SlicedObject);
        Assert.Equal(["Fruit_child1", "Fruit_child2"], record.ChildObjects.Select(c => c.Name));
        // The line enters on the side it starts from: from x = -10 the entry is at -0.5 and the
        // exit at 0.5. This holds for the box too, whose pieces reach 0.58 but whose chord does
        // not.
        var entryX = start.X < end.X ? -0.5f : 0.5f;
        Assert.True(Vector2.Distance(V(entryX, 0), record.SliceEnterWorldPosition) < 1e-3f, $"{name}: entry {record.SliceEnterWorldPosition}");
        Assert.True(Vector2.Distance(V(-entryX, 0), record.SliceExitWorldPosition) < 1e-3f, $"{name}: exit {record.SliceExitWorldPosition}");
        Assert.False(fruit.ActiveSelf);
        Assert.False(fruit.IsDestroyed);
    }

    [Fact]
    public void Pieces_carry_on_with_the_sprite_s_place_motion_and_body_settings()
    {
        GameObject fruit = null!;
        _stage.Start(() =>
        {
            var parent = new GameObject("Field");
            parent.Transform.LocalPosition = P(1, 2);
            fruit = SliceStage.Sprite("Fruit", V(3, 0));
            // Passing false keeps the local position (3, 0), which the parent at (1, 2) turns into
            // (4, 2) in the world.
            fruit.Transform.SetParent(parent.Transform, false);
            fruit.Transform.LocalRotation = 90f;
            fruit.Transform.LocalScale = new Vector3(2, 2, 1);
            fruit.Layer = 8;
            var body = fruit.GetComponent<Rigidbody2D>()!;
            body.Drag = 0.3f;
            body.AngularDrag = 0.7f;
            body.FreezeRotation = true;
            body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            body.Velocity = V(0, 5);
        });

        // The square is 2 x 2 in the world around (4, 2), turned a quarter: cut it along y = 2.
        SpriteCutter.SliceAllSprites(P(-10, 2), P(10, 2));

        foreach (var piece in SliceStage.Named("Fruit_child"))
        {
            Assert.Same(fruit.Transform.Parent, piece.Transform.Parent);
            Assert.Equal(fruit.Transform.Position, piece.Transform.Position);
            Assert.Equal(90f, piece.Transform.Rotation, 3);
            Assert.Equal(fruit.Transform.LocalScale, piece.Transform.LocalScale);
            Assert.Equal(8, piece.Layer);
            Assert.Equal("Untagged", piece.Tag);
            var body = piece.GetComponent<Rigidbody2D>()!;
            Assert.Equal((0.3f, 0.7f, 0f, true, CollisionDetectionMode2D.Continuous),
                (body.Drag, body.AngularDrag, body.GravityScale, body.FreezeRotation, body.CollisionDetectionMode));
            // Both pieces take over the full velocity, while the default mass of 1 is split
            // between them.
            Assert.True(Vector2.Distance(V(0, 5), body.Velocity) < 1e-3f, $"velocity {body.Velocity}");
            Assert.Equal(0.5f, body.Mass, 4);
        }
        // The loop above would pass on an empty list, so the count proves that there were pieces
        // to check.
        Assert.Equal(2, SliceStage.Named("Fruit_child").Count);
    }

    [Fact]
    public void A_line_ending_inside_a_sprite_leaves_it_whole_and_says_why_when_it_was_the_target()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0)));

        using var cap = Log.Capture();
        SpriteCutter.SliceAllSprites(P(-10, 0), P(0, 0));
        // This has to come before SliceSprite, because the same capture goes on to collect that
        // call's message.
        Assert.Empty(cap.Lines);
        SpriteCutter.SliceSprite(P(-10, 0), P(0, 0), fruit);

        Assert.True(cap.Contains("Failed to slice Fruit - start or end cut point is inside the collision mesh"));
        Assert.True(fruit.ActiveSelf);
        Assert.Empty(SliceStage.Named("Fruit_"));
    }

    [Fact]
    public void A_line_ending_inside_one_sprite_still_cuts_the_others_it_crosses()
    {
        _stage.Start(() =>
        {
            SliceStage.Sprite("Apple", V(0, 0));
            SliceStage.Sprite("Melon", V(5, 0));
        });

        // The line ends at the centre of Melon but passes right through Apple, which spans -0.5 to
        // 0.5.
        SpriteCutter.SliceAllSprites(P(-10, 0), P(5, 0));

        Assert.Equal(["Apple_child1", "Apple_child2"], SliceStage.Named("Apple_").Select(o => o.Name));
        Assert.Empty(SliceStage.Named("Melon_"));
        Assert.Single(SliceStage.Named("Melon"));
    }

    [Fact]
    public void Hit_lists_of_different_lengths_cut_nothing_at_all()
    {
        _stage.Start(() =>
        {
            SliceStage.Sprite("Apple", V(0, 0));
            // The ray is as long as the line including its depth, so the forward ray reaches past the end.
            SliceStage.Sprite("Melon", V(12, 0));
        });

        // The line is sqrt(20² + 10²) = 22.36 long, so the forward ray from x = -10 reaches 12.36
        // and hits Melon, whose near edge is at 11.5. The ray back from x = 10 runs away from
        // Melon and meets Apple alone: two hits against one, and even Apple stays whole.
        SpriteCutter.SliceAllSprites(P(-10, 0, 0), P(10, 0, 10));

        Assert.Empty(SliceStage.Named("Apple_"));
        Assert.Empty(SliceStage.Named("Melon_"));
    }

    /// <summary>
    /// The number is a layer mask with one bit per layer: -1 has all bits set and so excludes no
    /// layer, while 1 &lt;&lt; 8 lets through just layer 8.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, int, bool> RefusedCases => new()
    {
        { "kinematic body", go => go.GetComponent<Rigidbody2D>()!.IsKinematic = true, -1, false },
        { "static body", go => go.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static, -1, false },
        { "no sprite renderer and no piece", go => GameObject.DestroyImmediate(go.GetComponent<SpriteRenderer>()), -1, false },
        { "sprite renderer without a picture", go => go.GetComponent<SpriteRenderer>()!.Sprite = null, -1, false },
        { "layer outside the mask", go => go.Layer = 8, 1 << 0, false },
        { "layer inside the mask", go => go.Layer = 8, 1 << 8, true },
    };

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void Only_moving_sprites_on_the_masked_layers_are_cut(string name, Action<GameObject> setUp, int layerMask, bool cut)
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0)));
        setUp(fruit);

        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0), layerMask);

        // Each assertion covers both outcomes: a cut means two pieces and an inactive original, a
        // refusal means no such pair and an original still active.
        Assert.True(cut == (SliceStage.Named("Fruit_").Count == 2), name);
        Assert.True(cut != fruit.ActiveSelf, name);
    }

    [Fact]
    public void A_body_with_several_shapes_is_cut_once()
    {
        _stage.Start(() =>
        {
            var fruit = SliceStage.Sprite("Fruit", V(0, 0));
            var stalk = new GameObject("Stalk");
            stalk.Transform.SetParent(fruit.Transform, false);
            stalk.Transform.LocalPosition = P(2, 0);
            // The stalk has no body of its own and lies on the same line, so its shape counts
            // towards the fruit's body and the line meets that body twice.
            stalk.AddComponent<BoxCollider2D>().Size = V(0.5f, 0.5f);
        });
        List<SpriteCutInfo>? records = new();

        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0), true, ref records);

        Assert.Single(records!);
        Assert.Equal(["Fruit_child1", "Fruit_child2"], SliceStage.Named("Fruit_").Select(o => o.Name));
    }

    [Fact]
    public void A_tag_limits_the_cut_to_sprites_with_that_tag()
    {
        _stage.Start(() =>
        {
            SliceStage.Sprite("Apple", V(0, 0)).Tag = "Fruits";
            SliceStage.Sprite("Bomb", V(3, 0));
        });

        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0), "Fruits");

        Assert.Equal(2, SliceStage.Named("Apple_").Count);
        Assert.Empty(SliceStage.Named("Bomb_"));
    }

    [Fact]
    public void A_concave_outline_is_not_cut_unless_non_convex_cutting_is_allowed()
    {
        // The corner at (0, 0) turns inwards, which makes the outline concave. SliceStage sets
        // s_AllowConvexSlicing to false, and the refusal is checked in that state.
        Vector2[] lShape = [V(-1, -1), V(1, -1), V(1, 0), V(0, 0), V(0, 1), V(-1, 1)];
        _stage.Start(() => SliceStage.Sprite("Fruit", V(0, 0), points: lShape));

        using var cap = Log.Capture();
        SpriteCutter.SliceAllSprites(P(-0.5f, -10), P(-0.5f, 10));

        Assert.True(cap.Contains("Failed to slice Fruit - original shape is not convex"));
        Assert.Empty(SliceStage.Named("Fruit_"));
    }

    [Fact]
    public void A_cut_that_would_leave_a_sliver_cuts_nothing()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0)));

        using var cap = Log.Capture();
        // The strip above the line would be 1 x 0.00005 in area. The other piece would be large
        // enough, but one rejected piece stops the whole cut.
        SpriteCutter.SliceAllSprites(P(-10, 0.49995f), P(10, 0.49995f));

        Assert.True(cap.Contains("Vertices rejected - below minimum area"));
        Assert.Empty(SliceStage.Named("Fruit_"));
        Assert.True(fruit.ActiveSelf);
    }

    /// <summary>
    /// Pieces of a whole sprite start with a count of 0, and each further cut adds 1. With a limit
    /// of 0 the second line finds nothing it may cut, so two pieces remain; with 1 or -1 it halves
    /// both and leaves four.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(-1, 4)]
    public void The_cut_depth_limits_how_often_pieces_are_cut_again(int maxCutDepth, int piecesAfterSecondCut)
    {
        _stage.Start(() => SliceStage.Sprite("Fruit", V(0, 0)));
        List<SpriteCutInfo>? none = null;

        // Whole sprites are always cut, whatever the depth.
        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0), true, maxCutDepth, ref none);
        Assert.All(SliceStage.Named("Fruit_"), p => Assert.Equal(0, p.GetComponent<SlicedSprite>()!.CutsSinceParentObject));

        SpriteCutter.SliceAllSprites(P(0, -10), P(0, 10), true, maxCutDepth, ref none);
        var pieces = SliceStage.Named("Fruit_");
        Assert.Equal(piecesAfterSecondCut, pieces.Count);
        if (piecesAfterSecondCut == 2) return;

        Assert.All(pieces, p => Assert.Equal(1, p.GetComponent<SlicedSprite>()!.CutsSinceParentObject));
        // This line crosses only the two upper quarters. At limit 1 their count of 1 is used up
        // and four pieces remain; at -1 both are cut again, giving 2 + 4 = 6.
        SpriteCutter.SliceAllSprites(P(-10, 0.25f), P(10, 0.25f), true, maxCutDepth, ref none);
        Assert.Equal(maxCutDepth == 1 ? 4 : 6, SliceStage.Named("Fruit_").Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Records_keep_the_cut_object_only_when_it_is_not_to_be_destroyed(bool destroySlicedObjects)
    {
        GameObject fruit = null!;
        CutListener listener = null!;
        _stage.Start(() =>
        {
            fruit = SliceStage.Sprite("Fruit", V(0, 0));
            listener = fruit.AddComponent<CutListener>();
        });
        List<SpriteCutInfo>? records = new();

        SpriteCutter.SliceSprite(P(-10, 0), P(10, 0), fruit, destroySlicedObjects, ref records);
        _stage.Host.Step();

        var record = Assert.Single(records!);
        Assert.Same(destroySlicedObjects ? null : fruit, record.SlicedObject);
        Assert.Equal(SliceStage.Named("Fruit_"), record.ChildObjects);
        Assert.Same(record, Assert.Single(listener.Heard));
        Assert.False(fruit.ActiveSelf);
        // Asking for destruction only empties SlicedObject in the record here: after a further
        // frame the object is inactive but still exists in both cases.
        Assert.False(fruit.IsDestroyed);
    }

    [Fact]
    public void A_missing_or_destroyed_target_is_ignored()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0)));
        GameObject.DestroyImmediate(fruit);

        // The variable still holds a reference to the destroyed object, so this call and the null
        // one below are different cases; neither may throw.
        SpriteCutter.SliceSprite(P(-10, 0), P(10, 0), fruit);
        SpriteCutter.SliceSprite(P(-10, 0), P(10, 0), null);

        Assert.Empty(SliceStage.Named("Fruit"));
    }
}
