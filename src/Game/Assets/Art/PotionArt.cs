/*
 * Paints the potion game's pictures, back to front, from shapes in design units. Register pairs
 * names with painters that run later: the bottles share Potion and differ only in the colour
 * handed to it, while the cookies have a painter each on the common Dough colour. Mixer,
 * MixerLiquid and MixerLid are separate pictures with matching measurements, so a change to the
 * pot's opening or rim has to be carried over to the other two.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The magic potion game: eight potion bottles, the five cookies they make, the mixer.</summary>
internal static class PotionArt
{
    /// <summary>Potion colours in potion-number order (as <see cref="ArtNames.Potions"/>).</summary>
    public static readonly PixelColor[] Colors =
    [
        PixelColor.Hex(0xEF3B3B), PixelColor.Hex(0xFF9020), PixelColor.Hex(0xFFD930), PixelColor.Hex(0x4CC94A),
        PixelColor.Hex(0x2FD0E0), PixelColor.Hex(0x3A6FF0), PixelColor.Hex(0x9B4DE0), PixelColor.Hex(0xFF6FB5),
    ];

    private static readonly PixelColor Dough = PixelColor.Hex(0xE8B26A);

    public static void Register(ArtRegistry r)
    {
        // Names and colours are paired by index, so Colors needs at least as many entries as
        // Potions; a shorter array throws here.
        for (int i = 0; i < ArtNames.Potions.Length; i++)
        {
            // Copied to a local inside the loop so that each painter keeps its own colour. A
            // lambda reading Colors[i] would run after the loop, when i is already one past the
            // last name.
            PixelColor color = Colors[i];
            r.Item(ArtNames.Potions[i], c => Potion(c, color));
        }
        r.Item(ArtNames.CookieChocolateChip, ChocolateChip);
        r.Item(ArtNames.CookieStar, StarCookie);
        r.Item(ArtNames.CookieHeart, HeartCookie);
        r.Item(ArtNames.CookieSprinkles, SprinkleCookie);
        r.Item(ArtNames.CookieFlower, FlowerCookie);
        r.Add(ArtNames.Mixer, 320, 256, Mixer);
        r.Add(ArtNames.MixerLiquid, 224, 64, MixerLiquid);
        r.Item(ArtNames.Smoke, Smoke);
        r.Add(ArtNames.MixerLid, 320, 110, MixerLid);
        r.Add(ArtNames.PourStream, 48, 256, PourStream);
    }

    public static void Potion(PixelCanvas c, PixelColor liquid)
    {
        var flask = Shapes.Circle(128, 164, 76).Add(Shapes.RoundedRect(100, 46, 56, 80, 8));
        PixelColor glass = PixelColor.Hex(0xE6F4FF);
        c.Stroke(flask, OutlineOf(liquid), Line);
        c.Fill(flask, glass.WithAlpha(0.75f));
        using (c.PushClip(flask))
        {
            var pool = Shapes.Rect(40, 126, 176, 130);
            // The pool is a rectangle wider than the flask, and the clip gives it its shape. Its
            // shading is taken from the flask's circle, so the light follows the round glass and
            // not the rectangle.
            c.Fill(pool, Shaded(Shapes.Circle(128, 164, 76), liquid));
            c.FillEllipse(128, 126, 80, 10, liquid.Lighter(0.35f));
            c.FillCircle(100, 190, 9, PixelColor.White.WithAlpha(0.55f));
            c.FillCircle(146, 166, 6, PixelColor.White.WithAlpha(0.55f));
            c.FillCircle(126, 210, 5, PixelColor.White.WithAlpha(0.55f));
        }
        Gloss(c, flask, 0.6f);
        // Drawn after the glass so that the cork covers the neck's top edge at y = 46.
        Shape(c, Shapes.RoundedRect(94, 22, 68, 34, 10), PixelColor.Hex(0xB07A4A), 6, 0.3f);
        Sparkle(c, 196, 70, 18, liquid.Lighter(0.5f));
    }

    public static void ChocolateChip(PixelCanvas c)
    {
        var cookie = Blob(V(128, 28), V(200, 52), V(230, 128), V(200, 200), V(128, 228), V(56, 204), V(28, 128), V(54, 54));
        Shape(c, cookie, Dough, Line, 0.2f);
        (float X, float Y)[] chips = [(92, 86), (150, 74), (186, 124), (120, 128), (72, 150), (144, 176), (100, 196), (180, 174)];
        foreach (var (x, y) in chips) Flat(c, Blob(V(x - 10, y), V(x, y - 9), V(x + 10, y - 2), V(x + 6, y + 9), V(x - 6, y + 8)), PixelColor.Hex(0x5A3520), 4);
    }

    public static void StarCookie(PixelCanvas c)
    {
        var star = Shapes.Star(128, 134, 112, 56);
        Shape(c, star, Dough, Line, 0);
        Shape(c, Shapes.Star(128, 134, 86, 42), PixelColor.Hex(0xFFE066), 5, 0.4f);
        // The dots reach 26 + 6 = 32 from the centre, which keeps them within the icing star's
        // inner radius of 42.
        foreach (float a in new[] { 0.3f, 1.8f, 3.4f, 4.9f }) c.FillCircle(128 + MathF.Cos(a) * 26, 134 + MathF.Sin(a) * 26, 6, PixelColor.White);
    }

    public static void HeartCookie(PixelCanvas c)
    {
        Shape(c, Heart(128, 136, 1f), Dough, Line, 0);
        Shape(c, Heart(128, 136, 0.8f), PixelColor.Hex(0xFF6F91), 5, 0.45f);
    }

    public static void SprinkleCookie(PixelCanvas c)
    {
        Shape(c, Shapes.Circle(128, 128, 104), Dough, Line, 0);
        var icing = Blob(V(128, 44), V(180, 54), V(212, 100), V(206, 160), V(172, 206), V(118, 212), V(64, 186), V(46, 124), V(70, 66));
        Shape(c, icing, PixelColor.Hex(0xFFF0F5), 5, 0.4f);
        // The fixed seed repeats the same sprinkles at each painting. Distances are drawn evenly
        // from 0 to 70, which crowds them toward the centre. Half a length of 7 and half a
        // thickness of 3 bring the reach to 80 at most, just inside the icing's nearest corner
        // point at about 82.
        var rnd = new Random(4);
        PixelColor[] colors = [PixelColor.Hex(0xFF5C8A), PixelColor.Hex(0x4CC9F0), PixelColor.Hex(0xFFD23A), PixelColor.Hex(0x7CDB6A)];
        for (int i = 0; i < 28; i++)
        {
            float a = (float)(rnd.NextDouble() * MathF.Tau), d = (float)rnd.NextDouble() * 70;
            float x = 128 + MathF.Cos(a) * d, y = 128 + MathF.Sin(a) * d, t = (float)(rnd.NextDouble() * MathF.PI);
            c.Line(x - MathF.Cos(t) * 7, y - MathF.Sin(t) * 7, x + MathF.Cos(t) * 7, y + MathF.Sin(t) * 7, 6, colors[i % colors.Length]);
        }
    }

    public static void FlowerCookie(PixelCanvas c)
    {
        var flower = new VectorPath();
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6;
            // Six centres on a radius of 62 are also 62 from their neighbours, so petals of radius
            // 48 overlap. For i = 1 the centre is about (159, 182).
            flower.Add(Shapes.Circle(128 + MathF.Cos(a) * 62, 128 + MathF.Sin(a) * 62, 48));
        }
        // The petals stop 14 short of the centre, and this disc fills the gap.
        flower.Add(Shapes.Circle(128, 128, 70));
        Shape(c, flower, Dough, Line, 0.2f);
        Shape(c, Shapes.Circle(128, 128, 36), PixelColor.Hex(0xE8304A), 5, 0.6f);
    }

    /// <summary>
    /// Offsets from (cx, cy) are multiplied by k, so hearts of different k nest around one centre:
    /// with cy = 136 the tip is at y = 226 for k = 1 and 208 for 0.8. The path climbs the left side
    /// from the tip to the notch and comes down the right as its mirror image, so an edit to one
    /// side needs its mirror on the other.
    /// </summary>
    public static VectorPath Heart(float cx, float cy, float k) =>
        new VectorPath().MoveTo(cx, cy + 90 * k)
            .CubicTo(cx - 40 * k, cy + 50 * k, cx - 110 * k, cy + 10 * k, cx - 100 * k, cy - 45 * k)
            .CubicTo(cx - 90 * k, cy - 100 * k, cx - 20 * k, cy - 100 * k, cx, cy - 50 * k)
            .CubicTo(cx + 20 * k, cy - 100 * k, cx + 90 * k, cy - 100 * k, cx + 100 * k, cy - 45 * k)
            .CubicTo(cx + 110 * k, cy + 10 * k, cx + 40 * k, cy + 50 * k, cx, cy + 90 * k)
            .Close();

    /// <summary>The cauldron; its opening is the ellipse centred at (160, 78), where the liquid picture goes.</summary>
    public static void Mixer(PixelCanvas c)
    {
        PixelColor pot = PixelColor.Hex(0x5B4C8A);
        foreach (float x in new[] { 90f, 230f }) Shape(c, Shapes.RoundedRect(x - 14, 200, 28, 46, 10), pot.Darker(0.3f), Line, 0);
        var body = new VectorPath().MoveTo(36, 80).CubicTo(20, 200, 80, 236, 160, 236).CubicTo(240, 236, 300, 200, 284, 80).Close();
        Shape(c, body, pot, Line, 0.45f);
        Shape(c, Shapes.Ellipse(160, 78, 134, 30), pot.Lighter(0.15f), Line, 0);
        // The dark opening reaches 112 either side of its centre and the ellipse in MixerLiquid
        // 108, so at the same scale the liquid fits with a narrow dark edge.
        c.FillEllipse(160, 80, 112, 19, pot.Darker(0.55f));
        c.FillEllipse(70, 150, 10, 8, PixelColor.Hex(0xFFD23A));
        c.FillEllipse(250, 150, 10, 8, PixelColor.Hex(0xFFD23A));
        Sparkle(c, 200, 170, 14, PixelColor.Hex(0xFFE9A0));
        Sparkle(c, 112, 190, 10, PixelColor.Hex(0xFFE9A0));
    }

    /// <summary>White to light grey so that it can be tinted to any potion colour and keep its shading.</summary>
    public static void MixerLiquid(PixelCanvas c)
    {
        c.FillEllipse(112, 32, 108, 20, new RadialGradient(96, 28, 120, (0f, PixelColor.White), (1f, PixelColor.Hex(0xA8A8A8))));
        c.FillEllipse(80, 28, 30, 6, PixelColor.Hex(0xE8E8E8));
        c.FillCircle(150, 30, 7, PixelColor.Hex(0xDDDDDD));
        c.FillCircle(60, 36, 5, PixelColor.Hex(0xDDDDDD));
    }

    /// <summary>A domed lid with a round knob; its hinge is the left end of the rim.</summary>
    public static void MixerLid(PixelCanvas c)
    {
        PixelColor lid = PixelColor.Hex(0x7A68B8);
        // The knob goes in first because the dome, which peaks at y = 50, has to hide its foot,
        // which reaches 58.
        Shape(c, Shapes.Circle(160, 40, 18), PixelColor.Hex(0xFFD23A), 6, 0.5f);
        var dome = new VectorPath().MoveTo(22, 92).CubicTo(40, 36, 280, 36, 298, 92).Close();
        Shape(c, dome, lid, Line, 0.5f);
        // Runs from x = 12 to 308 against 26 to 294 for the pot's rim, so the lid overhangs by 14
        // on both sides. It also covers the dome's flat base.
        Shape(c, Shapes.RoundedRect(12, 84, 296, 20, 10), lid.Darker(0.25f), Line, 0.2f);
        Sparkle(c, 110, 66, 12, PixelColor.Hex(0xFFE9A0));
    }

    /// <summary>A wavy stream, wider where it splashes at the bottom, with a shine down its middle and a few drops.</summary>
    public static void PourStream(PixelCanvas c)
    {
        var stream = new VectorPath().MoveTo(16, 0).CubicTo(12, 80, 22, 160, 10, 236).LineTo(38, 236).CubicTo(28, 160, 34, 80, 30, 0).Close();
        c.Fill(stream, PixelColor.Hex(0xE4E4E4));
        c.Line(22, 8, 21, 220, 4, PixelColor.White);
        // The splash comes after the stream to cover its flat end at y = 236.
        c.FillEllipse(24, 240, 22, 10, PixelColor.Hex(0xD8D8D8));
        c.FillCircle(6, 222, 4, PixelColor.Hex(0xE4E4E4));
        c.FillCircle(42, 214, 3, PixelColor.Hex(0xE4E4E4));
    }

    public static void Smoke(PixelCanvas c)
    {
        PixelColor puff = PixelColor.Hex(0xE4E0EE);
        var cloud = new VectorPath();
        (float X, float Y, float R)[] circles = [(80, 150, 54), (140, 120, 66), (190, 160, 48), (120, 180, 50), (170, 196, 36), (70, 196, 34)];
        // The circles go into one path so that halo and shading treat the cloud as a whole. They
        // stay at least 18 units from the picture's edges, which leaves room for the soft halo.
        foreach (var (x, y, r) in circles) cloud.Add(Shapes.Circle(x, y, r));
        c.FillSoft(cloud, puff.Darker(0.2f).WithAlpha(0.5f), 14);
        Shape(c, cloud, puff, 5, 0.5f);
    }
}
