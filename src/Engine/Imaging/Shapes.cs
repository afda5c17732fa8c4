using System.Numerics;

namespace Engine.Imaging;

/// <summary>Ready-made paths for the common shapes. Angles are in radians, measured clockwise from +x (y points down).</summary>
public static class Shapes
{
    public static VectorPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static VectorPath Ellipse(float cx, float cy, float rx, float ry, float rotation = 0)
    {
        int n = Curves.CircleSteps(MathF.Max(rx, ry));
        var p = new Vector2[n];
        (float s, float c) = MathF.SinCos(rotation);
        // Push the corners out a little so the polygon has the ellipse's area, not less.
        float step = MathF.Tau / n, grow = MathF.Sqrt(step / MathF.Sin(step));
        rx *= grow;
        ry *= grow;
        for (int i = 0; i < n; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / n);
            float x = cos * rx, y = sin * ry;
            p[i] = new Vector2(cx + x * c - y * s, cy + x * s + y * c);
        }
        return new VectorPath().AddContour(p);
    }

    public static VectorPath Rect(float x, float y, float w, float h) =>
        Polygon(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    public static VectorPath RoundedRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Max(0, MathF.Min(r, MathF.Min(w, h) / 2));
        if (r <= 0) return Rect(x, y, w, h);
        var pts = new List<Vector2>();
        AppendArc(pts, x + w - r, y + r, r, -MathF.PI / 2, 0);
        AppendArc(pts, x + w - r, y + h - r, r, 0, MathF.PI / 2);
        AppendArc(pts, x + r, y + h - r, r, MathF.PI / 2, MathF.PI);
        AppendArc(pts, x + r, y + r, r, MathF.PI, MathF.PI * 1.5f);
        return new VectorPath().AddContour(pts);
    }

    public static VectorPath Polygon(params Vector2[] points) => new VectorPath().AddContour(points);

    public static VectorPath RegularPolygon(float cx, float cy, float r, int sides, float rotation = -MathF.PI / 2)
    {
        var p = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            (float s, float c) = MathF.SinCos(rotation + MathF.Tau * i / sides);
            p[i] = new Vector2(cx + c * r, cy + s * r);
        }
        return new VectorPath().AddContour(p);
    }

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up unless rotated.</summary>
    public static VectorPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -MathF.PI / 2)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            (float s, float c) = MathF.SinCos(rotation + MathF.PI * i / points);
            p[i] = new Vector2(cx + c * r, cy + s * r);
        }
        return new VectorPath().AddContour(p);
    }

    /// <summary>A thick line from a to b with round ends.</summary>
    public static VectorPath Capsule(Vector2 a, Vector2 b, float width)
    {
        float hw = width / 2;
        Vector2 d = b - a;
        float angle = d.LengthSquared() < 1e-8f ? 0 : MathF.Atan2(d.Y, d.X);
        var pts = new List<Vector2>();
        AppendArc(pts, b.X, b.Y, hw, angle - MathF.PI / 2, angle + MathF.PI / 2);
        AppendArc(pts, a.X, a.Y, hw, angle + MathF.PI / 2, angle + MathF.PI * 1.5f);
        return new VectorPath().AddContour(pts);
    }

    public static VectorPath Capsule(float ax, float ay, float bx, float by, float width) =>
        Capsule(new Vector2(ax, ay), new Vector2(bx, by), width);

    /// <summary>The band between two circles (a donut).</summary>
    public static VectorPath Ring(float cx, float cy, float outer, float inner)
    {
        var path = Circle(cx, cy, outer);
        var hole = Circle(cx, cy, inner).Contours[0].Points.Reverse();
        return path.AddContour(hole);
    }

    /// <summary>A band of the given width along a circular arc, with round ends when <paramref name="roundEnds"/>.</summary>
    public static VectorPath Arc(float cx, float cy, float r, float width, float from, float to, bool roundEnds = true)
    {
        float hw = width / 2;
        float dir = to >= from ? MathF.PI : -MathF.PI;
        var pts = new List<Vector2>();
        AppendArc(pts, cx, cy, r + hw, from, to);
        if (roundEnds)
        {
            (float s, float c) = MathF.SinCos(to);
            AppendArc(pts, cx + c * r, cy + s * r, hw, to, to + dir);
        }
        AppendArc(pts, cx, cy, r - hw, to, from);
        if (roundEnds)
        {
            (float s, float c) = MathF.SinCos(from);
            AppendArc(pts, cx + c * r, cy + s * r, hw, from + dir, from + 2 * dir);
        }
        return new VectorPath().AddContour(pts);
    }

    /// <summary>A pie slice from the centre between two angles.</summary>
    public static VectorPath Pie(float cx, float cy, float r, float from, float to)
    {
        var pts = new List<Vector2> { new(cx, cy) };
        AppendArc(pts, cx, cy, r, from, to);
        return new VectorPath().AddContour(pts);
    }

    /// <summary>Adds points along an arc from one angle to another (either direction), ends included.</summary>
    public static void AppendArc(List<Vector2> pts, float cx, float cy, float r, float from, float to)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(Curves.CircleSteps(r) * MathF.Abs(to - from) / MathF.Tau));
        for (int i = 0; i <= n; i++)
        {
            (float s, float c) = MathF.SinCos(from + (to - from) * i / n);
            pts.Add(new Vector2(cx + c * r, cy + s * r));
        }
    }
}
