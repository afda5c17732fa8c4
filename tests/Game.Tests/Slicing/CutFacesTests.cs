/*
 * Cuts a square picture in two and checks the band of flesh that CutFaces paints on the pieces.
 * The cut line is recovered from the two corner points the pieces share, and each band vertex on
 * the edge is then measured against it. One run uses an opaque picture and one a fully transparent
 * picture, where the band has to be transparent too.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Game.Tests.Slicing;

public class CutFacesTests
{
    [Theory]
    [InlineData(255, 1f)]
    [InlineData(0, 0f)]
    public void The_flesh_lies_along_the_cut_between_pieces_never_on_the_skin_and_only_where_the_picture_is(byte pictureAlpha, float bandAlpha)
    {
        using var stage = new SliceStage();
        var bitmap = new Bitmap(100, 100);
        // Alpha is the last of each pixel's four bytes, so the loop starts at 3 and advances by 4.
        for (int i = 3; i < bitmap.Rgba.Length; i += 4) bitmap.Rgba[i] = pictureAlpha;
        GameObject fruit = null!;
        stage.Start(() =>
        {
            fruit = SliceStage.Sprite("Fruit", Vector2.Zero, sprite: new Sprite(new Texture("fruit", bitmap)));
            fruit.Tag = "Untagged";
            fruit.AddComponent<CutFaces>().flesh = new Color(1f, 0.3f, 0.3f);
        });
        List<SpriteCutInfo>? records = [];

        SpriteCutter.ShatterSprite(fruit, 0f, true, ref records, 3);
        CutFaces.PaintNewPieces(fruit, records, 0);

        var pieces = records![0].ChildObjects;
        Assert.Equal(2, pieces.Count);
        var first = pieces[0].GetComponent<PolygonCollider2D>()!.Points;
        // Only the ends of the cut belong to both outlines, so the points in common must be
        // exactly two.
        var cut = pieces[1].GetComponent<PolygonCollider2D>()!.Points.Where(p => first.Contains(p)).ToArray();
        Assert.Equal(2, cut.Length);
        foreach (var piece in pieces)
        {
            var mesh = piece.Transform.Find(CutFaces.FaceName)!.GameObject.GetComponent<MeshFilter>()!.Mesh!;
            // Looks at every second vertex, starting from 0: these are the ones that must lie on
            // the cut.
            for (int v = 0; v < mesh.VertexCount; v += 2)
            {
                var p = new Vector2(mesh.Vertices[v].X, mesh.Vertices[v].Y);
                // The cross product is the distance from the line times the length of the cut, so
                // it is 0 for a point exactly on the line and grows on either side of it.
                float off = MathF.Abs(Cross(cut[1] - cut[0], p - cut[0]));
                Assert.True(off < 1e-4f, $"band edge point {p} is off the cut");
                Assert.Equal(bandAlpha, mesh.Colors[v].A, 3);
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
