using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Turns the outline of a path into a fillable area of a given width with round joins and caps.
/// Smooth stretches become one strip each (a band for a closed smooth contour); sharp corners and
/// open ends get discs. The pieces all wind the same way, so the result is filled with
/// <see cref="FillRule.NonZero"/> as their union.
/// </summary>
public static class Stroker
{
    // A joint that turns less than this, on a curve wider than the half-width, stays inside a strip.
    private const float SmoothTurn = 0.6f;

    public static VectorPath Stroke(VectorPath path, float width)
    {
        float hw = width / 2;
        var result = new VectorPath();
        foreach (Contour contour in path.Contours) StrokeContour(result, contour, hw);
        return result;
    }

    /// <summary>An open polyline through the points, stroked.</summary>
    public static VectorPath Polyline(float width, params Vector2[] points) =>
        Stroke(new VectorPath().AddContour(points, closed: false), width);

    private static void StrokeContour(VectorPath result, Contour contour, float hw)
    {
        Vector2[] p = Dedupe(contour.Points);
        int n = p.Length;
        if (n == 1)
        {
            AddDisc(result, p[0], hw);
            return;
        }
        bool closed = contour.Closed && n > 2;
        int segCount = closed ? n : n - 1;
        var normals = new Vector2[segCount];
        var lengths = new float[segCount];
        for (int i = 0; i < segCount; i++)
        {
            Vector2 d = p[(i + 1) % n] - p[i];
            lengths[i] = d.Length();
            normals[i] = new Vector2(-d.Y, d.X) / lengths[i];
        }

        // smooth[i]: the joint at point i (between segment i-1 and segment i) stays inside a strip.
        var smooth = new bool[n];
        int breaks = 0;
        for (int i = 0; i < n; i++)
        {
            bool interior = closed || (i > 0 && i < n - 1);
            if (!interior) continue;
            int before = (i - 1 + segCount) % segCount, after = i % segCount;
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(normals[before], normals[after]), -1f, 1f));
            float radius = MathF.Min(lengths[before], lengths[after]) / MathF.Max(turn, 1e-6f);
            smooth[i] = turn < SmoothTurn && radius > hw * 1.05f;
            if (!smooth[i])
            {
                breaks++;
                AddDisc(result, p[i], hw);
            }
        }
        if (!closed)
        {
            AddDisc(result, p[0], hw);
            AddDisc(result, p[^1], hw);
        }

        if (closed && breaks == 0)
        {
            var outer = new Vector2[n];
            var inner = new Vector2[n];
            for (int i = 0; i < n; i++)
            {
                Vector2 m = Miter(normals[(i - 1 + segCount) % segCount], normals[i]) * hw;
                outer[i] = p[i] + m;
                inner[n - 1 - i] = p[i] - m;
            }
            // The larger loop decides which way the band winds; it must wind like the discs.
            float a = SignedArea(outer), b = SignedArea(inner);
            if ((MathF.Abs(a) >= MathF.Abs(b) ? a : b) < 0)
            {
                Array.Reverse(outer);
                Array.Reverse(inner);
            }
            result.AddContour(outer);
            result.AddContour(inner);
            return;
        }

        // Strips between breaks; for a closed contour start at a break so no strip wraps past it.
        int start = 0;
        if (closed)
            while (smooth[start]) start++;
        int walked = 0;
        while (walked < segCount)
        {
            var left = new List<Vector2>();
            var right = new List<Vector2>();
            int i = (start + walked) % n;
            left.Add(p[i] + normals[i % segCount] * hw);
            right.Add(p[i] - normals[i % segCount] * hw);
            while (true)
            {
                int seg = (start + walked) % segCount;
                walked++;
                int j = (seg + 1) % n;
                bool last = walked >= segCount || !smooth[j];
                Vector2 m = last ? normals[seg] : Miter(normals[seg], normals[(seg + 1) % segCount]);
                left.Add(p[j] + m * hw);
                right.Add(p[j] - m * hw);
                if (last) break;
            }
            right.Reverse();
            left.AddRange(right);
            AddPositive(result, left.ToArray());
        }
    }

    // The offset direction at a joint whose two sides keep the half-width from both segments.
    private static Vector2 Miter(Vector2 n1, Vector2 n2)
    {
        Vector2 m = n1 + n2;
        float len = m.Length();
        if (len < 1e-6f) return n1;
        m /= len;
        return m / MathF.Max(0.3f, Vector2.Dot(m, n1));
    }

    private static void AddDisc(VectorPath result, Vector2 c, float r) =>
        AddPositive(result, Shapes.Circle(c.X, c.Y, r).Contours[0].Points);

    private static void AddPositive(VectorPath result, Vector2[] pts)
    {
        float area = SignedArea(pts);
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0) Array.Reverse(pts);
        result.AddContour(pts);
    }

    private static float SignedArea(Vector2[] pts)
    {
        float a = 0;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++) a += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        return a / 2;
    }

    private static Vector2[] Dedupe(Vector2[] pts)
    {
        var list = new List<Vector2>(pts.Length);
        foreach (Vector2 q in pts)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], q) > 1e-6f) list.Add(q);
        if (list.Count > 2 && Vector2.DistanceSquared(list[0], list[^1]) < 1e-6f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }
}
