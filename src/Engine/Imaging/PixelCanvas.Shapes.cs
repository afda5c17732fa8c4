/*
 * Builds a path with Shapes or Stroker and passes it to Fill, so the canvas transform and clip
 * apply and sizes are in path units, not pixels.
 */
using System.Numerics;

namespace Engine.Imaging;

/// <summary>One-call fills of the common shapes.</summary>
public sealed partial class PixelCanvas
{
    public void FillCircle(float cx, float cy, float r, Paint paint) => Fill(Shapes.Circle(cx, cy, r), paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint, float rotation = 0) =>
        Fill(Shapes.Ellipse(cx, cy, rx, ry, rotation), paint);

    public void FillRect(float x, float y, float w, float h, Paint paint) => Fill(Shapes.Rect(x, y, w, h), paint);

    public void FillRoundedRect(float x, float y, float w, float h, float r, Paint paint) =>
        Fill(Shapes.RoundedRect(x, y, w, h, r), paint);

    /// <summary>
    /// The rule matters where the outline crosses itself: an area wound twice is filled under
    /// NonZero and left empty under EvenOdd.
    /// </summary>
    public void FillPolygon(Paint paint, FillRule rule, params Vector2[] points) => Fill(Shapes.Polygon(points), paint, rule);

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float width, Paint paint) =>
        Fill(Shapes.Capsule(ax, ay, bx, by, width), paint);

    /// <summary>A thick polyline with round joins and ends.</summary>
    public void Polyline(float width, Paint paint, params Vector2[] points) => Fill(Stroker.Polyline(width, points), paint);

    /// <summary>
    /// Filled with the default non-zero rule, so whether the middle stays open depends on how the
    /// contours from Shapes.Ring wind.
    /// </summary>
    public void Ring(float cx, float cy, float outer, float inner, Paint paint) => Fill(Shapes.Ring(cx, cy, outer, inner), paint);

    public void Arc(float cx, float cy, float r, float width, float from, float to, Paint paint) =>
        Fill(Shapes.Arc(cx, cy, r, width, from, to), paint);
}
