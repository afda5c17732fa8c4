/*
 * Checks the drawing canvas by painting shapes on small blank bitmaps and reading single pixels
 * back. Blank makes the pair, the canvas paints into the bitmap, and Pixel fetches the four bytes
 * at one position. Most assertions look at alpha alone, because a blank pixel has alpha 0 and an
 * opaque fill gives 255 whatever its colour. Sample points are chosen well inside or outside a
 * shape, except where a soft edge is what is being tested.
 */
using System.Numerics;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public class PixelCanvasTests
{
    private static (Bitmap Bitmap, PixelCanvas Canvas) Blank(int w = 64, int h = 64)
    {
        var b = new Bitmap(w, h);
        return (b, new PixelCanvas(b));
    }

    /// <summary>
    /// Pixels lie row by row with four bytes each in the order red, green, blue, alpha. In a bitmap
    /// 4 wide, pixel (1, 1) starts at byte (1 * 4 + 1) * 4 = 20.
    /// </summary>
    private static byte[] Pixel(Bitmap b, int x, int y) => b.Rgba.AsSpan((y * b.Width + x) * 4, 4).ToArray();

    // Blending rounds in 8 bits, so a channel may be one off the exact value.
    private static void AssertNear(int[] expected, byte[] actual)
    {
        for (int i = 0; i < 4; i++) Assert.InRange(actual[i], expected[i] - 1, expected[i] + 1);
    }

    [Fact]
    public void CircleIsSolidInsideEmptyOutsideAndSoftOnTheEdge()
    {
        var (b, c) = Blank();
        // With radius 20.5 the rim crosses the row at x = 52.5, in the middle of pixel 52, which
        // is therefore partly covered.
        c.FillCircle(32, 32, 20.5f, PixelColor.Hex(0xFF0000));

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(b, 32, 32));
        Assert.Equal(0, Pixel(b, 2, 2)[3]);
        // A pixel straddling the rim is partly covered: anti-aliased, neither empty nor full.
        byte edge = Pixel(b, 52, 32)[3];
        Assert.InRange(edge, 20, 235);
        // Coverage adds up to the circle's area within a fraction of a percent.
        double area = 0;
        // Starts at 3 and steps by 4 to add up the alpha bytes only, each as a fraction of a full
        // pixel. The exact area is about 1320, so the tolerance of 4 is some 0.3 percent.
        for (int i = 3; i < b.Rgba.Length; i += 4) area += b.Rgba[i] / 255.0;
        Assert.Equal(Math.PI * 20.5 * 20.5, area, 4.0);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 255)]
    [InlineData(FillRule.EvenOdd, 0)]
    public void OverlapOfTwoSameWaySquaresDependsOnTheFillRule(FillRule rule, int overlapAlpha)
    {
        var (b, c) = Blank();
        // The squares span 8 to 40 and 24 to 56, so they share 24 to 40. Both run the same way,
        // giving a winding of 2 there: non-zero fills it, even-odd counts two crossings and leaves
        // it empty.
        var path = Shapes.Rect(8, 8, 32, 32).Add(Shapes.Rect(24, 24, 32, 32));
        c.Fill(path, PixelColor.White, rule);

        Assert.Equal(overlapAlpha, Pixel(b, 32, 32)[3]);
        Assert.Equal(255, Pixel(b, 12, 12)[3]);
        Assert.Equal(255, Pixel(b, 50, 50)[3]);
    }

    [Fact]
    public void ConcavePolygonLeavesItsNotchEmpty()
    {
        var (b, c) = Blank();
        // The fourth point pulls the bottom edge up to y = 24, cutting a notch. At y = 48 its left
        // side is at x = 14, so pixel 12 is filled and pixel 32 is not.
        c.FillPolygon(PixelColor.White, FillRule.NonZero, new(8, 8), new(56, 8), new(56, 56), new(32, 24), new(8, 56));
        Assert.Equal(255, Pixel(b, 32, 12)[3]);
        Assert.Equal(0, Pixel(b, 32, 48)[3]);
        Assert.Equal(255, Pixel(b, 12, 48)[3]);
    }

    [Fact]
    public void HalfTransparentPaintBlendsSourceOverInStraightAlpha()
    {
        var (b, c) = Blank(4, 4);
        c.Clear(PixelColor.Hex(0x0000FF));
        c.FillRect(0, 0, 4, 4, PixelColor.Hex(0xFF0000).WithAlpha(0.5f));
        AssertNear([128, 0, 128, 255], Pixel(b, 1, 1));

        var (t, ct) = Blank(4, 4);
        // The second layer leaves half of the first: alpha is 0.5 + 0.5 * 0.5 = 0.75, of which red
        // holds 0.25 and blue 0.5.
        ct.FillRect(0, 0, 4, 4, PixelColor.Hex(0xFF0000).WithAlpha(0.5f));
        ct.FillRect(0, 0, 4, 4, PixelColor.Hex(0x0000FF).WithAlpha(0.5f));
        // Over a transparent pixel the colour stays unpremultiplied: 1/3 red, 2/3 blue at alpha 0.75.
        AssertNear([85, 0, 170, 191], Pixel(t, 1, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StrokedCircleIsARingWhicheverWayTheContourRuns(bool reversed)
    {
        var (b, c) = Blank();
        var circle = Shapes.Circle(32, 32, 20);
        // The same points backwards turn the sign of the winding, which must not fill the hole or
        // lose the ring.
        if (reversed) circle = new VectorPath().AddContour(circle.Contours[0].Points.Reverse());
        // A width of 6 on radius 20 covers distances 17 to 23 from the centre. The samples lie at
        // about 0, 20, 20 and 26.
        c.Stroke(circle, PixelColor.White, 6);

        Assert.Equal(0, Pixel(b, 32, 32)[3]);
        Assert.Equal(255, Pixel(b, 52, 32)[3]);
        Assert.Equal(255, Pixel(b, 32, 12)[3]);
        Assert.Equal(0, Pixel(b, 58, 32)[3]);
    }

    [Fact]
    public void StrokedOpenPolylineHasRoundCapsAndFilledCorners()
    {
        var (b, c) = Blank();
        c.Polyline(8, PixelColor.White, new Vector2(10, 50), new Vector2(32, 10), new Vector2(54, 50));
        Assert.Equal(255, Pixel(b, 32, 10)[3]);
        // Just beyond the end point (10, 50), so only the cap of radius 4 can cover it.
        Assert.Equal(255, Pixel(b, 9, 51)[3]);
        Assert.Equal(0, Pixel(b, 32, 40)[3]);
    }

    [Fact]
    public void GradientsRunBetweenTheirStops()
    {
        var (b, c) = Blank(100, 4);
        c.FillRect(0, 0, 100, 4, new LinearGradient(0, 0, 100, 0, (0f, PixelColor.Black), (1f, PixelColor.White)));
        Assert.InRange(Pixel(b, 0, 1)[0], 0, 5);
        Assert.InRange(Pixel(b, 50, 1)[0], 120, 135);
        Assert.InRange(Pixel(b, 99, 1)[0], 250, 255);

        var (r, cr) = Blank();
        cr.FillRect(0, 0, 64, 64, new RadialGradient(32, 32, 30, (0f, PixelColor.White), (1f, PixelColor.Black)));
        Assert.True(Pixel(r, 32, 32)[0] > 245);
        // Pixel 63 is about 31 from the centre, past the radius of 30, where the colour of the
        // last stop carries on.
        Assert.True(Pixel(r, 63, 32)[0] < 10);
    }

    [Fact]
    public void ClipLimitsPaintingUntilTheScopeEnds()
    {
        var (b, c) = Blank();
        // The using has a single statement as its body, so the clip is lifted before the
        // assertions and the second fill.
        using (c.PushClip(Shapes.Rect(0, 0, 32, 64))) c.FillRect(0, 0, 64, 64, PixelColor.White);
        Assert.Equal(255, Pixel(b, 10, 10)[3]);
        Assert.Equal(0, Pixel(b, 50, 10)[3]);

        c.FillRect(0, 0, 64, 64, PixelColor.Black);
        Assert.Equal(255, Pixel(b, 50, 10)[3]);
    }

    [Fact]
    public void TransformScalesShapesAndGradientsTogether()
    {
        var (b, c) = Blank(128, 128);
        // Scaling by 2 puts the centre at (64, 64) and the radius at 40, so the top is at y = 24:
        // row 28 is inside and row 20 outside. The bright centre shows that the gradient moved
        // with the shape.
        using (c.PushScale(2, 2))
            c.FillCircle(32, 32, 20, new RadialGradient(32, 32, 20, (0f, PixelColor.White), (1f, PixelColor.Black)));
        Assert.True(Pixel(b, 64, 64)[0] > 245);
        Assert.Equal(255, Pixel(b, 64, 28)[3]);
        Assert.Equal(0, Pixel(b, 64, 20)[3]);
    }

    [Fact]
    public void SoftFillSpreadsBeyondTheShapeAndFadesOut()
    {
        var (b, c) = Blank();
        c.FillSoft(Shapes.Rect(24, 24, 16, 16), PixelColor.Black, 8);
        Assert.True(Pixel(b, 32, 32)[3] > 200);
        // Four pixels left of the rectangle, which begins at x = 24, so any paint here comes from
        // the soft spread.
        byte halo = Pixel(b, 20, 32)[3];
        Assert.InRange(halo, 10, 200);
        Assert.Equal(0, Pixel(b, 2, 2)[3]);
    }

    [Fact]
    public void ShapesOutsideTheBitmapAreClippedWithoutError()
    {
        var (b, c) = Blank(16, 16);
        c.FillCircle(-100, -100, 50, PixelColor.White);
        // Covers the whole bitmap although its rim is far outside. It alone accounts for the 256
        // opaque pixels checked below, as the other two calls have nothing to paint there.
        c.FillCircle(8, 8, 1000, PixelColor.White);
        c.Fill(new VectorPath(), PixelColor.White);
        Assert.All(Enumerable.Range(0, 256), i => Assert.Equal(255, b.Rgba[i * 4 + 3]));
    }
}
