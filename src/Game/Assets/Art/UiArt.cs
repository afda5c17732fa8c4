/*
 * Paints the pictures used by the menus and pop-ups. Register ties names to painters, and small
 * lambdas let one painter serve several names: Star and Day draw two states each, and Panel draws
 * two sizes. Those that take a size must be given the same one that is registered. Logo is put
 * together from the painters of other art classes, shrunk and moved into place, so a change to one
 * of those pictures changes the logo as well.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Win stars, reward calendar, rate prompt, splash logo, progress bar, pop-up panel, stopwatch.</summary>
internal static class UiArt
{
    private static readonly PixelColor Gold = PixelColor.Hex(0xFFC93A);
    private static readonly PixelColor Empty = PixelColor.Hex(0xB8B4C8);

    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.StarFilled, c => Star(c, Gold, 1f, 256));
        r.Item(ArtNames.StarEmpty, c => Star(c, Empty, 0f, 256));
        r.Add(ArtNames.DayMarker, 160, 192, c => Day(c, false));
        r.Add(ArtNames.DayMarkerToday, 160, 192, c => Day(c, true));
        r.Item(ArtNames.Gift, Gift);
        // The last argument has to match the registered 128, since Star scales its 256 layout by
        // it.
        r.Add(ArtNames.RateStar, 128, 128, c => Star(c, Gold, 1f, 128));
        r.Add(ArtNames.RateStarEmpty, 128, 128, c => Star(c, Empty, 0f, 128));
        r.Add(ArtNames.Logo, 512, 320, Logo);
        r.Add(ArtNames.ProgressFrame, 512, 64, ProgressFrame);
        // The fill is 16 smaller than the frame in both directions, so centred in it there is a
        // margin of 8 on each side.
        r.Add(ArtNames.ProgressFill, 496, 48, ProgressFill);
        r.Add(ArtNames.Panel, 512, 384, c => Panel(c, 512, 384));
        r.Add(ArtNames.PanelWide, 1024, 540, c => Panel(c, 1024, 540));
        r.Item(ArtNames.Stopwatch, Stopwatch);
        r.Add(ArtNames.StopwatchNeedle, 32, 128, Needle);
    }

    /// <summary>A plump star drawn in a 256 box and scaled to a square of <paramref name="size"/>, with shine when filled.</summary>
    public static void Star(PixelCanvas c, PixelColor color, float shine, float size)
    {
        // The numbers below are for a 256 box; a size of 128 halves them, along with the line
        // widths.
        using (c.PushScale(size / 256f, size / 256f))
        {
            // Joins the star with a 28-wide stroke of its own edge, which grows it by about 14 all
            // round and makes it plump. The result is one path, so the shadow, outline and fill
            // follow the same edge.
            var star = Stroker.Stroke(Shapes.Star(128, 136, 96, 44), 28).Add(Shapes.Star(128, 136, 96, 44));
            if (shine > 0) c.DropShadow(star, 0, 8, Ink.WithAlpha(0.3f), 8);
            c.Stroke(star, OutlineOf(color), Line);
            // The fill comes after the outline and hides its inner half. Shine is only compared
            // with 0 here: any value above 0 gives the same shading, gloss, sparkle and shadow.
            c.Fill(star, shine > 0 ? Shaded(star, color) : color);
            if (shine > 0)
            {
                Gloss(c, star, 0.55f);
                Sparkle(c, 200, 54, 20, PixelColor.White);
            }
        }
    }

    private static void Day(PixelCanvas c, bool today)
    {
        PixelColor card = today ? PixelColor.Hex(0xFFE58A) : PixelColor.Hex(0xE9F3FF);
        // The glow goes behind the card and reaches 8 past it on each side, which leaves a soft
        // yellow rim round today's card.
        if (today) c.FillSoft(Shapes.RoundedRect(6, 6, 148, 180, 26), PixelColor.Hex(0xFFD23A).WithAlpha(0.9f), 10);
        var body = Shapes.RoundedRect(14, 14, 132, 164, 22);
        Shape(c, body, card, Line, 0.3f);
        // The band at the top holds the day's number; what the day brings is laid on the card below it.
        c.FillRoundedRect(14, 14, 132, 40, 20, (today ? PixelColor.Hex(0xFF9A2E) : PixelColor.Hex(0x6FA8F0)).WithAlpha(0.9f));
    }

    public static void Gift(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xE8414E), ribbon = PixelColor.Hex(0xFFD23A);
        Shape(c, Shapes.Ellipse(92, 64, 40, 24, 0.5f), ribbon, Line, 0.3f);
        Shape(c, Shapes.Ellipse(164, 64, 40, 24, -0.5f), ribbon, Line, 0.3f);
        var box = Shapes.RoundedRect(40, 120, 176, 120, 10);
        Shape(c, box, red, Line, 0.3f);
        Shape(c, Shapes.RoundedRect(26, 84, 204, 46, 10), red.Lighter(0.1f), Line, 0.3f);
        // One strip from the lid's top at y 84 to the box's bottom at 240, so it has to come after
        // both; the knot then covers its upper end.
        c.FillRect(112, 84, 32, 156, ribbon);
        c.Stroke(Shapes.Rect(112, 84, 32, 156), OutlineOf(ribbon), 4);
        Shape(c, Shapes.Circle(128, 80, 18), ribbon, 6, 0.4f);
    }

    public static void Logo(PixelCanvas c)
    {
        var badge = Shapes.RoundedRect(16, 40, 480, 240, 110);
        c.DropShadow(badge, 0, 12, Ink.WithAlpha(0.35f), 14);
        Shape(c, badge, PixelColor.Hex(0x5AC8FA), 10, 0.25f);
        c.Fill(Shapes.RoundedRect(40, 62, 432, 196, 96), new LinearGradient(0, 62, 0, 258, (0f, PixelColor.Hex(0xFFF6D6)), (1f, PixelColor.Hex(0xFFE0A0))));
        // The move is outside the scale, so its offset is not shrunk: the basket's point (128,
        // 128) lands at 170 + 0.72 * 128 = 262 across and 170 down. Each block undoes its move and
        // scale before the next picture, which would otherwise build on them.
        using (c.PushTranslate(170, 78))
        using (c.PushScale(0.72f, 0.72f))
            StoreArt.Basket(c);
        using (c.PushTranslate(196, 54))
        using (c.PushScale(0.38f, 0.38f))
            FruitArt.Apple(c);
        using (c.PushTranslate(258, 44))
        using (c.PushScale(0.36f, 0.36f))
            DrinkArt.Milk(c);
        using (c.PushTranslate(80, 110))
        using (c.PushScale(0.42f, 0.42f))
            FruitArt.Banana(c);
        using (c.PushTranslate(338, 112))
        using (c.PushScale(0.4f, 0.4f))
            ToyArt.Ball(c);
        // Shrunk to 0.11, the middle of a 256 box lies about 14 from its corner, so taking off 13
        // puts the wheel's centre close to x.
        foreach (float x in new[] { 248f, 328f })
            using (c.PushTranslate(x - 13, 230))
            using (c.PushScale(0.11f, 0.11f))
                StoreArt.Wheel(c);
        Sparkle(c, 70, 86, 20, PixelColor.Hex(0xFFD23A));
        Sparkle(c, 444, 96, 24, PixelColor.Hex(0xFF6F91));
        Sparkle(c, 430, 220, 16, PixelColor.Hex(0x4CC25A));
    }

    private static void ProgressFrame(PixelCanvas c)
    {
        var frame = Shapes.RoundedRect(4, 4, 504, 56, 28);
        Shape(c, frame, PixelColor.White, 8, 0);
        c.FillRoundedRect(12, 12, 488, 40, 20, PixelColor.Hex(0x3A3550).WithAlpha(0.35f));
    }

    private static void ProgressFill(PixelCanvas c)
    {
        var bar = Shapes.RoundedRect(0, 0, 496, 48, 24);
        c.Fill(bar, new LinearGradient(0, 0, 0, 48, (0f, PixelColor.Hex(0x9BE86A)), (0.5f, PixelColor.Hex(0x4CC25A)), (1f, PixelColor.Hex(0x2E9A3E))));
        using (c.PushClip(bar))
        {
            c.FillRoundedRect(12, 6, 472, 10, 5, PixelColor.White.WithAlpha(0.45f));
            // Slanted stripes, 16 wide and 40 apart, each leaning 20 to the right. They run on
            // past the bar's end at 496, and the clip cuts them to its rounded shape.
            for (int i = 0; i < 14; i++) c.FillPolygon(PixelColor.White.WithAlpha(0.12f), FillRule.NonZero, V(i * 40, 48), V(i * 40 + 20, 0), V(i * 40 + 36, 0), V(i * 40 + 16, 48));
        }
    }

    // The card of the pop-ups: an orange header band and a thin inner frame. The wide one is drawn at
    // its own proportions, so a wide card keeps the band and the frame where its content expects them.
    private static void Panel(PixelCanvas c, int width, int height)
    {
        var panel = Shapes.RoundedRect(12, 12, width - 24, height - 24, 40);
        c.DropShadow(panel, 0, 10, Ink.WithAlpha(0.35f), 14);
        Shape(c, panel, PixelColor.Hex(0xFFF6E0), 10, 0);
        // The clip gives the band the panel's rounded top corners. The panel starts at y 12, so 64
        // of the 76 can be seen.
        using (c.PushClip(panel)) c.FillRect(0, 0, width, 76, PixelColor.Hex(0xFF9A2E));
        // Starts 16 below the band and ends 32 above the bottom, the same as at the sides: for a
        // height of 384 it runs from 92 to 92 + 260 = 352.
        c.Stroke(Shapes.RoundedRect(32, 92, width - 64, height - 124, 24), PixelColor.Hex(0xF0D9A8), 6);
    }

    /// <summary>The watch face; the needle picture turns about the centre (128, 140).</summary>
    private static void Stopwatch(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xEF4B4B);
        Shape(c, Shapes.RoundedRect(108, 12, 40, 28, 8), red, 6, 0.3f);
        Shape(c, Shapes.Capsule(196, 54, 214, 36, 22), red, 6, 0);
        var face = Shapes.Circle(128, 140, 104);
        // Drawn after the crown and the side button, so that the case covers their inner ends.
        Shape(c, face, red, Line, 0.3f);
        c.FillCircle(128, 140, 84, PixelColor.White);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12;
            // Every third mark is a quarter of the dial, longer and thicker: it runs from 62 to 78
            // where the others start at 70. All end inside the white face, whose radius is 84.
            float r0 = i % 3 == 0 ? 62 : 70;
            c.Line(128 + MathF.Cos(a) * r0, 140 + MathF.Sin(a) * r0, 128 + MathF.Cos(a) * 78, 140 + MathF.Sin(a) * 78, i % 3 == 0 ? 7 : 4, Ink);
        }
        c.FillCircle(128, 140, 8, Ink);
    }

    /// <summary>Pivot at (16, 112): the needle points straight up from it.</summary>
    private static void Needle(PixelCanvas c)
    {
        c.Fill(Shapes.Polygon(V(16, 4), V(24, 112), V(8, 112)), PixelColor.Hex(0xEF4B4B));
        // The disc covers the needle's base. It is centred on the pivot, so it stays in place
        // while the needle turns.
        c.FillCircle(16, 112, 12, Ink);
    }
}
