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

    // Scratch of one painting at a time, per thread (tests run scenes side by side), kept so that a
    // shatter allocates no collections.
    [ThreadStatic] private static Dictionary<(Vector2, Vector2), int>? t_shared;
    [ThreadStatic] private static List<Vector3>? t_vertices;
    [ThreadStatic] private static List<Color>? t_colors;
    [ThreadStatic] private static List<int>? t_triangles;

    public void Paint(IReadOnlyList<GameObject> pieces)
    {
        // An edge shared by two pieces was made by the cut; an edge of one piece alone is the skin.
        var shared = t_shared ??= new Dictionary<(Vector2, Vector2), int>();
        shared.Clear();
        for (int p = 0; p < pieces.Count; p++)
        {
            var points = PointsOf(pieces[p]);
            for (int i = 0; i < points.Length; i++)
            {
                var edge = Key(points[i], points[(i + 1) % points.Length]);
                shared[edge] = shared.GetValueOrDefault(edge) + 1;
            }
        }

        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            var points = PointsOf(piece);
            if (points.Length < 3) continue;
            var skin = Opacity.Of(piece);
            var vertices = t_vertices ??= new List<Vector3>();
            var colors = t_colors ??= new List<Color>();
            var triangles = t_triangles ??= new List<int>();
            vertices.Clear();
            colors.Clear();
            triangles.Clear();
            Vector2 centre = Vector2.Zero;
            foreach (var q in points) centre += q;
            centre /= points.Length;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if (shared.GetValueOrDefault(Key(a, b)) < 2) continue;
                Band(a, b, centre, skin, vertices, colors, triangles);
            }
            if (triangles.Count == 0) continue;
            AddFace(piece, points.Length, vertices, colors, triangles);
        }
        shared.Clear();
    }

    private static ReadOnlySpan<Vector2> PointsOf(GameObject piece) =>
        piece.GetComponent<PolygonCollider2D>() is { } polygon ? polygon.PointsView : ReadOnlySpan<Vector2>.Empty;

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
            triangles.Add(e0); triangles.Add(e1); triangles.Add(i1);
            triangles.Add(e0); triangles.Add(i1); triangles.Add(i0);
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

    /// <summary>A switched-off face with room for a band on each of <paramref name="edges"/> edges, for a spare piece.</summary>
    internal static void AddSpareFace(GameObject piece, int edges)
    {
        var face = new GameObject(FaceName);
        face.SetActive(false);
        face.Transform.SetParent(piece.Transform, false);
        int vertexRoom = edges * 2 * (Steps + 1), triangleRoom = edges * Steps * 6;
        face.AddComponent<MeshFilter>().Mesh = new Mesh(FaceName)
        {
            Vertices = new Vector3[vertexRoom],
            Uv = new Vector2[vertexRoom],
            Colors = new Color[vertexRoom],
            Triangles = new int[triangleRoom],
        };
        face.AddComponent<MeshRenderer>();
    }

    // A piece that its pool hands out again keeps its face object: it is switched back on and its
    // mesh refilled, in its own arrays when the size is the same.
    private static void AddFace(GameObject piece, int edges, List<Vector3> vertices, List<Color> colors, List<int> triangles)
    {
        GameObject? face = null;
        var children = piece.Transform.Children;
        for (int i = 0; i < children.Count && face == null; i++)
            if (children[i].GameObject.Name == FaceName) face = children[i].GameObject;

        MeshFilter filter;
        MeshRenderer renderer;
        if (face == null)
        {
            face = new GameObject(FaceName);
            face.Transform.SetParent(piece.Transform, false);
            filter = face.AddComponent<MeshFilter>();
            renderer = face.AddComponent<MeshRenderer>();
        }
        else
        {
            filter = face.GetComponent<MeshFilter>() ?? face.AddComponent<MeshFilter>();
            renderer = face.GetComponent<MeshRenderer>() ?? face.AddComponent<MeshRenderer>();
        }

        // Sized for a band along every edge, whatever this cut needs: a piece of the same number of
        // corners refills the same arrays. Unused corners repeat the first band's first pair and the
        // unused triangles are empty, so they add nothing to the picture or its bounds.
        int vertexRoom = edges * 2 * (Steps + 1), triangleRoom = edges * Steps * 6;
        var mesh = filter.Mesh ?? new Mesh(FaceName);
        if (mesh.Vertices.Length != vertexRoom || mesh.Triangles.Length != triangleRoom || mesh.Colors.Length != vertexRoom || mesh.Uv.Length != vertexRoom)
        {
            mesh.Clear();
            mesh.Vertices = new Vector3[vertexRoom];
            mesh.Uv = new Vector2[vertexRoom];
            mesh.Colors = new Color[vertexRoom];
            mesh.Triangles = new int[triangleRoom];
        }
        int n = vertices.Count;
        vertices.CopyTo(mesh.Vertices);
        colors.CopyTo(mesh.Colors);
        triangles.CopyTo(mesh.Triangles);
        for (int i = n; i < vertexRoom; i++)
        {
            mesh.Vertices[i] = vertices[i % 2];
            mesh.Colors[i] = colors[i % 2];
        }
        Array.Clear(mesh.Triangles, triangles.Count, triangleRoom - triangles.Count);
        mesh.RecalculateBounds();
        filter.Mesh = mesh;
        renderer.SortingOrder = piece.GetComponent<MeshRenderer>() is { } pieceRenderer ? pieceRenderer.SortingOrder + 1 : 0;
        face.SetActive(true);
    }

    // The same edge whichever piece walks it and in which direction.
    private static (Vector2, Vector2) Key(Vector2 a, Vector2 b) =>
        a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);
}
