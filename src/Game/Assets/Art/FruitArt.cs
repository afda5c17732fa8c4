/*
 * Paints fruit from smooth outlines, with Stem, Leaf and Pores as shared helpers. Register adds
 * the apple, banana, pear and grapes as items; the public painters can also be called directly
 * inside a larger scene, as the cards do. Where a stem or leaf grows from behind the fruit it is
 * painted first, and the body hides its root. Surface patterns are clipped to the body, and random
 * details use fixed seeds so a fruit looks the same each time.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Whole fruit, shared by the store shelves and the fruit-slice game. Each paints in a 256 x 256 box.</summary>
internal static class FruitArt
{
    public static readonly PixelColor AppleRed = PixelColor.Hex(0xE8383D);
    /// <summary>
    /// Also the default leaf colour in Leaf and the colour of the strawberry's calyx.
    /// </summary>
    public static readonly PixelColor LeafGreen = PixelColor.Hex(0x4CB944);
    /// <summary>
    /// Beyond stems, this tints the pear's specks.
    /// </summary>
    public static readonly PixelColor StemBrown = PixelColor.Hex(0x8A5A3B);

    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.Apple, Apple);
        r.Item(ArtNames.Banana, Banana);
        r.Item(ArtNames.Pear, Pear);
        r.Item(ArtNames.Grapes, Grapes);
    }

    public static void Apple(PixelCanvas c)
    {
        // The root at y 86 is below the dip in the apple's top at 80, so the body painted later
        // covers it.
        Stem(c, 128, 86, 136, 40);
        Leaf(c, 138, 56, 196, 40, 26);
        // Blob passes through these points in order and closes itself. The centre points at y 80
        // and 220 sit inside their neighbours at 60 and 226, which makes the dips at top and
        // bottom. Left and right mirror about x 128.
        var body = Blob(V(128, 80), V(176, 60), V(222, 102), V(218, 172), V(180, 226), V(128, 220),
            V(76, 226), V(38, 172), V(34, 102), V(80, 60));
        Shape(c, body, AppleRed);
    }

    public static void Banana(PixelCanvas c)
    {
        // Runs down the outer curve, across a short blunt end, and back up the inner curve.
        var body = new VectorPath().MoveTo(52, 64)
            .CubicTo(36, 190, 150, 246, 230, 156)
            .LineTo(224, 142)
            .CubicTo(150, 196, 84, 170, 78, 62)
            .Close();
        // A wide dark line under a narrower one gives the stalk a 3.5 pixel edge on both sides.
        c.Line(66, 66, 58, 38, 16, StemBrown.Darker(0.3f));
        c.Line(66, 66, 58, 38, 9, StemBrown);
        Shape(c, body, PixelColor.Hex(0xFFD83A));
        c.Stroke(Curve(V(66, 80), V(80, 160), V(150, 196), V(218, 160)), PixelColor.Hex(0xE0A91E).WithAlpha(0.7f), 5);
        // Caps the blunt end between (230, 156) and (224, 142), so it follows the body.
        c.FillCircle(228, 150, 7, PixelColor.Hex(0x6B4A2B));
    }

    public static void Pear(PixelCanvas c)
    {
        Stem(c, 128, 62, 120, 22);
        Leaf(c, 126, 40, 178, 30, 22);
        var body = Blob(V(128, 52), V(152, 62), V(162, 104), V(200, 152), V(200, 204), V(164, 236),
            V(92, 236), V(56, 204), V(56, 152), V(94, 104), V(104, 62));
        Shape(c, body, PixelColor.Hex(0xB9D63C));
        c.FillCircle(96, 196, 3, StemBrown.WithAlpha(0.5f));
        c.FillCircle(150, 176, 3, StemBrown.WithAlpha(0.5f));
        c.FillCircle(130, 214, 3, StemBrown.WithAlpha(0.5f));
    }

    public static void Grapes(PixelCanvas c)
    {
        Stem(c, 128, 70, 134, 26);
        Leaf(c, 134, 44, 196, 34, 26);
        PixelColor purple = PixelColor.Hex(0x8E44AD);
        int[] rows = [4, 3, 3, 2, 1];
        for (int row = 0; row < rows.Length; row++)
        {
            float y = 86 + row * 33;
            for (int i = 0; i < rows[row]; i++)
            {
                // Centres each row on x 128: four grapes land at 68, 108, 148 and 188, three at
                // 88, 128 and 168. Dividing by 2f keeps the half step that integer division would
                // drop for even rows.
                float x = 128 + (i - (rows[row] - 1) / 2f) * 40;
                // Rows are 33 apart but a grape is 46 across, so each row overlaps the one above
                // it.
                Shape(c, Shapes.Circle(x, y, 23), purple, 6, 0.6f);
            }
        }
    }

    public static void Orange(PixelCanvas c)
    {
        Leaf(c, 132, 44, 190, 30, 26);
        var body = Shapes.Circle(128, 138, 98);
        Shape(c, body, PixelColor.Hex(0xFF9A1F));
        // Comes after Shape, so the pores lie over the shading and gloss.
        Pores(c, body, PixelColor.Hex(0xE07A0A).WithAlpha(0.45f));
        c.FillCircle(128, 44, 7, PixelColor.Hex(0x7A9A2A));
    }

    public static void Lemon(PixelCanvas c)
    {
        Leaf(c, 150, 58, 200, 34, 22);
        var body = Blob(V(28, 140), V(60, 78), V(128, 56), V(196, 78), V(228, 140), V(196, 202), V(128, 222), V(60, 202));
        Shape(c, body, PixelColor.Hex(0xFFE23A));
        Pores(c, body, PixelColor.Hex(0xE0B810).WithAlpha(0.4f));
    }

    public static void Watermelon(PixelCanvas c)
    {
        var body = Shapes.Ellipse(128, 132, 116, 96, -0.25f);
        PixelColor green = PixelColor.Hex(0x39A845);
        // Outline and fill are done by hand so that the stripes can go between the fill and the
        // gloss.
        c.Stroke(body, OutlineOf(green), Line);
        c.Fill(body, Shaded(body, green));
        using (c.PushClip(body))
        {
            PixelColor stripe = PixelColor.Hex(0x1E6B2A);
            // Seven stripes from x 26 to 230, drawn from above the melon to below it and cut to
            // its tilted outline.
            for (int i = -3; i <= 3; i++)
            {
                float x = 128 + i * 34;
                c.Stroke(Curve(V(x - 40, -10), V(x + 12, 70), V(x - 12, 140), V(x + 12, 210), V(x - 20, 280)), stripe, 14);
            }
        }
        Gloss(c, body, 0.45f);
        c.Line(208, 66, 226, 44, 8, StemBrown);
    }

    public static void Pineapple(PixelCanvas c)
    {
        PixelColor leaf = PixelColor.Hex(0x3E9D3A);
        float[] angles = [-0.9f, -0.45f, 0, 0.45f, 0.9f];
        foreach (float a in angles)
        {
            // Here a scales offsets and is not a rotation: 0.9 puts the tip at (191, 35), while 0
            // gives the tallest blade, with its tip at (128, 8). The blades share a base at y 96,
            // which the body, starting at 88, covers.
            var blade = Blob(V(128, 96), V(122 + 40 * a, 60), V(128 + 70 * a, 8 + 30 * MathF.Abs(a)), V(134 + 40 * a, 60));
            Shape(c, blade, a == 0 ? leaf.Lighter(0.15f) : leaf, 6, 0);
        }
        var body = Shapes.Ellipse(128, 170, 70, 82);
        PixelColor gold = PixelColor.Hex(0xF5B335);
        // Gloss is turned off here and added after the hatching, which would otherwise cross the
        // shine.
        Shape(c, body, gold, Line, 0);
        using (c.PushClip(body))
        {
            PixelColor hatch = PixelColor.Hex(0xC07A12).WithAlpha(0.8f);
            for (int i = -6; i <= 6; i++)
            {
                c.Line(60 + i * 26, 80, 200 + i * 26, 260, 4, hatch);
                c.Line(200 + i * 26, 80, 60 + i * 26, 260, 4, hatch);
            }
        }
        Gloss(c, body, 0.4f);
    }

    public static void Strawberry(PixelCanvas c)
    {
        var body = Blob(V(128, 64), V(196, 70), V(222, 118), V(190, 188), V(128, 238), V(66, 188), V(34, 118), V(60, 70));
        Shape(c, body, PixelColor.Hex(0xF03A4C));
        // Random values only tilt the seeds; their positions are fixed. A skipped seed draws no
        // number, so changing the limit below also changes the tilt of later seeds.
        var rnd = new Random(5);
        PixelColor seed = PixelColor.Hex(0xFFE27A);
        for (int row = 0; row < 5; row++)
            for (int i = -3; i <= 3; i++)
            {
                // Odd rows shift by 13, half the spacing of 26, to stagger the seeds.
                float y = 96 + row * 28, x = 128 + i * 26 + (row % 2) * 13;
                // Narrows the rows with the berry: row 0 allows 88 and keeps seven seeds, while
                // row 4 allows 24 and keeps just the middle one.
                if (MathF.Abs(x - 128) > 88 - row * 16) continue;
                c.FillEllipse(x, y, 3.5f, 5.5f, seed, (float)(rnd.NextDouble() - 0.5));
            }
        // Squashing the star to 45 percent about its own centre turns its reach of 56 into about
        // 25 vertically, so it looks laid over the top.
        var calyx = Shapes.Star(128, 66, 56, 20, 6, -MathF.PI / 2).Scaled(1, 0.45f, V(128, 66));
        Shape(c, calyx, LeafGreen, 6, 0);
        Stem(c, 128, 62, 132, 30);
    }

    /// <summary>
    /// The darker line is 6 wider, which leaves a 3 pixel edge on both sides. Callers choose by
    /// paint order whether the fruit hides the root.
    /// </summary>
    public static void Stem(PixelCanvas c, float x0, float y0, float x1, float y1)
    {
        c.Line(x0, y0, x1, y1, 15, OutlineOf(StemBrown));
        c.Line(x0, y0, x1, y1, 9, StemBrown);
    }

    /// <summary>A pointed leaf from its base to its tip, with a vein.</summary>
    public static void Leaf(PixelCanvas c, float x0, float y0, float x1, float y1, float width, PixelColor? color = null)
    {
        // Base and tip must be different points, because len is used as a divisor.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // A vector at right angles to the leaf, as long as width. A quadratic curve goes only
        // halfway to its control point, so both sides bulge by width / 2: the apple's leaf, with
        // width 26, is 26 across at the middle.
        float nx = -dy / len * width, ny = dx / len * width;
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        var leaf = new VectorPath().MoveTo(x0, y0)
            .QuadTo(mx + nx, my + ny, x1, y1)
            .QuadTo(mx - nx, my - ny, x0, y0)
            .Close();
        PixelColor g = color ?? LeafGreen;
        Shape(c, leaf, g, 6, 0.3f);
        // The vein stops at 0.5 + 0.3 = 80 percent of the way to the tip.
        c.Line(x0, y0, mx + dx * 0.3f, my + dy * 0.3f, 3, g.Darker(0.35f));
    }

    private static void Pores(PixelCanvas c, VectorPath body, PixelColor color)
    {
        // The same seed on each call gives the same pattern, stretched to the bounds of the given
        // body.
        var rnd = new Random(3);
        (var min, var max) = body.Bounds();
        // Spots are spread over the bounding box, so the clip drops those in the corners and fewer
        // than 40 may show.
        using (c.PushClip(body))
            for (int i = 0; i < 40; i++)
            {
                float x = min.X + (float)rnd.NextDouble() * (max.X - min.X);
                float y = min.Y + (float)rnd.NextDouble() * (max.Y - min.Y);
                c.FillCircle(x, y, 2.2f, color);
            }
    }
}
