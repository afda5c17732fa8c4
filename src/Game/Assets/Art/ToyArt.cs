/*
 * Draws the four toys from simple shapes, building each from back to front so that later parts
 * hide the joins of earlier ones. Register links the names to the methods. Ball is also called by
 * UiArt for the logo, so a change to it alters that picture as well.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

internal static class ToyArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.Ball, Ball);
        r.Item(ArtNames.TeddyBear, Teddy);
        r.Item(ArtNames.ToyCar, Car);
        r.Item(ArtNames.Duck, Duck);
    }

    public static void Ball(PixelCanvas c)
    {
        var ball = Shapes.Circle(128, 128, 100);
        // The outline goes first and the coloured wedges then cover its inner part, so it shows
        // only around the rim.
        c.Stroke(ball, Ink, Line);
        PixelColor[] colors = [PixelColor.Hex(0xEF3B3B), PixelColor.White, PixelColor.Hex(0x2F86EB), PixelColor.Hex(0xFFD23A), PixelColor.White, PixelColor.Hex(0x3DBE5A)];
        for (int i = 0; i < 6; i++)
        {
            float a0 = MathF.Tau * i / 6 - 0.3f;
            // Each wedge is slightly too large on purpose. Radius 101 overlaps the outline of a
            // ball of 100, and the extra 0.01 radians overlaps the next wedge, so no thin gaps
            // show between them.
            c.Fill(Shapes.Pie(128, 128, 101, a0, a0 + MathF.Tau / 6 + 0.01f), colors[i]);
        }
        // The gradient is centred up and left of the middle. It is clear at 0.55 × 150 = 82.5 and
        // darkens beyond that; the far side of the ball is about 148 away, so it gets nearly the
        // full shade.
        using (c.PushClip(ball))
            c.Fill(ball, new RadialGradient(96, 92, 150, (0f, PixelColor.White.WithAlpha(0.25f)), (0.55f, PixelColor.Transparent), (1f, Ink.WithAlpha(0.35f))));
        c.FillCircle(128, 128, 16, PixelColor.White);
        c.Ring(128, 128, 17, 13, Ink.WithAlpha(0.5f));
        Gloss(c, ball, 0.55f);
    }

    public static void Teddy(PixelCanvas c)
    {
        PixelColor fur = PixelColor.Hex(0xB87A48), light = PixelColor.Hex(0xE8C39A);
        // The ears come first because the head, drawn much later, must cover their inner parts.
        foreach (float x in new[] { 80f, 176f }) Shape(c, Shapes.Circle(x, 46, 24), fur, Line, 0);
        c.FillCircle(80, 46, 12, light);
        c.FillCircle(176, 46, 12, light);
        Shape(c, Shapes.Ellipse(70, 168, 22, 34, 0.5f), fur, Line, 0);
        Shape(c, Shapes.Ellipse(186, 168, 22, 34, -0.5f), fur, Line, 0);
        Shape(c, Shapes.Ellipse(128, 180, 56, 60), fur, Line, 0.2f);
        c.FillEllipse(128, 186, 34, 40, light);
        foreach (float x in new[] { 90f, 166f })
        {
            Shape(c, Shapes.Ellipse(x, 226, 28, 22), fur, Line, 0);
            c.FillEllipse(x, 228, 15, 12, light);
        }
        Shape(c, Shapes.Circle(128, 86, 58), fur, Line, 0.3f);
        c.FillEllipse(128, 106, 26, 20, light);
        c.FillEllipse(128, 96, 10, 7, Ink);
        // The two arcs meet at x 128, since 121 + 7 = 135 - 7, and form the mouth under the nose.
        // Their angles nearly mirror each other: π - 2.6 is about 0.54, close to 0.5.
        c.Arc(121, 108, 7, 3.5f, 0.2f, 2.6f, Ink);
        c.Arc(135, 108, 7, 3.5f, 0.5f, 2.9f, Ink);
        Eye(c, 106, 78, 8);
        Eye(c, 150, 78, 8);
        c.FillRoundedRect(104, 132, 48, 16, 8, PixelColor.Hex(0xE8414E));
        c.FillCircle(128, 140, 9, PixelColor.Hex(0xC0283A));
    }

    public static void Car(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xE8414E), glass = PixelColor.Hex(0xBFE6FF);
        var cabin = new VectorPath().MoveTo(70, 118).LineTo(96, 66).QuadTo(100, 58, 110, 58).LineTo(160, 58)
            .QuadTo(170, 58, 176, 66).LineTo(204, 118).Close();
        Shape(c, cabin, red, Line, 0);
        Flat(c, Shapes.Polygon(V(88, 114), V(104, 74), V(134, 74), V(134, 114)), glass, 5);
        Flat(c, Shapes.Polygon(V(146, 114), V(146, 74), V(168, 74), V(186, 114)), glass, 5);
        // The body starts at y 110 and covers the bottoms of the cabin and windows, which reach
        // 118 and 114.
        var body = Shapes.RoundedRect(24, 110, 212, 70, 26);
        Shape(c, body, red);
        c.FillRoundedRect(28, 132, 16, 14, 5, PixelColor.Hex(0xFFE27A));
        c.FillRoundedRect(216, 134, 14, 12, 5, PixelColor.Hex(0xFF8A5C));
        c.Line(128, 122, 128, 168, 4, red.Darker(0.3f));
        foreach (float x in new[] { 74f, 186f })
        {
            Shape(c, Shapes.Circle(x, 184, 30), PixelColor.Hex(0x3A3A4A), Line, 0);
            c.FillCircle(x, 184, 13, PixelColor.Hex(0xC9CED8));
            c.FillCircle(x, 184, 5, PixelColor.Hex(0x7A8090));
        }
    }

    public static void Duck(PixelCanvas c)
    {
        PixelColor yellow = PixelColor.Hex(0xFFD53A), beak = PixelColor.Hex(0xFF8A1E);
        var body = Blob(V(36, 150), V(70, 124), V(150, 134), V(214, 112), V(228, 140), V(208, 200), V(128, 226), V(56, 206));
        Shape(c, body, yellow);
        Shape(c, Blob(V(110, 170), V(150, 152), V(184, 160), V(160, 190)), yellow.Darker(0.08f), 5, 0);
        var head = Shapes.Circle(136, 82, 50);
        Shape(c, head, yellow);
        // The beak starts at x 170, inside the head's edge at 186, and is drawn after it so that
        // no gap shows.
        Shape(c, Blob(V(170, 78), V(188, 68), V(234, 80), V(228, 96), V(186, 98)), beak, 6, 0.3f);
        Eye(c, 150, 70, 10);
        Cheek(c, 158, 100, 10);
    }
}
