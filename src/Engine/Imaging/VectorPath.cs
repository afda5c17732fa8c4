using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// A shape made of straight-edged contours (curves are flattened when added). Filling treats every
/// contour as closed; stroking keeps the open ones open.
/// </summary>
public sealed class VectorPath
{
    private readonly List<Contour> contours = [];
    private List<Vector2>? current;
    private bool currentClosed;

    public IReadOnlyList<Contour> Contours
    {
        get
        {
            Flush();
            return contours;
        }
    }

    public VectorPath MoveTo(float x, float y)
    {
        Flush();
        current = [new Vector2(x, y)];
        return this;
    }

    public VectorPath LineTo(float x, float y)
    {
        if (current is null) return MoveTo(x, y);
        current.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        Vector2 p0 = Last(), c = new(cx, cy), p1 = new(x, y);
        int n = Curves.Steps(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            Vector2 p = u * u * p0 + 2 * u * t * c + t * t * p1;
            current!.Add(p);
        }
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        Vector2 p0 = Last(), c1 = new(c1x, c1y), c2 = new(c2x, c2y), p1 = new(x, y);
        int n = Curves.Steps(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            Vector2 p = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1;
            current!.Add(p);
        }
        return this;
    }

    public VectorPath Close()
    {
        currentClosed = true;
        Flush();
        return this;
    }

    /// <summary>Adds a finished contour as it is.</summary>
    public VectorPath AddContour(IEnumerable<Vector2> points, bool closed = true)
    {
        Flush();
        Vector2[] p = points.ToArray();
        if (p.Length > 1) contours.Add(new Contour(p, closed));
        return this;
    }

    /// <summary>Adds every contour of another path.</summary>
    public VectorPath Add(VectorPath other)
    {
        Flush();
        foreach (Contour c in other.Contours) contours.Add(c);
        return this;
    }

    /// <summary>A copy with every point mapped through <paramref name="m"/>.</summary>
    public VectorPath Transformed(Matrix3x2 m)
    {
        var result = new VectorPath();
        foreach (Contour c in Contours)
        {
            var p = new Vector2[c.Points.Length];
            for (int i = 0; i < p.Length; i++) p[i] = Vector2.Transform(c.Points[i], m);
            result.contours.Add(new Contour(p, c.Closed));
        }
        return result;
    }

    public VectorPath Translated(float dx, float dy) => Transformed(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Scaled about a centre point.</summary>
    public VectorPath Scaled(float sx, float sy, Vector2 centre) => Transformed(Matrix3x2.CreateScale(sx, sy, centre));

    /// <summary>Rotated by <paramref name="radians"/> (clockwise on screen, as y points down) about a centre.</summary>
    public VectorPath Rotated(float radians, Vector2 centre) => Transformed(Matrix3x2.CreateRotation(radians, centre));

    /// <summary>The smallest axis-aligned box around every point (empty path: all zero).</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Contour c in Contours)
            foreach (Vector2 p in c.Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    private Vector2 Last()
    {
        if (current is null) MoveTo(0, 0);
        return current![^1];
    }

    private void Flush()
    {
        if (current is { Count: > 1 }) contours.Add(new Contour(current.ToArray(), currentClosed));
        current = null;
        currentClosed = false;
    }
}

/// <summary>One polyline of a path.</summary>
public sealed record Contour(Vector2[] Points, bool Closed);

internal static class Curves
{
    /// <summary>Straight pieces for a curve whose control polygon is this long: fine enough at twice the design size.</summary>
    public static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(length / 3f), 4, 160);

    /// <summary>Pieces for a full circle of radius r, keeping the chord error near a twentieth of a unit.</summary>
    public static int CircleSteps(float r) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Abs(r) / 0.1f)), 12, 400);
}
