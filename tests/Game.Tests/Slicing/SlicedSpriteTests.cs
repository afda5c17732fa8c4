/*
 * Checks the mesh, texture coordinates, material and cut bookkeeping that a SlicedSprite receives.
 * Some tests build a piece directly through PieceOf, with an outline chosen for easy numbers;
 * others run SpriteCutter over the stage and look the pieces up by name. xUnit creates a new
 * instance of the class for every test, so each has its own SliceStage, which is started with the
 * needed sprites and disposed at the end. The source sprite has to exist before a piece is made
 * from it, because picture, layer and sorting come from there.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Game.Tests.Slicing;

public sealed class SlicedSpriteTests : IDisposable
{
    private static Vector2 V(float x, float y) => new(x, y);
    private static Vector3 P(float x, float y) => new(x, y, 0);

    private readonly SliceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>A piece with the given outline, initialised from <paramref name="source"/>'s sprite.</summary>
    private static SlicedSprite PieceOf(GameObject source, Vector2[] outline)
    {
        // The outline is set before InitFromEngineSprite runs, because that call takes the piece's
        // shape from the polygon it is handed.
        var go = new GameObject("Piece");
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = outline;
        var piece = SlicedSprite.AddTo(go);
        piece.InitFromEngineSprite(source.GetComponent<SpriteRenderer>()!, polygon);
        return piece;
    }

    [Fact]
    public void A_square_piece_of_a_whole_texture_sprite_maps_its_corners_to_the_texture_s_corners()
    {
        GameObject fruit = null!;
        _stage.Start(() =>
        {
            fruit = SliceStage.Sprite("Fruit", V(0, 0));
            // Layer, sorting layer and order get distinctive values, so the assertions below can
            // tell copied settings from defaults.
            fruit.Layer = 9;
            var renderer = fruit.GetComponent<SpriteRenderer>()!;
            renderer.SortingLayerName = "Fruit";
            renderer.SortingOrder = 7;
        });

        var piece = PieceOf(fruit, SliceStage.UnitSquare);

        var mesh = piece.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal("SlicedSpriteMesh", mesh.Name);
        Assert.Equal([V(0, 0), V(1, 0), V(1, 1), V(0, 1)], mesh.Uv);
        // The index list has three slots per corner, so four corners give 12. An outline of n
        // corners needs n - 2 triangles, here (0, 2, 1) and (0, 3, 2); the slots left over stay 0,
        // 0, 0, which is a triangle without area.
        Assert.Equal([0, 2, 1, 0, 3, 2, 0, 0, 0, 0, 0, 0], mesh.Triangles);
        Assert.Equal(SliceStage.UnitSquare.Select(p => new Vector3(p, 0)), mesh.Vertices);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal((V(0, 0), V(1, 1)), (piece.MinCoords, piece.MaxCoords));
        Assert.Equal(fruit.InstanceId, piece.ParentInstanceID);
        Assert.Equal(0, piece.CutsSinceParentObject);
        Assert.Equal(9, piece.GameObject.Layer);
        Assert.Same(piece.MeshRenderer, piece.GetComponent<MeshRenderer>());
        Assert.True(piece.MeshRenderer!.IsVisible);
        Assert.Equal(("Fruit", 7), (piece.MeshRenderer!.SortingLayerName, piece.MeshRenderer.SortingOrder));
        Assert.Same(fruit.GetComponent<SpriteRenderer>()!.Sprite!.Texture, piece.MeshRenderer.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void A_triangle_piece_gets_one_triangle_and_two_empty_ones()
    {
        GameObject fruit = null!;
        _stage.Start(() => fruit = SliceStage.Sprite("Fruit", V(0, 0)));

        var piece = PieceOf(fruit, [V(-0.5f, -0.5f), V(0.5f, -0.5f), V(0, 0.5f)]);

        // Three corners give nine slots: 3 - 2 = 1 real triangle, then six zeros.
        Assert.Equal([0, 2, 1, 0, 0, 0, 0, 0, 0], piece.GetComponent<MeshFilter>()!.Mesh!.Triangles);
    }

    [Fact]
    public void A_sprite_of_an_atlas_maps_into_its_own_rectangle()
    {
        GameObject fruit = null!;
        _stage.Start(() =>
        {
            var atlas = SliceStage.Picture("atlas", 256, 128);
            fruit = SliceStage.Sprite("Fruit", V(0, 0), sprite: new Sprite(atlas, new RectF(64, 0, 64, 32)));
        });

        // The sprite is 0.64 x 0.32 units; (0.32, 0) is the middle of its right edge.
        var piece = PieceOf(fruit, [V(-0.32f, -0.16f), V(0.32f, 0), V(0, 0.16f)]);

        // MinCoords and MaxCoords are fractions of the whole atlas: the rectangle starts at 64/256
        // = 0.25 and ends at 128/256 = 0.5 across, and runs from 0 to 32/128 = 0.25 in height.
        Assert.Equal(V(0.25f, 0), piece.MinCoords);
        Assert.Equal(V(0.5f, 0.25f), piece.MaxCoords);
        Assert.Equal(0.5f, piece.GetComponent<MeshFilter>()!.Mesh!.Uv[1].X, 5);
        // SpriteBounds is in world units: 64 x 32 pixels at 100 pixels per unit.
        Assert.Equal(V(0.64f, 0.32f), new Vector2(piece.SpriteBounds.Size.X, piece.SpriteBounds.Size.Y));
    }

    [Fact]
    public void Pieces_of_sprites_sharing_a_texture_share_one_material()
    {
        _stage.Start(() =>
        {
            var atlas = SliceStage.Picture("atlas", 200, 100);
            SliceStage.Sprite("Apple", V(0, 0), sprite: new Sprite(atlas, new RectF(0, 0, 100, 100)));
            SliceStage.Sprite("Melon", V(0, 3), sprite: new Sprite(atlas, new RectF(100, 0, 100, 100)));
        });

        // The sprites stand 3 units apart, so each cut crosses just one of them, and the second
        // cut has to find the material made by the first.
        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0));
        SpriteCutter.SliceAllSprites(P(-10, 3), P(10, 3));

        var material = Assert.Single(SlicedSprite.Materials);
        // The shared material keeps the name of the sprite that was cut first.
        Assert.Equal("Apple_sliced", material.Name);
        Assert.All(SliceStage.Named("Apple_").Concat(SliceStage.Named("Melon_")),
            p => Assert.Same(material, p.GetComponent<MeshRenderer>()!.SharedMaterial));
        // Assert.All also passes on an empty list, so this count (two pieces from each sprite)
        // proves that the check above compared something.
        Assert.Equal(4, SliceStage.Named("Apple_").Count + SliceStage.Named("Melon_").Count);
    }

    [Fact]
    public void A_piece_of_a_piece_keeps_the_source_picture_and_counts_one_more_cut()
    {
        _stage.Start(() => SliceStage.Sprite("Fruit", V(0, 0), sprite: new Sprite(SliceStage.Picture("atlas", 400, 100), new RectF(100, 0, 100, 100))));

        SpriteCutter.SliceAllSprites(P(-10, 0), P(10, 0));
        // Fetched between the two cuts, while Single still finds one match; the second cut makes
        // pieces whose names also begin with Fruit_child1.
        var upper = SliceStage.Named("Fruit_child1").Single().GetComponent<SlicedSprite>()!;
        SpriteCutter.SliceAllSprites(P(0, -10), P(0, 10));

        var grandchild = SliceStage.Named("Fruit_child1_child").First().GetComponent<SlicedSprite>()!;
        Assert.Equal(1, grandchild.CutsSinceParentObject);
        Assert.Equal(upper.InstanceId, grandchild.ParentInstanceID);
        // The rectangle is still the whole picture's, 100/400 = 0.25 to 200/400 = 0.5, although
        // the grandchild covers only a quarter of that picture.
        Assert.Equal((V(0.25f, 0), V(0.5f, 1)), (grandchild.MinCoords, grandchild.MaxCoords));
        Assert.Equal(upper.SpriteBounds, grandchild.SpriteBounds);
        Assert.Same(upper.MeshRenderer!.SharedMaterial, grandchild.MeshRenderer!.SharedMaterial);
        // Texture coordinates still come from the picture's own frame: the corner (0.5, 0.5) is the rectangle's corner.
        var mesh = grandchild.GetComponent<MeshFilter>()!.Mesh!;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // The picture is one unit wide and spans a quarter of the atlas, starting at 0.25. A
            // vertex at x = 0 therefore maps to 0.25 + 0.25 * 0.5 = 0.375, and one at x = 0.5 to
            // 0.5.
            Assert.Equal(0.25f + 0.25f * (p.X + 0.5f), mesh.Uv[i].X, 5);
            Assert.Equal(p.Y + 0.5f, mesh.Uv[i].Y, 5);
        }
    }
}
