using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Slicing;

/// <summary>
/// Makes the pieces of a shattered fruit look cut rather than broken: along every edge where a piece was
/// cut from its neighbour (an edge two pieces share, as opposed to the fruit's own skin) it lays a band
/// of the fruit's flesh colour, brightest at the cut and fading inwards. Sits on the fruit's template;
/// the fruit game asks it to paint the pieces of each shatter.
/// </summary>
public sealed class CutFaces : Behaviour
{
    public const string FaceName = "CutFace";

    /// <summary>The colour of the fruit's inside.</summary>
    public Color flesh = Color.White;

    /// <summary>How deep the band reaches into a piece, in the fruit's own units.</summary>
    public float depth = 0.16f;

    /// <summary>Paints the pieces of the records <paramref name="records"/> gained since it held <paramref name="before"/>, if <paramref name="fruit"/> has flesh to show.</summary>
    public static void PaintNewPieces(GameObject fruit, List<SpriteCutInfo>? records, int before)
    {
        var faces = fruit.GetComponent<CutFaces>();
        if (faces == null || records == null) return;
        for (int i = before; i < records.Count; i++) faces.Paint(records[i].ChildObjects);
    }

    public void Paint(IReadOnlyList<GameObject> pieces)
    {
        // An edge shared by two pieces was made by the cut; an edge of one piece alone is the skin.
        var shared = new Dictionary<(Vector2, Vector2), int>();
        foreach (var piece in pieces)
            foreach (var edge in Edges(piece)) shared[edge] = shared.GetValueOrDefault(edge) + 1;

        foreach (var piece in pieces)
        {
            var points = piece.GetComponent<PolygonCollider2D>()?.Points;
            if (points == null || points.Length < 3) continue;
            var skin = Opacity.Of(piece);
            var vertices = new List<Vector3>();
            var colors = new List<Color>();
            var triangles = new List<int>();
            Vector2 centre = Vector2.Zero;
            foreach (var p in points) centre += p;
            centre /= points.Length;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if (shared.GetValueOrDefault(Key(a, b)) < 2) continue;
                Band(a, b, centre, skin, vertices, colors, triangles);
            }
            if (triangles.Count == 0) continue;
            AddFace(piece, vertices, colors, triangles);
        }
    }

    // In short steps along the cut, each as opaque as the fruit's picture there: a cut across the empty
    // corners of a fruit's box shows nothing.
    private const int Steps = 10;

    private void Band(Vector2 a, Vector2 b, Vector2 centre, Opacity skin, List<Vector3> vertices, List<Color> colors, List<int> triangles)
    {
        var bright = Color.Lerp(flesh, Color.White, 0.25f);
        int first = vertices.Count;
        for (int k = 0; k <= Steps; k++)
        {
            var edge = Vector2.Lerp(a, b, k / (float)Steps);
            var inner = Inwards(edge, centre);
            vertices.Add(new Vector3(edge, 0));
            vertices.Add(new Vector3(inner, 0));
            colors.Add(bright.WithAlpha(skin.At(edge)));
            colors.Add(flesh.WithAlpha(0.15f * skin.At(inner)));
            if (k == 0) continue;
            int e0 = first + 2 * (k - 1), i0 = e0 + 1, e1 = e0 + 2, i1 = e0 + 3;
            triangles.AddRange([e0, e1, i1, e0, i1, i0]);
        }
    }

    /// <summary>How opaque a piece's picture is at a point of its outline's frame.</summary>
    private readonly struct Opacity(SlicedSprite? piece, Engine.Imaging.Bitmap? pixels)
    {
        public static Opacity Of(GameObject piece) =>
            new(piece.GetComponent<SlicedSprite>(), piece.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture?.Pixels);

        public float At(Vector2 p)
        {
            if (piece == null || pixels == null) return 1f;
            Span<Vector2> uv = stackalloc Vector2[1];
            var size = piece.SpriteBounds.Size;
            SlicedSprite.ComputeTextureCoordinates([p], piece.MinCoords, piece.MaxCoords, new Vector2(size.X, size.Y),
                piece.Rotated, piece.HFlipped, piece.VFlipped, uv);
            int x = Math.Clamp((int)(uv[0].X * pixels.Width), 0, pixels.Width - 1);
            int y = Math.Clamp((int)((1f - uv[0].Y) * pixels.Height), 0, pixels.Height - 1);
            return pixels.Rgba[(y * pixels.Width + x) * 4 + 3] / 255f;
        }
    }

    private Vector2 Inwards(Vector2 p, Vector2 centre)
    {
        var to = centre - p;
        float length = to.Length();
        return length <= depth ? centre : p + to * (depth / length);
    }

    private static void AddFace(GameObject piece, List<Vector3> vertices, List<Color> colors, List<int> triangles)
    {
        var face = new GameObject(FaceName);
        face.Transform.SetParent(piece.Transform, false);
        var mesh = new Mesh(FaceName)
        {
            Vertices = vertices.ToArray(),
            Uv = new Vector2[vertices.Count],
            Colors = colors.ToArray(),
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        face.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = face.AddComponent<MeshRenderer>();
        if (piece.GetComponent<MeshRenderer>() is { } pieceRenderer) renderer.SortingOrder = pieceRenderer.SortingOrder + 1;
    }

    private static IEnumerable<(Vector2, Vector2)> Edges(GameObject piece)
    {
        var points = piece.GetComponent<PolygonCollider2D>()?.Points;
        if (points == null) yield break;
        for (int i = 0; i < points.Length; i++) yield return Key(points[i], points[(i + 1) % points.Length]);
    }

    // The same edge whichever piece walks it and in which direction.
    private static (Vector2, Vector2) Key(Vector2 a, Vector2 b) =>
        a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);
}
