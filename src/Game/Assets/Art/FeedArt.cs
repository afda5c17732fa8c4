/*
 * Paints the feeding game's pictures from shapes laid back to front, so the order of the drawing
 * calls decides what hides what. Register only stores painters under names; GameArt runs one when
 * its picture is first wanted, on a canvas scaled so that the coordinates here stay in design
 * units. Painters may run on several threads at once, so they share only read-only colours and
 * keep the rest, random generators included, in locals.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Feed the animal: the penguin (also with its beak open), five foods, the treadmill and the food buttons' face.</summary>
internal static class FeedArt
{
    private static readonly PixelColor Feather = PixelColor.Hex(0x2E3550);
    private static readonly PixelColor Beak = PixelColor.Hex(0xFF9A1F);

    /// <summary>
    /// The sizes are the spaces the painters' coordinates are written in: Penguin is centred on x =
    /// 160 of 320. Changing a size alone crops the drawing or leaves a gap; it does not stretch it.
    /// </summary>
    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.Penguin, 320, 384, c => Penguin(c, false));
        r.Add(ArtNames.PenguinEating, 320, 384, c => Penguin(c, true));
        r.Item(ArtNames.FoodFish, Fish);
        r.Item(ArtNames.FoodShrimp, Shrimp);
        r.Item(ArtNames.FoodIceCream, IceCream);
        r.Item(ArtNames.FoodDonut, Donut);
        r.Item(ArtNames.FoodCheese, Cheese);
        r.Add(ArtNames.Treadmill, 768, 128, Treadmill);
        // A soft lilac face, on which every food stands out, yellow cheese included.
        r.Add(ArtNames.FoodButton, 192, 192, c => ButtonArt.Base(c, PixelColor.Hex(0xD9CCFF)));
    }

    /// <summary>
    /// Both poses share everything except the beak, so swapping one picture for the other moves
    /// nothing else. Feet and wings go in before the body, which hides their inner ends.
    /// </summary>
    public static void Penguin(PixelCanvas c, bool eating)
    {
        GroundShadow(c, 160, 362, 110, 16);
        foreach (float x in new[] { 110f, 210f }) Shape(c, Shapes.Ellipse(x, 352, 40, 18), Beak, Line, 0.3f);
        Shape(c, Shapes.Ellipse(50, 230, 28, 70, 0.45f), Feather, Line, 0);
        Shape(c, Shapes.Ellipse(270, 230, 28, 70, -0.45f), Feather, Line, 0);
        var body = Shapes.Ellipse(160, 210, 120, 148);
        Shape(c, body, Feather, Line, 0.3f);
        var belly = Blob(V(160, 110), V(230, 160), V(240, 260), V(200, 340), V(120, 340), V(80, 260), V(90, 160));
        c.Fill(belly, Shaded(belly, PixelColor.Hex(0xF6F8FF)));
        var face = Blob(V(160, 96), V(214, 104), V(236, 150), V(200, 184), V(160, 170), V(120, 184), V(84, 150), V(106, 104));
        c.Fill(face, PixelColor.Hex(0xF6F8FF));
        Eye(c, 128, 132, 16);
        Eye(c, 192, 132, 16);
        Cheek(c, 110, 168, 14);
        Cheek(c, 210, 168, 14);
        if (eating)
        {
            // The open beak is stacked from the top: upper half, mouth, tongue, then the lower
            // half, which covers the bottom of the mouth between y = 200 and 204.
            Shape(c, Shapes.Polygon(V(132, 160), V(188, 160), V(160, 148)), Beak, 6, 0);
            Flat(c, Shapes.Ellipse(160, 184, 26, 20), PixelColor.Hex(0x8A2A3A), 6);
            c.FillEllipse(160, 194, 14, 8, PixelColor.Hex(0xFF6F91));
            Shape(c, Shapes.Polygon(V(136, 200), V(184, 200), V(160, 214)), Beak.Darker(0.1f), 6, 0);
        }
        else
        {
            Shape(c, Shapes.Polygon(V(134, 162), V(186, 162), V(160, 192)), Beak, 6, 0.4f);
        }
    }

    public static void Fish(PixelCanvas c)
    {
        PixelColor blue = PixelColor.Hex(0x4CA8F0);
        // Tail and back fin come first so that the body hides where they join: the tail starts at
        // x = 188 and the body reaches 200.
        Shape(c, Shapes.Polygon(V(188, 128), V(240, 78), V(232, 128), V(240, 178)), blue.Darker(0.15f), Line, 0);
        Shape(c, Blob(V(110, 88), V(130, 62), V(160, 92)), blue.Darker(0.15f), 6, 0);
        var body = Blob(V(24, 128), V(80, 78), V(160, 86), V(200, 128), V(160, 170), V(80, 178));
        Shape(c, body, blue);
        using (c.PushClip(body)) c.FillEllipse(110, 168, 90, 26, PixelColor.Hex(0xDFF3FF));
        c.Arc(112, 128, 30, 5, -0.9f, 0.9f, blue.Darker(0.35f));
        Eye(c, 62, 116, 10);
        c.Arc(40, 136, 8, 4, 0.3f, 2.2f, Ink);
    }

    public static void Shrimp(PixelCanvas c)
    {
        PixelColor pink = PixelColor.Hex(0xFF8A70);
        Shape(c, Shapes.Polygon(V(58, 182), V(20, 210), V(56, 228), V(70, 200)), pink.Darker(0.1f), 6, 0);
        // A band 58 wide along a circle of radius 72, so it spans radii 43 to 101. It runs from
        // the tail at lower left (2.2) over the top to the head at the right (6.8, just past a
        // full turn).
        var body = Shapes.Arc(128, 128, 72, 58, 2.2f, 6.8f);
        Shape(c, body, pink, Line, 0.3f);
        using (c.PushClip(body))
            for (int i = 0; i < 6; i++)
            {
                // Stripes lie at 2.7 to 5.7, which leaves the head end plain. They run from radius
                // 40 to 104, past both edges, and the clip trims them.
                float a = 2.7f + i * 0.6f;
                c.Line(128 + MathF.Cos(a) * 40, 128 + MathF.Sin(a) * 40, 128 + MathF.Cos(a) * 104, 128 + MathF.Sin(a) * 104, 4, pink.Darker(0.25f));
            }
        Eye(c, 196, 140, 9);
        c.Stroke(Curve(V(204, 126), V(232, 90), V(238, 50)), Ink, 3);
        c.Stroke(Curve(V(196, 124), V(212, 80), V(200, 40)), Ink, 3);
    }

    public static void IceCream(PixelCanvas c)
    {
        var cone = Shapes.Polygon(V(76, 130), V(180, 130), V(128, 246));
        Shape(c, cone, PixelColor.Hex(0xE0A85A), Line, 0);
        using (c.PushClip(cone))
            for (int i = -4; i <= 4; i++)
            {
                c.Line(60 + i * 24, 120, 160 + i * 24, 260, 4, PixelColor.Hex(0xB07A3A));
                c.Line(196 + i * 24, 120, 96 + i * 24, 260, 4, PixelColor.Hex(0xB07A3A));
            }
        // The scoop is as wide as the cone's mouth, 104 units, and has to follow the cone to cover
        // its straight top edge at y = 130.
        Shape(c, Shapes.Circle(128, 106, 52), PixelColor.Hex(0xFF8FB5));
        Shape(c, Shapes.Circle(128, 60, 40), PixelColor.Hex(0xFFF3D6));
        Shape(c, Shapes.Circle(136, 22, 14), PixelColor.Hex(0xE8304A), 5, 0.6f);
    }

    public static void Donut(PixelCanvas c)
    {
        var ring = Shapes.Ring(128, 132, 104, 34);
        Shape(c, ring, PixelColor.Hex(0xE0A85A), Line, 0);
        // The inner circle has radius 40 against 34 for the hole in the dough, which leaves a ring
        // of bare dough 6 wide. The even-odd fill below turns that circle into a hole whichever
        // way it winds.
        var icing = Blob(V(128, 38), V(196, 58), V(224, 128), V(200, 196), V(128, 220), V(56, 196), V(34, 128), V(60, 60))
            .Add(Shapes.Circle(128, 132, 40));
        c.Stroke(icing, OutlineOf(PixelColor.Hex(0xFF6FA5)), 5);
        c.Fill(icing, Shaded(icing, PixelColor.Hex(0xFF6FA5)), FillRule.EvenOdd);
        // The fixed seed gives the same sprinkles at each painting; adding or reordering draws
        // reshuffles them. Distances start at 54, so a sprinkle reaching 6 either way stays clear
        // of the icing's hole at 40.
        var rnd = new Random(6);
        PixelColor[] colors = [PixelColor.White, PixelColor.Hex(0xFFD23A), PixelColor.Hex(0x4CC9F0), PixelColor.Hex(0x7CDB6A)];
        for (int i = 0; i < 22; i++)
        {
            float a = (float)(rnd.NextDouble() * MathF.Tau), d = 54 + (float)rnd.NextDouble() * 34;
            float x = 128 + MathF.Cos(a) * d, y = 132 + MathF.Sin(a) * d, t = (float)(rnd.NextDouble() * MathF.PI);
            c.Line(x - MathF.Cos(t) * 6, y - MathF.Sin(t) * 6, x + MathF.Cos(t) * 6, y + MathF.Sin(t) * 6, 5, colors[i % colors.Length]);
        }
        Gloss(c, icing, 0.4f);
    }

    public static void Cheese(PixelCanvas c)
    {
        PixelColor yellow = PixelColor.Hex(0xFFCF3A);
        var top = Shapes.Polygon(V(24, 120), V(200, 60), V(232, 120));
        var front = Shapes.Polygon(V(24, 120), V(232, 120), V(232, 210), V(24, 210));
        Shape(c, front, yellow, Line, 0);
        Flat(c, top, yellow.Lighter(0.3f));
        PixelColor hole = yellow.Darker(0.2f);
        // The holes are not clipped, so their positions must keep them inside a face: the lowest
        // ends at y = 203, the front at 210.
        c.FillCircle(80, 158, 18, hole);
        c.FillCircle(160, 176, 12, hole);
        c.FillCircle(196, 146, 9, hole);
        c.FillEllipse(140, 100, 16, 6, hole);
        c.FillCircle(120, 196, 7, hole);
    }

    /// <summary>A conveyor belt seen from the front, long enough for a row of six foods.</summary>
    public static void Treadmill(PixelCanvas c)
    {
        PixelColor frame = PixelColor.Hex(0x8F9AB0), belt = PixelColor.Hex(0x4A4E5E);
        foreach (float x in new[] { 80f, 688f }) Shape(c, Shapes.RoundedRect(x - 14, 80, 28, 44, 8), frame.Darker(0.3f), 6, 0);
        var body = Shapes.RoundedRect(10, 20, 748, 76, 38);
        Shape(c, body, belt, Line, 0);
        using (c.PushClip(body))
            for (int i = 0; i < 26; i++) c.Line(20 + i * 30, 30, 36 + i * 30, 86, 6, belt.Lighter(0.15f));
        for (int i = 0; i < 9; i++)
        {
            // The rollers run from x = 48 to 720, which leaves 48 units at both ends of the 768
            // width.
            float x = 48 + i * 84;
            Shape(c, Shapes.Circle(x, 58, 22), frame, 5, 0.4f);
            c.FillCircle(x, 58, 6, frame.Darker(0.4f));
        }
        c.FillRoundedRect(24, 22, 720, 10, 5, PixelColor.White.WithAlpha(0.25f));
    }
}
