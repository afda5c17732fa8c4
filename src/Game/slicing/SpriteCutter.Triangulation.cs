using System.Numerics;

namespace Game.Slicing;

// Ear-clipping triangulation of a collision outline, used to shatter a sprite into triangles
// and to build the meshes of pieces.
public static partial class SpriteCutter
{
    // Outlines are small (a drawn collider, four box corners, a 32-gon circle), so the work
    // arrays fit on the stack and the result array is the only allocation.
    private const int StackOutlineLimit = 256;

    /// <summary>
    /// True when <paramref name="P"/> lies inside or on the counter-clockwise triangle
    /// <paramref name="A"/>, <paramref name="B"/>, <paramref name="C"/>; edges and corners count as inside.
    /// </summary>
    public static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        Vector2 a = C - B;
        Vector2 b = A - C;
        Vector2 c = B - A;
        Vector2 ap = P - A;
        Vector2 bp = P - B;
        Vector2 cp = P - C;
        if (a.X * bp.Y - a.Y * bp.X < 0f) return false;
        return b.X * cp.Y - b.Y * cp.X >= 0f && c.X * ap.Y - c.Y * ap.X >= 0f;
    }

    /// <summary>
    /// Whether the corner V[u], V[v], V[w] of the working outline (its first <paramref name="n"/>
    /// entries of <paramref name="V"/>) is an ear: it turns strictly counter-clockwise and no other
    /// vertex of the working outline lies inside or on it.
    /// </summary>
    public static bool Snip(Vector2[] points, int u, int v, int w, int n, int[] V)
    {
        return Snip(points.AsSpan(), u, v, w, n, V.AsSpan());
    }

    private static bool Snip(ReadOnlySpan<Vector2> points, int u, int v, int w, int n, ReadOnlySpan<int> V)
    {
        Vector2 A = points[V[u]];
        Vector2 B = points[V[v]];
        Vector2 C = points[V[w]];
        // Collinear and reflex corners are never ears.
        if (float.Epsilon > (B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X)) return false;

        // The same tests as InsideTriangle, with the triangle's edges worked out once per corner.
        Vector2 a = C - B;
        Vector2 b = A - C;
        Vector2 c = B - A;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w) continue;
            Vector2 P = points[V[p]];
            Vector2 bp = P - B;
            if (a.X * bp.Y - a.Y * bp.X < 0f) continue;
            Vector2 cp = P - C;
            if (!(b.X * cp.Y - b.Y * cp.X >= 0f)) continue;
            Vector2 ap = P - A;
            if (c.X * ap.Y - c.Y * ap.X >= 0f) return false;
        }
        return true;
    }

    /// <summary>
    /// Splits an outline of either winding into triangles, as consecutive index triples into
    /// <paramref name="points"/>. The triangles wind clockwise and come in reverse order of
    /// discovery; a convex counter-clockwise quadrilateral 0, 1, 2, 3 always gives [3, 2, 1, 1, 0, 3],
    /// split along the diagonal from vertex 1 to vertex 3. An outline with no ear left
    /// (self-intersecting or degenerate) gives the triangles found so far, counter-clockwise and
    /// in order of discovery; collinear points give none.
    /// </summary>
    public static int[] Triangulate(Vector2[] points)
    {
        int n = points.Length;
        if (n < 3) return Array.Empty<int>();

        int capacity = 3 * (n - 2);
        Span<int> V = n <= StackOutlineLimit ? stackalloc int[n] : new int[n];
        Span<int> found = n <= StackOutlineLimit ? stackalloc int[capacity] : new int[capacity];

        // Work on a counter-clockwise outline whatever the input winding.
        if (Area(points) > 0f)
        {
            for (int i = 0; i < n; i++) V[i] = i;
        }
        else
        {
            for (int i = 0; i < n; i++) V[i] = n - 1 - i;
        }

        int length = 0;
        int nv = n;
        int count = 2 * nv;
        for (int v = nv - 1; nv > 2;)
        {
            // No ear found in a whole round: the outline cannot be clipped further.
            if (count-- <= 0) return found[..length].ToArray();

            int u = v;
            if (u >= nv) u = 0;
            v = u + 1;
            if (v >= nv) v = 0;
            int w = v + 1;
            if (w >= nv) w = 0;

            if (Snip(points, u, v, w, nv, V))
            {
                found[length] = V[u];
                found[length + 1] = V[v];
                found[length + 2] = V[w];
                length += 3;
                for (int s = v, t = v + 1; t < nv; s++, t++) V[s] = V[t];
                nv--;
                count = 2 * nv;
            }
        }

        var result = new int[length];
        for (int i = 0, j = length - 1; i < length; i++, j--) result[i] = found[j];
        return result;
    }
}
