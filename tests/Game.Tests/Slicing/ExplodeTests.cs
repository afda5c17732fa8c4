/*
 * Explodes and slices sprites in a headless stage and inspects the resulting pieces: their number,
 * speed, cut count and bounds. The sprites are created in the callback given to Start, the cutter
 * is then called, and in the explosion tests two steps follow before the pieces are looked up by
 * name prefix. The random lines make the exact pieces unpredictable, so those tests check limits
 * and sums instead of single shapes.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Game.Tests.Slicing;

public sealed class ExplodeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test has its own stage, which Dispose closes.
    /// </summary>
    private readonly SliceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void An_explosion_cuts_the_sprite_and_its_pieces_along_random_lines_and_pushes_every_piece_up()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", Vector2.Zero, Outline.Box, size: new Vector2(2, 2)));
        List<SpriteCutInfo>? records = new();

        using var cap = Log.Capture();
        SpriteCutter.ExplodeSprite(fruit, 6, 60f, true, ref records);
        _stage.Host.Step(2);

        Assert.True(records!.Count >= 2, $"{records.Count} cuts");
        Assert.All(records, r => Assert.Null(r.SlicedObject));
        var pieces = SliceStage.Named("Fruit_");
        Assert.True(pieces.Count > 2, $"{pieces.Count} pieces");
        // Each piece got 60 upward for one physics step; the pieces knock each other about, but
        // that leaves their momentum together unchanged.
        float momentum = pieces.Sum(p => p.GetComponent<Rigidbody2D>()!.Mass * p.GetComponent<Rigidbody2D>()!.Velocity.Y);
        // A force of 60 over a step of 0.02 adds a momentum of 1.2 per piece, whatever its mass;
        // five pieces give 6. Speeds alone would not do, since they depend on mass and collisions.
        Assert.Equal(pieces.Count * 60f * 0.02f, momentum, 2);
        // A List does not override ToString, so the expected text is its type name and not its
        // contents. One such line is counted for each child object in the records.
        Assert.Equal(records.Sum(r => r.ChildObjects.Count), cap.Lines.Count(l => l.Text == records.ToString()));
        Assert.False(fruit.ActiveSelf);
        Assert.False(fruit.IsDestroyed);
    }

    [Fact]
    public void Without_a_force_nothing_is_pushed_and_only_the_sprite_and_its_own_pieces_are_cut()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", Vector2.Zero, Outline.Box, size: new Vector2(2, 2)));

        SpriteCutter.ExplodeSprite(fruit, 6, 0f);
        _stage.Host.Step(2);

        var pieces = SliceStage.Named("Fruit_");
        Assert.NotEmpty(pieces);
        // Pieces of pieces are made, but none of them is cut again: nothing leads the later lines to them.
        Assert.All(pieces, p => Assert.InRange(p.GetComponent<SlicedSprite>()!.CutsSinceParentObject, 0, 1));
        Assert.All(pieces, p => Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.Velocity));
    }

    [Fact]
    public void Sprite_bounds_come_from_the_sprite_or_the_piece_and_are_empty_otherwise()
    {
        GameObject fruit = null!, bare = null!;
        _stage.Start(() =>
        {
            fruit = SliceStage.Sprite("Fruit", Vector2.Zero, sprite: new Sprite(SliceStage.Picture("p", 200, 100)));
            bare = new GameObject("Bare");
        });

        Assert.True(SpriteCutter.GetSpriteBounds(fruit, out Bounds bounds));
        // A picture of 200 by 100 pixels measures 2 by 1 units, so 100 pixels make one unit.
        Assert.Equal(new Vector3(2, 1, 0), bounds.Size);
        // A horizontal cut through the middle of the sprite, which reaches well past both sides.
        SpriteCutter.SliceAllSprites(new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        Assert.True(SpriteCutter.GetSpriteBounds(SliceStage.Named("Fruit_child1")[0], out Bounds pieceBounds));
        // A piece reports the bounds of the whole sprite it was cut from, not those of its own
        // half.
        Assert.Equal(bounds, pieceBounds);
        Assert.False(SpriteCutter.GetSpriteBounds(bare, out Bounds none));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), none);
    }
}
