using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>
/// The spots of the classification game that hold one thing each (a toy cubby, a clothes hook, a
/// plate), and the woven baskets with a kind's colour on their band. The spots are left empty in the
/// middle: the scene lays a faint shadow of what belongs there on top.
/// </summary>
internal static class ClassificationArt
{
    private static readonly PixelColor Wood = PixelColor.Hex(0xC98A4B);
    private static readonly PixelColor Wicker = PixelColor.Hex(0xE2A95B);

    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.SpotCubby, Cubby);
        r.Item(ArtNames.SpotHook, Hook);
        r.Item(ArtNames.SpotPlate, Plate);
        r.Item(ArtNames.BasketToys, c => WovenBasket(c, PixelColor.Hex(0xFF8A3D)));
        r.Item(ArtNames.BasketClothes, c => WovenBasket(c, PixelColor.Hex(0x4F8DF0)));
        r.Item(ArtNames.BasketFood, c => WovenBasket(c, PixelColor.Hex(0x47B85A)));
    }

    /// <summary>A wooden cubby with a dark inside, seen from the front.</summary>
    public static void Cubby(PixelCanvas c)
    {
        var frame = Shapes.RoundedRect(10, 10, 236, 236, 22);
        Shape(c, frame, Wood, Line, 0.25f);
        var inside = Shapes.RoundedRect(34, 34, 188, 178, 12);
        c.Fill(inside, new LinearGradient(0, 34, 0, 212, (0f, Wood.Darker(0.5f)), (1f, Wood.Darker(0.3f))));
        c.Stroke(inside, OutlineOf(Wood), 5);
        c.FillRoundedRect(30, 206, 196, 22, 8, Wood.Lighter(0.2f));
        foreach (float x in new[] { 24f, 232f }) c.FillCircle(x, 24, 5, Wood.Darker(0.35f));
    }

    /// <summary>A round peg board with a brass hook at the top.</summary>
    public static void Hook(PixelCanvas c)
    {
        var board = Shapes.RoundedRect(14, 14, 228, 228, 40);
        Shape(c, board, PixelColor.Hex(0xCFE7FF), Line, 0.2f);
        c.Ring(128, 128, 100, 94, PixelColor.Hex(0x9CC4EE));
        PixelColor brass = PixelColor.Hex(0xF2B632);
        Shape(c, Shapes.RoundedRect(100, 26, 56, 28, 10), Wood, 5, 0);
        c.Polyline(16, OutlineOf(brass), V(128, 40), V(128, 74), V(116, 88));
        c.Polyline(9, brass, V(128, 40), V(128, 74), V(116, 88));
        c.FillCircle(128, 40, 8, brass.Lighter(0.2f));
    }

    /// <summary>A round plate on a checked place mat.</summary>
    public static void Plate(PixelCanvas c)
    {
        var mat = Shapes.RoundedRect(10, 22, 236, 212, 26);
        Shape(c, mat, PixelColor.Hex(0xFF8FA3), Line, 0);
        using (c.PushClip(mat))
            for (int i = 0; i < 6; i++)
            {
                c.FillRect(10 + i * 40, 22, 20, 212, PixelColor.White.WithAlpha(0.35f));
                c.FillRect(10, 22 + i * 40, 236, 20, PixelColor.White.WithAlpha(0.35f));
            }
        var plate = Shapes.Circle(128, 128, 98);
        Shape(c, plate, PixelColor.White, 6, 0.3f);
        c.Ring(128, 128, 74, 68, PixelColor.Hex(0xD8E4F0));
    }

    /// <summary>A wicker basket with an open top and a coloured band, 256 square; its rim lies near the picture's middle.</summary>
    public static void WovenBasket(PixelCanvas c, PixelColor band)
    {
        GroundShadow(c, 128, 238, 108, 14);
        var body = new VectorPath().MoveTo(14, 106).LineTo(242, 106).LineTo(214, 232).QuadTo(212, 240, 200, 240)
            .LineTo(56, 240).QuadTo(44, 240, 42, 232).Close();
        c.FillEllipse(128, 106, 112, 26, Wicker.Darker(0.55f));
        Shape(c, body, Wicker, Line, 0);
        using (c.PushClip(body))
        {
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 10; col++)
                {
                    float x = 10 + col * 26 + (row % 2) * 13, y = 116 + row * 26;
                    c.FillRoundedRect(x, y, 20, 12, 6, Wicker.Darker(0.18f));
                }
            c.FillRect(0, 160, 256, 34, band);
            c.FillRect(0, 160, 256, 8, band.Lighter(0.3f));
        }
        c.Stroke(body, OutlineOf(Wicker), 5);
        Shape(c, Shapes.Ellipse(128, 106, 118, 18), Wicker.Lighter(0.12f), 6, 0);
        c.FillEllipse(128, 104, 100, 10, Wicker.Darker(0.5f));
    }
}
