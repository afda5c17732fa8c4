/*
 * Paints five wide scenes and registers them by name; Register only stores the painters, and
 * drawing happens when an entry's Paint is called. A scene is built from back to front: a sky or
 * wall fills the canvas, then later calls cover parts of it, so the order of calls is part of the
 * picture. Sky and Meadow share SkyAndSun and Hills, Store lays its tiles with Floor, and Kitchen
 * and Room hang a Window. No state is kept between paintings.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Soft wide scenes behind the games, 960 x 540, without outlines so the play things stand out.</summary>
internal static class BackgroundArt
{
    /// <summary>
    /// Changing these does not rescale the scenes: Hills closes its paths at a literal 960 and 540,
    /// and most positions are fixed numbers too.
    /// </summary>
    private const int W = 960, H = 540;

    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.BackgroundStore, W, H, Store);
        r.Add(ArtNames.BackgroundKitchen, W, H, Kitchen);
        r.Add(ArtNames.BackgroundRoom, W, H, Room);
        r.Add(ArtNames.BackgroundSky, W, H, Sky);
        r.Add(ArtNames.BackgroundMeadow, W, H, Meadow);
    }

    public static void Sky(PixelCanvas c)
    {
        SkyAndSun(c);
        Cloud(c, 170, 110, 1f);
        Cloud(c, 520, 70, 0.8f);
        Cloud(c, 650, 190, 0.6f);
        Hills(c);
    }

    /// <summary>The sky and the hills without clouds, for a screen whose clouds drift as pictures of their own.</summary>
    public static void Meadow(PixelCanvas c)
    {
        SkyAndSun(c);
        Hills(c);
    }

    private static void SkyAndSun(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, new LinearGradient(0, 0, 0, H, (0f, PixelColor.Hex(0x5EB8F5)), (0.7f, PixelColor.Hex(0xBFE6FF)), (1f, PixelColor.Hex(0xE8F7FF))));
        // The translucent glow goes down first; the solid disc then covers its middle and leaves a
        // halo.
        c.FillSoft(Shapes.Circle(800, 100, 70), PixelColor.Hex(0xFFF3B0).WithAlpha(0.8f), 40);
        c.FillCircle(800, 100, 54, PixelColor.Hex(0xFFE066));
    }

    public static void Store(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, new LinearGradient(0, 0, 0, 380, (0f, PixelColor.Hex(0xFFF1D6)), (1f, PixelColor.Hex(0xFFE2B0))));
        // Twelve strips of 80 span the 960 width. The circle's radius is half a strip, so it
        // rounds the lower end down to y = 110 without entering the next strip.
        for (int i = 0; i < 12; i++)
        {
            PixelColor stripe = i % 2 == 0 ? PixelColor.Hex(0xFF6B6B) : PixelColor.White;
            c.FillRect(i * 80, 0, 80, 70, stripe);
            c.FillCircle(i * 80 + 40, 70, 40, stripe);
        }
        c.FillRect(0, 0, W, 12, PixelColor.Hex(0xD94A4A));
        Floor(c, 390, PixelColor.Hex(0xF4E4C8), PixelColor.Hex(0xE2CDA8));
        // Comes after the floor so that it hides the seam: it covers y 380 to 394, and the tiles
        // start at 390.
        c.FillRect(0, 380, W, 14, PixelColor.Hex(0xC98A4B));
    }

    public static void Kitchen(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, PixelColor.Hex(0xE6F4FA));
        // Tiles sit 60 apart but measure 54, so the base colour shows through as joints 6 wide. (x
        // + y) / 60 is column plus row, and its parity gives the checkerboard.
        for (int y = 0; y < 360; y += 60)
            for (int x = 0; x < W; x += 60)
                c.FillRoundedRect(x + 3, y + 3, 54, 54, 8, ((x + y) / 60) % 2 == 0 ? PixelColor.Hex(0xD2EBF5) : PixelColor.Hex(0xF4FBFE));
        Window(c, 330, 50, 300, 200);
        c.FillRect(0, 360, W, 30, PixelColor.Hex(0xD9A066));
        c.FillRect(0, 386, W, 8, PixelColor.Hex(0xB07A3A));
        c.FillRect(0, 394, W, 146, PixelColor.Hex(0xF6E7D0));
        for (int i = 0; i < 5; i++)
        {
            // The fifth door spans x 776 to 950. Door and handle share a centre, 103 for the
            // first: 16 + 174 / 2 and 80 + 46 / 2.
            c.FillRoundedRect(16 + i * 190, 410, 174, 116, 12, PixelColor.Hex(0xEBD5B5));
            c.FillRoundedRect(80 + i * 190, 440, 46, 10, 5, PixelColor.Hex(0x9AA4B8));
        }
    }

    public static void Room(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, PixelColor.Hex(0xFDE8F0));
        for (int x = 0; x < W; x += 80) c.FillRect(x, 0, 40, 380, PixelColor.Hex(0xFAD7E4));
        // Dots run down the middle of the plain gaps between stripes. x / 80 is the column number
        // (60 gives 0, 140 gives 1), so odd columns drop by 35, half the row spacing.
        for (int y = 30; y < 380; y += 70)
            for (int x = 60; x < W; x += 80)
                c.FillCircle(x, y + (x / 80 % 2) * 35, 5, PixelColor.Hex(0xF7B8CF));
        Window(c, 80, 60, 240, 180);
        c.FillRect(0, 370, W, 16, PixelColor.White);
        c.FillRect(0, 386, W, 154, PixelColor.Hex(0xD9A066));
        for (int y = 386; y < H; y += 38) c.FillRect(0, y, W, 3, PixelColor.Hex(0xB07A3A));
        // Board ends fill the 35 between two floor lines (389 to 424 in the first row); odd rows
        // shift by 90, half a board, to stagger them.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 6; x++)
                c.FillRect(x * 180 + (y % 2) * 90, 389 + y * 38, 3, 35, PixelColor.Hex(0xB07A3A));
        c.FillRoundedRect(420, 430, 440, 84, 42, PixelColor.Hex(0xFFB347));
        c.FillRoundedRect(440, 444, 400, 56, 28, PixelColor.Hex(0xFFD27A));
    }

    /// <summary>
    /// (x, y) is the centre of the left puff and k scales the cloud, but not the shadow's offset
    /// and softness. Joining the puffs into one path lets the translucent shadow be laid in a
    /// single fill.
    /// </summary>
    private static void Cloud(PixelCanvas c, float x, float y, float k)
    {
        var cloud = Shapes.Circle(x, y, 50 * k).Add(Shapes.Circle(x + 60 * k, y - 20 * k, 60 * k))
            .Add(Shapes.Circle(x + 120 * k, y, 46 * k)).Add(Shapes.RoundedRect(x - 20 * k, y, 180 * k, 46 * k, 23 * k));
        c.FillSoft(cloud.Translated(0, 10), PixelColor.Hex(0x8FBFE0).WithAlpha(0.4f), 16);
        c.Fill(cloud, PixelColor.White);
    }

    private static void Hills(PixelCanvas c)
    {
        var back = new VectorPath().MoveTo(0, 400).CubicTo(200, 300, 400, 330, 560, 390).CubicTo(700, 320, 860, 310, 960, 370)
            .LineTo(960, 540).LineTo(0, 540).Close();
        c.Fill(back, new LinearGradient(0, 320, 0, 540, (0f, PixelColor.Hex(0x8ED86A)), (1f, PixelColor.Hex(0x5AB848))));
        var front = new VectorPath().MoveTo(0, 470).CubicTo(240, 400, 480, 420, 700, 470).CubicTo(820, 440, 900, 440, 960, 450)
            .LineTo(960, 540).LineTo(0, 540).Close();
        c.Fill(front, new LinearGradient(0, 420, 0, 540, (0f, PixelColor.Hex(0x6FCB55)), (1f, PixelColor.Hex(0x3FA040))));
        // The fixed seed puts the flowers in the same places on each painting, in Sky and Meadow
        // alike. An extra draw from rnd would move the flowers after it.
        var rnd = new Random(2);
        PixelColor[] petals = [PixelColor.White, PixelColor.Hex(0xFFD23A), PixelColor.Hex(0xFF8FB5)];
        for (int i = 0; i < 18; i++)
        {
            // y stays between 480 and 530, below the front hill's edge, which never dips under
            // 470, so no flower floats in the air.
            float x = (float)rnd.NextDouble() * W, y = 480 + (float)rnd.NextDouble() * 50;
            c.FillCircle(x, y, 6, petals[i % petals.Length]);
            c.FillCircle(x, y, 2.5f, PixelColor.Hex(0xFF9A1F));
        }
    }

    private static void Floor(PixelCanvas c, float top, PixelColor a, PixelColor b)
    {
        // With top = 390 this gives three rows, at 390, 440 and 490. The extra column would cover
        // a remainder if W were not a multiple of 60.
        for (int y = 0; y * 50 + top < H; y++)
            for (int x = 0; x < W / 60 + 1; x++)
                c.FillRect(x * 60, top + y * 50, 60, 50, (x + y) % 2 == 0 ? a : b);
    }

    /// <summary>
    /// x, y, w and h describe the glass; the frame reaches 12 beyond it and the curtains 30
    /// sideways.
    /// </summary>
    private static void Window(PixelCanvas c, float x, float y, float w, float h)
    {
        c.FillRoundedRect(x - 12, y - 12, w + 24, h + 24, 16, PixelColor.White);
        c.FillRect(x, y, w, h, new LinearGradient(0, y, 0, y + h, (0f, PixelColor.Hex(0x7CC8F8)), (1f, PixelColor.Hex(0xD6F0FF))));
        // These puffs keep their size whatever w and h are and are not clipped, so the glass must
        // be large enough to hold them.
        c.FillCircle(x + w * 0.3f, y + h * 0.45f, 24, PixelColor.White.WithAlpha(0.9f));
        c.FillCircle(x + w * 0.3f + 30, y + h * 0.4f, 30, PixelColor.White.WithAlpha(0.9f));
        c.FillRect(x + w / 2 - 5, y, 10, h, PixelColor.White);
        c.FillRect(x, y + h / 2 - 5, w, 10, PixelColor.White);
        // Curtains come last to overlap 10 of the glass and hide the frame's sides.
        c.FillRoundedRect(x - 30, y - 20, 40, h + 40, 14, PixelColor.Hex(0xFF8FB5));
        c.FillRoundedRect(x + w - 10, y - 20, 40, h + 40, 14, PixelColor.Hex(0xFF8FB5));
    }
}
