/*
 * Paints four garments in the 256 box that Place expects and registers them as items. The painters
 * keep no state, so a larger scene can call one directly, as the classification card does with the
 * sock. They work from back to front: outline and fill, then a pattern, then trim. Patterns are
 * drawn oversized inside a clip, and trim that overhangs the garment has to wait until that clip
 * has ended.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

internal static class ClothesArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.TShirt, TShirt);
        r.Item(ArtNames.Sock, Sock);
        r.Item(ArtNames.Hat, Hat);
        r.Item(ArtNames.Shorts, Shorts);
    }

    public static void TShirt(PixelCanvas c)
    {
        PixelColor blue = PixelColor.Hex(0x3B8CE8);
        // The points mirror about x 128, so a point at x pairs with one at 256 - x, such as 92
        // with 164. Move both together.
        var shirt = Shapes.Polygon(V(92, 40), V(110, 48), V(146, 48), V(164, 40), V(232, 82), V(208, 130), V(182, 116),
            V(182, 228), V(74, 228), V(74, 116), V(48, 130), V(24, 82));
        Shape(c, shirt, blue, Line, 0.3f);
        // With y pointing down, angles between 0 and pi pass through the bottom of the circle, so
        // the collar dips to about y 64.
        c.Arc(128, 42, 22, 8, 0.2f, MathF.PI - 0.2f, blue.Darker(0.3f));
        Shape(c, Shapes.Star(128, 146, 34, 15), PixelColor.Hex(0xFFD23A), 5, 0.3f);
        c.Line(74, 118, 48, 132, 3, blue.Darker(0.25f));
    }

    public static void Sock(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xE8414E), white = PixelColor.Hex(0xF6F3EE);
        var sock = new VectorPath().MoveTo(86, 28).LineTo(166, 28).LineTo(166, 150).CubicTo(166, 166, 176, 170, 196, 174)
            .CubicTo(236, 182, 236, 236, 196, 236).LineTo(118, 236).CubicTo(70, 236, 70, 196, 86, 160).Close();
        // Outline and fill are separate here because the line is derived from red while the fill
        // is white.
        c.Stroke(sock, OutlineOf(red), Line);
        c.Fill(sock, white);
        using (c.PushClip(sock))
        {
            // Bands 16 high every 34 pixels leave 18 pixels of white between them. They start left
            // of the leg, and the clip trims them.
            for (int i = 0; i < 4; i++) c.FillRect(70, 60 + i * 34, 110, 16, red);
            c.FillEllipse(206, 206, 34, 36, red);
            c.FillEllipse(98, 214, 32, 28, red);
        }
        // The cuff sticks out 6 pixels on both sides of the leg, so it must come after the clip
        // ends.
        Flat(c, Shapes.RoundedRect(80, 20, 92, 26, 8), red.Darker(0.1f), 6);
        Gloss(c, sock, 0.35f);
    }

    public static void Hat(PixelCanvas c)
    {
        PixelColor green = PixelColor.Hex(0x3DBE6A), band = PixelColor.Hex(0xF6F3EE);
        // The control points at y 60 only pull the curve: its top is (172 + 3 x 60 + 3 x 60 + 172)
        // / 8 = 88. The bobble reaches down to 92 to meet it.
        var dome = new VectorPath().MoveTo(44, 172).CubicTo(44, 60, 212, 60, 212, 172).Close();
        Shape(c, dome, green, Line, 0.4f);
        // Ribs are 24 apart at the top and 30 at the bottom, so they fan out with the dome.
        using (c.PushClip(dome))
            for (int i = -4; i <= 4; i++) c.Line(128 + i * 24, 80, 128 + i * 30, 180, 4, green.Darker(0.2f));
        var brim = Shapes.RoundedRect(34, 160, 188, 44, 20);
        Shape(c, brim, band, Line, 0);
        using (c.PushClip(brim))
            for (int i = 0; i < 10; i++) c.Line(44 + i * 20, 160, 44 + i * 20, 204, 5, band.Darker(0.12f));
        Shape(c, Shapes.Circle(128, 66, 26), band, Line, 0.4f);
    }

    public static void Shorts(PixelCanvas c)
    {
        PixelColor orange = PixelColor.Hex(0xFF9A2E);
        var shorts = Shapes.Polygon(V(58, 56), V(198, 56), V(226, 210), V(146, 214), V(128, 130), V(110, 214), V(30, 210));
        Shape(c, shorts, orange, Line, 0.3f);
        // Covers the polygon's top edge at y 56, so it is painted after the shorts.
        Flat(c, Shapes.RoundedRect(54, 46, 148, 30, 8), orange.Darker(0.15f), 6);
        c.Line(128, 78, 128, 128, 4, orange.Darker(0.3f));
        c.Line(48, 186, 104, 190, 4, orange.Lighter(0.3f));
        c.Line(152, 190, 208, 186, 4, orange.Lighter(0.3f));
    }
}
