using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Turns the outline of a path into a fillable area of a given width with round joins and caps.
/// The result is a union of many small pieces that all wind the same way, so it must be filled
/// with <see cref="FillRule.NonZero"/>.
/// </summary>
public static class Stroker
{
    // Below this turn a join is closed with a thin wedge; above it, with a disc.
    private const float WedgeTurnLimit = 0.5f;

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
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % n];
            Vector2 nrm = Normal(a, b) * hw;
            AddPositive(result, [a + nrm, b + nrm, b - nrm, a - nrm]);
        }
        int firstJoin = closed ? 0 : 1, lastJoin = closed ? n - 1 : n - 2;
        for (int i = firstJoin; i <= lastJoin; i++)
        {
            Vector2 prev = p[(i - 1 + n) % n], at = p[i], next = p[(i + 1) % n];
            Vector2 n1 = Normal(prev, at), n2 = Normal(at, next);
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(n1, n2), -1f, 1f));
            if (turn < 1e-4f) continue;
            if (turn < WedgeTurnLimit)
            {
                AddPositive(result, [at, at + n1 * hw, at + n2 * hw]);
                AddPositive(result, [at, at - n1 * hw, at - n2 * hw]);
            }
            else
            {
                AddDisc(result, at, hw);
            }
        }
        if (!closed)
        {
            AddDisc(result, p[0], hw);
            AddDisc(result, p[^1], hw);
        }
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-d.Y / len, d.X / len);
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
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], q) > 1e-8f) list.Add(q);
        if (list.Count > 2 && Vector2.DistanceSquared(list[0], list[^1]) < 1e-8f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }
}
