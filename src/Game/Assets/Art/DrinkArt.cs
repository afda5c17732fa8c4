/*
 * Paints a milk carton and two bottles in a 256 box and registers them as items. Milk builds its
 * carton from four faces that share corners. Juice and Water both go through Bottle, which takes
 * the colours and a flag that switches the outline colour, liquid level and decoration. Contents
 * are filled oversized inside a clip of the container, and parts that cross its edge are added
 * after the clip ends.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

internal static class DrinkArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.Milk, Milk);
        r.Item(ArtNames.Juice, Juice);
        r.Item(ArtNames.Water, Water);
    }

    public static void Milk(PixelCanvas c)
    {
        PixelColor white = PixelColor.Hex(0xF4F7FB), blue = PixelColor.Hex(0x3D8BE8);
        // The four faces share corners: (170, 96) belongs to the side, front, gable and roof.
        // Moving one corner means moving it in each face that uses it, or a gap opens.
        var side = Shapes.Polygon(V(170, 96), V(206, 74), V(206, 218), V(170, 240));
        var front = Shapes.Rect(62, 96, 108, 144);
        var gable = Shapes.Polygon(V(62, 96), V(116, 46), V(170, 96));
        var roof = Shapes.Polygon(V(116, 46), V(152, 24), V(206, 74), V(170, 96));
        Flat(c, side, white.Darker(0.2f));
        Flat(c, roof, white.Darker(0.1f));
        Shape(c, front, white, Line, 0);
        Flat(c, gable, white);
        // The tilt of -0.55 follows the roof ridge from (116, 46) to (152, 24), whose slope is
        // atan(-22 / 36), about -0.55.
        Flat(c, Shapes.Rect(104, 26, 50, 12).Rotated(-0.55f, V(130, 32)), white.Darker(0.05f), 5);
        using (c.PushClip(front))
        {
            c.FillRect(60, 150, 112, 92, blue);
            // The wavy stroke runs along y 150 and hides the straight top edge of the blue fill.
            c.Stroke(Curve(V(56, 150), V(90, 140), V(124, 156), V(174, 144)), blue.Lighter(0.3f), 8);
        }
        // Larger than the side face on all four sides, so the clip shapes it; the transparency
        // lets the face below show through.
        using (c.PushClip(side)) c.FillRect(168, 70, 40, 180, blue.Darker(0.25f).WithAlpha(0.55f));
        // A milk drop on the front, a picture rather than a word.
        var drop = new VectorPath().MoveTo(116, 106).CubicTo(132, 130, 140, 142, 132, 154).CubicTo(124, 164, 108, 164, 100, 154)
            .CubicTo(92, 142, 100, 130, 116, 106).Close();
        Shape(c, drop, white, 5, 0);
        c.FillCircle(116, 198, 22, white);
        c.FillCircle(116, 198, 14, blue.Lighter(0.4f));
    }

    public static void Juice(PixelCanvas c) => Bottle(c, PixelColor.Hex(0xFF9A1F), PixelColor.Hex(0x3FAE49), true);

    public static void Water(PixelCanvas c) => Bottle(c, PixelColor.Hex(0x8ED6FF).WithAlpha(0.85f), PixelColor.Hex(0x2C7BE5), false);

    private static void Bottle(PixelCanvas c, PixelColor liquid, PixelColor cap, bool juice)
    {
        // Mirrored about x 128: the neck runs from 108 to 148 and the body from 72 to 184.
        var glass = new VectorPath().MoveTo(108, 60).LineTo(148, 60).LineTo(148, 82)
            .CubicTo(148, 96, 184, 102, 184, 130).LineTo(184, 222).QuadTo(184, 240, 166, 240)
            .LineTo(90, 240).QuadTo(72, 240, 72, 222).LineTo(72, 130).CubicTo(72, 102, 108, 96, 108, 82).Close();
        PixelColor glassColor = PixelColor.Hex(0xDFF3FF).WithAlpha(0.7f);
        // Juice takes its outline from the liquid, water from the cap, whose blue is stronger than
        // the pale liquid.
        c.Stroke(glass, OutlineOf(juice ? liquid : cap), Line);
        c.Fill(glass, glassColor);
        using (c.PushClip(glass))
        {
            // Juice starts at y 104 and water at 96, and both run past the bottom at 240 for the
            // clip to cut. The shading is measured on the bottle's body, not on this wider
            // rectangle, so its light spot sits within the glass.
            c.FillRect(60, juice ? 104 : 96, 140, 150, Shaded(Shapes.Rect(72, 100, 112, 140), liquid));
            if (!juice)
                for (int i = 0; i < 4; i++) c.Line(70, 150 + i * 22, 186, 150 + i * 22, 4, cap.WithAlpha(0.35f));
        }
        var label = Shapes.RoundedRect(72, 140, 112, 62, 6);
        if (juice)
        {
            // The label is exactly as wide as the body and lies on its straight sides, so it needs
            // no clip.
            c.Fill(label, PixelColor.Hex(0xFFF6D6));
            // An orange slice shows what is inside.
            c.FillCircle(128, 171, 24, PixelColor.Hex(0xE07A0A));
            c.FillCircle(128, 171, 19, PixelColor.Hex(0xFFB347));
            for (int i = 0; i < 8; i++)
            {
                // Eight spokes at steps of 45 degrees; their length of 17 stays inside the flesh
                // circle of radius 19.
                float a = MathF.Tau * i / 8;
                c.Line(128, 171, 128 + MathF.Cos(a) * 17, 171 + MathF.Sin(a) * 17, 2.5f, PixelColor.Hex(0xFFE2A8));
            }
        }
        Gloss(c, glass, 0.55f);
        // Painted after the glass and its gloss, because it covers the open neck edge at y 60.
        Shape(c, Shapes.RoundedRect(102, 34, 52, 30, 7), cap, 6, 0.3f);
        c.Line(108, 46, 148, 46, 3, cap.Darker(0.3f));
    }
}
