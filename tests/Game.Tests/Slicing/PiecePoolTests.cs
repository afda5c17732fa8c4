/*
 * Shatters fruit and checks that pieces taken from the scene's pool behave like newly made ones.
 * Shatter cuts a fruit and paints its faces, and Describe turns the pieces into records that can
 * be compared by value across two separate stages. Destroying a piece and stepping once parks it
 * in the pool, from which a later shatter takes it. The last test looks at the spares the game
 * parks in advance.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.App;
using Game.Scenes.Shell;
using Game.Slicing;

namespace Game.Tests.Slicing;

/// <summary>Pieces that fell out of the game come back as the pieces of later shatters, indistinguishable from new ones.</summary>
public sealed class PiecePoolTests
{
    /// <summary>
    /// Points and mesh data are kept as text so that record equality compares their contents;
    /// arrays would be compared by reference.
    /// </summary>
    private sealed record Piece(string Name, string Tag, int Layer, float Mass, string Points, string Mesh, int Sorting,
        int ActiveChildren, Vector2 Velocity, int Cuts);

    /// <summary>
    /// Has no CutFaces and uses its own layer and sorting order, so leftovers from a kiwi piece
    /// would show up in the comparison.
    /// </summary>
    private static GameObject Melon(int layer)
    {
        var melon = SliceStage.Sprite("Melon", new Vector2(1, 2), Outline.Circle, radius: 0.6f, mass: 2f);
        melon.Layer = layer;
        melon.GetComponent<SpriteRenderer>()!.SortingOrder = 4;
        return melon;
    }

    /// <summary>
    /// Differs from the melon in place, size, mass and layer and carries flesh, so its pieces
    /// acquire a face that the melon's must not display.
    /// </summary>
    private static GameObject Kiwi()
    {
        var kiwi = SliceStage.Sprite("Kiwi", new Vector2(-3, 0), Outline.Circle, radius: 0.4f, mass: 1f);
        kiwi.Layer = 5;
        kiwi.AddComponent<CutFaces>().flesh = new Color(0.4f, 0.9f, 0.2f);
        return kiwi;
    }

    /// <summary>
    /// Starts each call with an empty record list, so painting from index 0 covers just the pieces
    /// of this shatter.
    /// </summary>
    private static List<GameObject> Shatter(GameObject fruit)
    {
        List<SpriteCutInfo>? records = [];
        SpriteCutter.ShatterSprite(fruit, 60f, true, ref records, 0);
        CutFaces.PaintNewPieces(fruit, records, 0);
        return records![0].ChildObjects;
    }

    private static string Join<T>(IEnumerable<T> items) => string.Join(" ", items);

    private static List<Piece> Describe(List<GameObject> pieces) => pieces.Select(p =>
    {
        var mesh = p.GetComponent<MeshFilter>()!.Mesh!;
        return new Piece(p.Name, p.Tag, p.Layer, p.GetComponent<Rigidbody2D>()!.Mass,
            Join(p.GetComponent<PolygonCollider2D>()!.Points),
            Join(mesh.Vertices) + "|" + Join(mesh.Uv) + "|" + Join(mesh.Triangles) + "|" + Join(mesh.Colors) + "|" + Join(mesh.Normals),
            p.GetComponent<MeshRenderer>()!.SortingOrder,
            p.Transform.Children.Count(c => c.GameObject.ActiveSelf),
            p.GetComponent<Rigidbody2D>()!.Velocity,
            p.GetComponent<SlicedSprite>()!.CutsSinceParentObject);
    }).ToList();

    /// <summary>
    /// Velocity is blanked on both sides for the exact comparison and then judged by the total
    /// momentum alone.
    /// </summary>
    private static void AssertSame(List<Piece> expected, List<Piece> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
            Assert.Equal(expected[i] with { Velocity = default }, actual[i] with { Velocity = default });
        // Touching neighbours may meet in another order in the solver, which shares the push out among
        // them differently; the burst's momentum stays that of the pushes within a small part of one
        // piece's push (60 for a step of 0.02 s: 1.2), so a piece pushed twice, or not at all, shows.
        Vector2 Momentum(List<Piece> burst) => burst.Aggregate(Vector2.Zero, (sum, p) => sum + p.Mass * p.Velocity);
        // A tolerance of 0.3 is a quarter of the 1.2 that one piece's push contributes, so one
        // missing or doubled push goes beyond it.
        Assert.True(Vector2.Distance(Momentum(expected), Momentum(actual)) < 0.3f, $"{Momentum(expected)} vs {Momentum(actual)}");
    }

    [Fact]
    public void A_burst_of_reused_pieces_matches_a_burst_of_new_ones_and_a_reused_piece_keeps_one_cut_face()
    {
        List<Piece> fresh;
        // The first stage is disposed before the second is built; only the records survive, which
        // is why the pieces are described inside this block.
        using (var stage = new SliceStage())
        {
            GameObject melon = null!;
            stage.Start(() => melon = Melon(layer: 3));
            var pieces = Shatter(melon);
            stage.Host.Step(2);
            fresh = Describe(pieces);
        }

        using var again = new SliceStage();
        GameObject kiwi = null!, secondMelon = null!;
        again.Start(() => kiwi = Kiwi());
        var kiwiPieces = Shatter(kiwi);
        again.Host.Step();
        // The face is the only child a fleshed piece has in its first life.
        Assert.All(kiwiPieces, p => Assert.Single(p.Transform.Children));
        foreach (var p in kiwiPieces)
        {
            // What a piece picked up in its last life must not follow it into the next.
            p.Tag = "Leftover";
            p.GetComponent<MeshRenderer>()!.SortingOrder = 9;
            GameObject.Destroy(p);
        }
        // The step lets the destruction take effect; after it all the kiwi pieces must be parked.
        again.Host.Step();
        var pool = again.Host.Runtime.Scenes.ActiveScene!.PoolFor(SpriteCutter.PiecePool);
        Assert.Equal(kiwiPieces.Count, pool.ParkedCount);

        secondMelon = Melon(layer: 3);
        var reused = Shatter(secondMelon);
        // Read before any step, so the push of the burst has not acted yet: speed left over from
        // the earlier life would be visible here.
        Assert.All(reused, p => Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.Velocity));
        again.Host.Step(2);

        // Without at least one piece from the kiwi the comparison below would prove nothing about
        // reuse.
        Assert.Contains(reused, kiwiPieces.Contains);
        AssertSame(fresh, Describe(reused));

        // Back once more as pieces of a fruit with flesh: each carries one face, refilled, never a second one.
        foreach (var p in reused) GameObject.Destroy(p);
        // Parks the melon pieces, so that the next kiwi draws on pieces that may have had a face
        // before.
        again.Host.Step();
        var kiwiAgain = Shatter(Kiwi());
        again.Host.Step();
        Assert.All(kiwiAgain, p => Assert.True(p.Transform.Children.Count <= 1));
        Assert.All(kiwiAgain, p => Assert.True(p.Transform.Find(CutFaces.FaceName)!.GameObject.ActiveInHierarchy));
        // The tag "Leftover" and the melon's layer 3 must both have given way to the kiwi's own
        // values.
        Assert.All(kiwiAgain, p => Assert.Equal(("Untagged", 5), (p.Tag, p.Layer)));
    }

    [Fact]
    public void Spare_pieces_are_made_while_the_game_stands_still_and_a_burst_in_play_takes_them_back()
    {
        using var stage = new SliceStage();
        stage.Host.Runtime.Scenes.Register("Fruit", scene =>
        {
            MiniGameShell.Build(scene, new ShellOptions { Timer = ShellTimer.CountDown });
            new GameObject("FruitSliceController").AddComponent<FruitSliceManager>();
        });
        stage.Host.Runtime.Scenes.LoadNow("Fruit");
        // Leaves 30 frames in which the spares can be made, before the game is released from its
        // pause.
        stage.Host.Step(30);
        var pool = stage.Host.Runtime.Scenes.ActiveScene!.PoolFor(SpriteCutter.PiecePool);

        // Reads the expected number from a new PieceSpares, so the test follows its default count.
        Assert.Equal(new PieceSpares().count, pool.ParkedCount);
        // Parked spares must not touch one another or anything else in the physics.
        Assert.Equal(0, stage.Host.Runtime.GetSystem<PhysicsSystem>()!.OverlapCount);

        GameObject.Find("Canvas")!.GetComponent<MenuManager>()!.UnpauseGame();
        var pieces = Shatter(Melon(layer: 0));
        stage.Host.Step();

        // The pool shrinks by exactly the number of pieces, so the whole burst came from the
        // spares and no piece was newly made.
        Assert.Equal(new PieceSpares().count - pieces.Count, pool.ParkedCount);
        Assert.All(pieces, p => Assert.Equal("Melon_child", p.Name));
        // Spares already carry a face object; as the melon has no flesh, it must be there but
        // inactive.
        Assert.All(pieces, p => Assert.False(p.Transform.Find(CutFaces.FaceName)!.GameObject.ActiveSelf));
    }
}
