using System.Numerics;
using Engine.Imaging;

namespace Game.Assets.Art;

/// <summary>
/// The house style shared by every painter: a coloured outline a little darker than the shape,
/// soft shading lit from the upper left, a glossy highlight, and soft ground shadows.
/// </summary>
internal static class Cartoon
{
    public static readonly PixelColor Ink = PixelColor.Hex(0x3A2840);
    public static readonly PixelColor White = PixelColor.White;
    public const float Line = 7f;

    /// <summary>The outline colour for a fill: the fill pulled most of the way towards the ink.</summary>
    public static PixelColor OutlineOf(PixelColor fill) => PixelColor.Lerp(fill, Ink, 0.72f);

    /// <summary>Outline, shaded fill and (optionally) a gloss highlight.</summary>
    public static void Shape(PixelCanvas c, VectorPath p, PixelColor color, float line = Line, float gloss = 0.5f)
    {
        if (line > 0) c.Stroke(p, OutlineOf(color), line);
        c.Fill(p, Shaded(p, color));
        if (gloss > 0) Gloss(c, p, gloss);
    }

    /// <summary>Outline and a flat fill, for small details.</summary>
    public static void Flat(PixelCanvas c, VectorPath p, PixelColor color, float line = Line)
    {
        if (line > 0) c.Stroke(p, OutlineOf(color), line);
        c.Fill(p, color);
    }

    /// <summary>A radial shading over the shape's box: lighter towards the upper left, darker at the far edge.</summary>
    public static Paint Shaded(VectorPath p, PixelColor color)
    {
        (Vector2 min, Vector2 max) = p.Bounds();
        Vector2 size = max - min;
        var centre = new Vector2(min.X + size.X * 0.34f, min.Y + size.Y * 0.3f);
        return new RadialGradient(centre, size.X * 0.95f, size.Y * 0.95f, new ColorRamp(
            (0f, color.Lighter(0.28f)),
            (0.5f, color),
            (1f, color.Darker(0.28f))));
    }

    /// <summary>A white oval shine in the upper left of the shape, kept inside it.</summary>
    public static void Gloss(PixelCanvas c, VectorPath p, float strength = 0.5f)
    {
        (Vector2 min, Vector2 max) = p.Bounds();
        Vector2 size = max - min;
        using (c.PushClip(p))
        {
            c.FillEllipse(min.X + size.X * 0.32f, min.Y + size.Y * 0.24f, size.X * 0.16f, size.Y * 0.09f,
                White.WithAlpha(strength), -0.6f);
            c.FillCircle(min.X + size.X * 0.18f, min.Y + size.Y * 0.38f, MathF.Min(size.X, size.Y) * 0.035f,
                White.WithAlpha(strength * 0.9f));
        }
    }

    /// <summary>A darker band along the lower right inside the shape, for rounder bodies.</summary>
    public static void Underside(PixelCanvas c, VectorPath p, PixelColor color, float amount = 0.22f)
    {
        (Vector2 min, Vector2 max) = p.Bounds();
        Vector2 size = max - min;
        using (c.PushClip(p))
        {
            var inner = Shapes.Ellipse(min.X + size.X * 0.44f, min.Y + size.Y * 0.42f, size.X * 0.56f, size.Y * 0.56f);
            var band = Shapes.Rect(min.X - 10, min.Y - 10, size.X + 20, size.Y + 20).Add(inner);
            c.Fill(band, color.Darker(amount).WithAlpha(0.5f), FillRule.EvenOdd);
        }
    }

    /// <summary>A soft dark oval on the ground under an object.</summary>
    public static void GroundShadow(PixelCanvas c, float cx, float cy, float rx, float ry) =>
        c.FillSoft(Shapes.Ellipse(cx, cy, rx, ry), Ink.WithAlpha(0.28f), ry * 0.6f);

    /// <summary>A friendly eye: white, dark pupil looking slightly up, and a glint.</summary>
    public static void Eye(PixelCanvas c, float x, float y, float r)
    {
        c.FillCircle(x, y, r + 2.5f, Ink);
        c.FillCircle(x, y, r, White);
        c.FillCircle(x + r * 0.12f, y - r * 0.05f, r * 0.62f, Ink);
        c.FillCircle(x + r * 0.32f, y - r * 0.3f, r * 0.22f, White);
    }

    /// <summary>A smile as a thick arc centred at (x, y).</summary>
    public static void Smile(PixelCanvas c, float x, float y, float r, float width = 5f) =>
        c.Arc(x, y, r, width, 0.35f, MathF.PI - 0.35f, Ink);

    public static void Cheek(PixelCanvas c, float x, float y, float r) =>
        c.FillEllipse(x, y, r, r * 0.65f, PixelColor.Hex(0xFF6F91).WithAlpha(0.45f));

    /// <summary>A small four-pointed sparkle.</summary>
    public static void Sparkle(PixelCanvas c, float x, float y, float r, PixelColor color) =>
        c.Fill(Shapes.Star(x, y, r, r * 0.28f, 4), color);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Runs another painter with its 256 box placed at (x, y), scaled and turned about its centre.</summary>
    public static void Place(PixelCanvas c, float x, float y, float scale, Action<PixelCanvas> painter, float rotation = 0)
    {
        using (c.PushTranslate(x, y))
        using (c.PushScale(scale, scale))
        using (c.PushRotate(rotation, 128, 128))
            painter(c);
    }

    /// <summary>A closed smooth blob through the points (Catmull-Rom turned into cubic curves).</summary>
    public static VectorPath Blob(params Vector2[] p)
    {
        var path = new VectorPath().MoveTo(p[0].X, p[0].Y);
        int n = p.Length;
        for (int i = 0; i < n; i++)
        {
            Vector2 p0 = p[(i - 1 + n) % n], p1 = p[i], p2 = p[(i + 1) % n], p3 = p[(i + 2) % n];
            Vector2 c1 = p1 + (p2 - p0) / 6f, c2 = p2 - (p3 - p1) / 6f;
            path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        return path.Close();
    }

    /// <summary>An open smooth curve through the points, for stroking.</summary>
    public static VectorPath Curve(params Vector2[] p)
    {
        var path = new VectorPath().MoveTo(p[0].X, p[0].Y);
        for (int i = 0; i < p.Length - 1; i++)
        {
            Vector2 p0 = p[Math.Max(0, i - 1)], p1 = p[i], p2 = p[i + 1], p3 = p[Math.Min(p.Length - 1, i + 2)];
            Vector2 c1 = p1 + (p2 - p0) / 6f, c2 = p2 - (p3 - p1) / 6f;
            path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        return path;
    }
}
