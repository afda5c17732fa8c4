/*
 * Paints the pictures of the cleaning game in code, from fixed coordinates. Register ties each
 * painter to a name; a painter gets a canvas and lays its shapes down from back to front, so the
 * order of calls inside it decides what hides what. The painters keep no state of their own and do
 * not depend on one another's order. Coordinates are laid out in a 256-wide box with y growing
 * downwards. Thin parts such as sticks and wires get their outline by drawing the same line twice,
 * first wide in the outline colour and then narrower in their own, as Handle does.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The room clean-up game: dirt to rub away, the tools that do it, rubbish and the bin.</summary>
internal static class RoomArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.DirtDust, Dust);
        r.Item(ArtNames.DirtCrack, Crack);
        r.Item(ArtNames.DirtStain, Stain);
        r.Item(ArtNames.DirtMud, Mud);
        r.Item(ArtNames.DirtPuddle, Puddle);
        r.Item(ArtNames.ToolDuster, Duster);
        r.Item(ArtNames.ToolBroom, Broom);
        r.Item(ArtNames.ToolSponge, Sponge);
        r.Item(ArtNames.ToolCloth, Cloth);
        r.Item(ArtNames.ToolRoller, Roller);
        r.Item(ArtNames.ToolMop, Mop);
        r.Item(ArtNames.ToolTrowel, Trowel);
        r.Item(ArtNames.TrashPeel, Peel);
        r.Item(ArtNames.TrashPaper, Paper);
        r.Item(ArtNames.TrashCan, Can);
        r.Item(ArtNames.TrashBottle, Bottle);
        r.Item(ArtNames.TrashCore, AppleCore);
        // The bin is taller than the other pictures, so it gives its own size; its body runs down
        // to y 300 and would not fit a 256-high box.
        r.Add(ArtNames.Bin, 256, 320, Bin);
        r.Item(ArtNames.IconPlate, Plate);
    }

    public static void Dust(PixelCanvas c)
    {
        PixelColor dust = PixelColor.Hex(0x9A948C);
        var cloud = Blob(V(40, 140), V(70, 84), V(130, 70), V(196, 90), V(222, 150), V(190, 200), V(120, 214), V(60, 196));
        c.FillSoft(cloud, dust.WithAlpha(0.85f), 16);
        // The fixed seed gives the same marks each time the picture is painted. Another seed, or
        // one more NextDouble call in the loop, moves them.
        var rnd = new Random(9);
        for (int i = 0; i < 14; i++)
        {
            // A mark starts at x 60 to 200 and is 18 wide, so it ends at 218 at most, short of the
            // cloud's right end at 222.
            float x = 60 + (float)rnd.NextDouble() * 140, y = 90 + (float)rnd.NextDouble() * 100;
            c.Stroke(Curve(V(x, y), V(x + 10, y - 6), V(x + 18, y + 4)), dust.Darker(0.3f), 3);
        }
        c.FillCircle(92, 120, 5, dust.Darker(0.4f));
        c.FillCircle(170, 160, 4, dust.Darker(0.4f));
    }

    /// <summary>
    /// Builds one ragged outline and uses it four times: for two strokes, a fill and a clip. The
    /// bricks are a plain grid cut to that outline.
    /// </summary>
    public static void Crack(PixelCanvas c)
    {
        PixelColor plaster = PixelColor.Hex(0xE8DCCB), brick = PixelColor.Hex(0xC0584A);
        var rnd = new Random(12);
        const int points = 18;
        var edge = new System.Numerics.Vector2[points];
        for (int i = 0; i < points; i++)
        {
            // Eighteen corners, 20 degrees apart. Even ones lie 78 to 92 from the centre and odd
            // ones 62 to 76; the ranges do not meet, so the edge keeps its zigzag whatever the
            // random numbers are.
            float a = MathF.Tau * i / points, r = (i % 2 == 0 ? 78 : 62) + (float)rnd.NextDouble() * 14;
            // Stretched sideways and flattened: a radius of 92 becomes about 101 across and 78
            // down.
            edge[i] = V(128 + MathF.Cos(a) * r * 1.1f, 128 + MathF.Sin(a) * r * 0.85f);
        }
        var hole = Shapes.Polygon(edge);
        // Broken plaster round the hole, a little lighter than the wall, then the bricks behind it.
        c.Stroke(hole, plaster.Darker(0.25f), 22);
        // Narrower than the stroke before it, 14 against 22, which leaves 4 of the darker edge on
        // the outside. The fill that follows hides the inner half of both.
        c.Stroke(hole, plaster, 14);
        c.Fill(hole, PixelColor.Hex(0x7A3A30));
        // Bricks of 40 x 20 on a pitch of 46 x 26 leave gaps of 6, where the dark fill shows as
        // mortar. Odd rows shift by 23, half a pitch, and need column -1: it starts at 20 - 46 +
        // 23 = -3, while without it they would start at 43, and the hole can reach to about 33.
        using (c.PushClip(hole))
            for (int row = 0; row < 7; row++)
                for (int col = -1; col < 6; col++)
                    c.FillRoundedRect(20 + col * 46 + (row % 2) * 23, 44 + row * 26, 40, 20, 4, brick);
        // The clip ended with the loops, so the cracks can run outwards from the hole's edge.
        PixelColor crack = Ink.WithAlpha(0.85f);
        c.Polyline(4, crack, V(214, 110), V(226, 96), V(222, 80), V(240, 64));
        c.Polyline(4, crack, V(200, 190), V(214, 206), V(230, 204), V(240, 222));
        c.Polyline(4, crack, V(44, 150), V(28, 160), V(30, 178), V(14, 190));
        c.Polyline(4, crack, V(96, 60), V(88, 42), V(100, 26));
    }

    public static void Stain(PixelCanvas c)
    {
        PixelColor brown = PixelColor.Hex(0x7A5A3A);
        var blob = Blob(V(60, 80), V(120, 50), V(190, 76), V(216, 140), V(170, 200), V(110, 216), V(50, 170), V(40, 120));
        c.FillSoft(blob, brown.WithAlpha(0.6f), 10);
        var core = Blob(V(80, 100), V(130, 76), V(180, 110), V(170, 170), V(110, 186), V(70, 150));
        // The core is see-through and lies over the soft blob, so the two browns add up in the
        // middle. It fades from dark at (124, 130) to plain brown 70 away.
        c.Fill(core, new RadialGradient(124, 130, 70, (0f, brown.Darker(0.35f).WithAlpha(0.85f)), (1f, brown.WithAlpha(0.7f))));
        c.FillEllipse(150, 112, 14, 8, PixelColor.Hex(0x9A7A4A).WithAlpha(0.6f), -0.4f);
        c.FillCircle(200, 70, 12, brown.WithAlpha(0.7f));
        c.FillCircle(56, 212, 9, brown.WithAlpha(0.7f));
        c.FillEllipse(126, 236, 6, 12, brown.WithAlpha(0.7f));
    }

    public static void Mud(PixelCanvas c)
    {
        PixelColor mud = PixelColor.Hex(0x6B4A2E);
        var blob = Blob(V(30, 140), V(70, 90), V(140, 92), V(210, 100), V(232, 150), V(190, 196), V(110, 200), V(50, 186));
        Shape(c, blob, mud, 6, 0.3f);
        c.FillEllipse(100, 140, 24, 12, mud.Darker(0.3f));
        c.FillEllipse(170, 160, 18, 9, mud.Darker(0.3f));
        c.FillCircle(236, 96, 10, mud);
        c.FillCircle(26, 196, 8, mud);
    }

    public static void Puddle(PixelCanvas c)
    {
        PixelColor water = PixelColor.Hex(0x7CC8F8);
        var blob = Blob(V(20, 140), V(60, 100), V(130, 104), V(200, 92), V(240, 134), V(210, 176), V(130, 170), V(60, 184));
        // The rim goes first and the see-through water covers its inner half. The outer 3 of its 6
        // stay clear as an edge; the inner 3 show faintly through.
        c.Stroke(blob, water.Darker(0.25f).WithAlpha(0.8f), 6);
        c.Fill(blob, water.WithAlpha(0.75f));
        c.FillEllipse(90, 128, 30, 7, PixelColor.White.WithAlpha(0.7f));
        c.FillEllipse(170, 148, 18, 5, PixelColor.White.WithAlpha(0.6f));
    }

    public static void Duster(PixelCanvas c)
    {
        Handle(c, 150, 246, 118, 120, PixelColor.Hex(0x8A5A3B));
        PixelColor[] feathers = [PixelColor.Hex(0xFF6F91), PixelColor.Hex(0xFFD23A), PixelColor.Hex(0x4CC9F0), PixelColor.Hex(0x9B59D0), PixelColor.Hex(0x7CDB6A)];
        for (int i = 0; i < 7; i++)
        {
            // Angles run from -2.6 to -1.1 radians, which point up because y grows downwards. The
            // first tip is at about (32, 68) and the last at about (163, 31).
            float a = -2.6f + i * 0.25f;
            float tx = 118 + MathF.Cos(a) * 100, ty = 120 + MathF.Sin(a) * 100;
            // From the hub to the tip and back, with the middle pushed out by 14 across and 6 down
            // or up on either side to give the feather width.
            var feather = Blob(V(118, 124), V((118 + tx) / 2 - 14, (120 + ty) / 2 + 6), V(tx, ty), V((118 + tx) / 2 + 14, (120 + ty) / 2 - 6));
            // Five colours serve seven feathers, so the index wraps and the last two repeat the
            // first two.
            Shape(c, feather, feathers[i % feathers.Length], 5, 0);
        }
        // Drawn last to cover the handle's end and the feathers' bases, which meet here.
        Shape(c, Shapes.Circle(118, 122, 16), PixelColor.Hex(0xE8414E), 5, 0.4f);
    }

    public static void Broom(PixelCanvas c)
    {
        Handle(c, 200, 20, 128, 150, PixelColor.Hex(0xD9A066));
        var bristles = Shapes.Polygon(V(100, 150), V(156, 150), V(208, 244), V(48, 244));
        Shape(c, bristles, PixelColor.Hex(0xF2C94C), Line, 0);
        // The straws spread with the bristles: 5 apart at the top, from 108 to 148, and 18 apart
        // at the bottom, from 56 to 200.
        using (c.PushClip(bristles))
            for (int i = 0; i < 9; i++) c.Line(108 + i * 5, 150, 56 + i * 18, 244, 3, PixelColor.Hex(0xC99A2E));
        // The band hides the handle's end at y 150 and the top edge of the bristles, so it goes on
        // last.
        Shape(c, Shapes.RoundedRect(92, 138, 72, 24, 8), PixelColor.Hex(0xE8414E), 6, 0.3f);
    }

    public static void Sponge(PixelCanvas c)
    {
        Shape(c, Shapes.RoundedRect(40, 150, 176, 44, 14), PixelColor.Hex(0x3FAE49), Line, 0);
        var foam = Shapes.RoundedRect(40, 70, 176, 90, 22);
        // The foam reaches down to y 160 and the pad starts at 150, so the foam comes second to
        // cover the pad's top edge.
        Shape(c, foam, PixelColor.Hex(0xFFD93A), Line, 0.35f);
        (float X, float Y, float R)[] holes = [(80, 100, 9), (130, 92, 7), (176, 110, 10), (104, 132, 6), (156, 138, 8), (66, 140, 5)];
        foreach (var (x, y, r) in holes) c.FillCircle(x, y, r, PixelColor.Hex(0xE0A91E));
        foreach (float x in new[] { 90f, 150f }) Sparkle(c, x + 30, 40, 14, PixelColor.Hex(0xBFE6FF));
        c.FillCircle(70, 48, 12, PixelColor.Hex(0xDFF3FF).WithAlpha(0.9f));
        c.Ring(70, 48, 13, 10, PixelColor.Hex(0x7CC8F8));
    }

    public static void Cloth(PixelCanvas c)
    {
        PixelColor blue = PixelColor.Hex(0x4A90E2);
        var cloth = Blob(V(40, 90), V(120, 60), V(210, 74), V(226, 150), V(200, 210), V(110, 214), V(36, 180));
        Shape(c, cloth, blue, Line, 0.3f);
        using (c.PushClip(cloth))
        {
            // Each stripe runs past the cloth on both sides and climbs 20 on the way; the clip
            // cuts it to the cloth's shape.
            for (int i = 0; i < 6; i++) c.Line(20, 60 + i * 36, 240, 40 + i * 36, 8, blue.Lighter(0.25f));
            c.Stroke(Curve(V(70, 80), V(120, 140), V(190, 200)), blue.Darker(0.3f), 5);
        }
    }

    public static void Roller(PixelCanvas c)
    {
        PixelColor paint = PixelColor.Hex(0xFFF3D6);
        c.Polyline(12, OutlineOf(PixelColor.Hex(0x9AA4B8)), V(210, 96), V(226, 96), V(226, 140), V(128, 150), V(128, 170));
        // Same points as the wider line before it, which leaves 2.5 of outline on each side.
        // Change both lists together.
        c.Polyline(7, PixelColor.Hex(0x9AA4B8), V(210, 96), V(226, 96), V(226, 140), V(128, 150), V(128, 170));
        Handle(c, 128, 170, 128, 244, PixelColor.Hex(0xE8414E));
        var roll = Shapes.RoundedRect(30, 50, 190, 76, 26);
        // Covers the wire's start at (210, 96), so that the wire seems to come out of the roll's
        // end.
        Shape(c, roll, paint, Line, 0.4f);
        using (c.PushClip(roll)) c.FillRect(30, 100, 190, 30, PixelColor.Hex(0xE8D8B8));
    }

    public static void Mop(PixelCanvas c)
    {
        Handle(c, 190, 16, 128, 150, PixelColor.Hex(0x4A90E2));
        PixelColor strings = PixelColor.Hex(0xF2F0EA);
        // The outlines of the strings are drawn first and the strings in a second loop. Odd
        // strings end 8 further right, so ends fall in close pairs such as 94 and 102; in a single
        // loop each outline would be painted over the string before it.
        for (int i = 0; i < 8; i++)
        {
            float x = 70 + i * 16;
            c.Stroke(Curve(V(128, 150), V((128 + x) / 2, 190), V(x + (i % 2) * 8, 242)), OutlineOf(strings), 18);
        }
        for (int i = 0; i < 8; i++)
        {
            float x = 70 + i * 16;
            // Must follow the same curve as the first loop; 11 over 18 leaves 3.5 of outline on
            // each side.
            c.Stroke(Curve(V(128, 150), V((128 + x) / 2, 190), V(x + (i % 2) * 8, 242)), strings, 11);
        }
        Shape(c, Shapes.RoundedRect(100, 138, 56, 24, 8), PixelColor.Hex(0x3FAE49), 6, 0.3f);
    }

    /// <summary>A plasterer's trowel with a dollop of filler on its blade, for mending holes in the wall.</summary>
    public static void Trowel(PixelCanvas c)
    {
        Handle(c, 200, 236, 150, 160, PixelColor.Hex(0xE8414E));
        c.Polyline(12, OutlineOf(PixelColor.Hex(0x9AA4B8)), V(150, 160), V(136, 132));
        c.Polyline(7, PixelColor.Hex(0x9AA4B8), V(150, 160), V(136, 132));
        var blade = Shapes.Polygon(V(30, 120), V(130, 30), V(196, 104), V(150, 140), V(60, 146));
        // Covers the neck's inner end at (136, 132); the filler then goes on top of the blade.
        Shape(c, blade, PixelColor.Hex(0xC9CED8), Line, 0.6f);
        var filler = Blob(V(70, 110), V(96, 78), V(132, 70), V(156, 92), V(140, 118), V(96, 126));
        Shape(c, filler, PixelColor.Hex(0xFFF3D6), 5, 0.4f);
    }

    public static void Peel(PixelCanvas c)
    {
        PixelColor yellow = PixelColor.Hex(0xFFD83A), inside = PixelColor.Hex(0xFFF3C0);
        Shape(c, Blob(V(112, 120), V(92, 80), V(118, 36), V(140, 40), V(150, 84), V(144, 122)), inside, 6, 0.3f);
        Shape(c, Blob(V(110, 130), V(70, 170), V(36, 226), V(58, 232), V(96, 196), V(124, 150)), yellow.Darker(0.1f), 6, 0);
        Shape(c, Blob(V(146, 130), V(186, 170), V(222, 224), V(200, 232), V(160, 196), V(132, 150)), yellow.Darker(0.1f), 6, 0);
        // The front strip comes after the inside and the two side strips, to hide the place where
        // they meet.
        Shape(c, Blob(V(112, 128), V(146, 128), V(150, 200), V(136, 244), V(120, 244), V(108, 200)), yellow, 6, 0.3f);
        c.FillRoundedRect(118, 232, 20, 14, 5, PixelColor.Hex(0x6B4A2B));
    }

    public static void Paper(PixelCanvas c)
    {
        var ball = Blob(V(60, 110), V(100, 58), V(160, 62), V(206, 100), V(200, 170), V(150, 206), V(86, 200), V(50, 160));
        Shape(c, ball, PixelColor.Hex(0xF6F3EE), Line, 0.3f);
        PixelColor crease = PixelColor.Hex(0xB8B2AA);
        c.Polyline(4, crease, V(80, 100), V(120, 120), V(110, 160), V(150, 180));
        c.Polyline(4, crease, V(150, 80), V(140, 120), V(184, 140));
        c.Polyline(4, crease, V(70, 160), V(104, 150));
    }

    public static void Can(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xE8414E), metal = PixelColor.Hex(0xC9CED8);
        // The can is laid out upright, and the block turns it by 0.4 radians, about 23 degrees,
        // round the centre of the box.
        using (c.PushRotate(0.4f, 128, 128))
        {
            var body = new VectorPath().MoveTo(80, 60).LineTo(176, 60).LineTo(172, 130).LineTo(182, 150).LineTo(176, 210)
                .LineTo(80, 210).LineTo(74, 150).LineTo(84, 128).Close();
            Shape(c, body, red, Line, 0.4f);
            c.FillRect(84, 120, 90, 16, PixelColor.White.WithAlpha(0.7f));
            // The end discs span x 80 to 176, the body's own width at y 60 and 210. If the body's
            // corners move, these must follow.
            Shape(c, Shapes.Ellipse(128, 60, 48, 12), metal, 6, 0);
            Shape(c, Shapes.Ellipse(128, 210, 48, 12), metal.Darker(0.15f), 6, 0);
        }
    }

    public static void Bottle(PixelCanvas c)
    {
        PixelColor green = PixelColor.Hex(0x6CD08A).WithAlpha(0.9f);
        using (c.PushRotate(-0.9f, 128, 128))
        {
            var body = new VectorPath().MoveTo(110, 40).LineTo(146, 40).LineTo(146, 70).QuadTo(176, 84, 172, 120)
                .LineTo(160, 150).LineTo(176, 180).LineTo(170, 228).LineTo(86, 228).LineTo(80, 184).LineTo(96, 150)
                .LineTo(84, 120).QuadTo(80, 84, 110, 70).Close();
            Shape(c, body, green, Line, 0.5f);
            // The cap is 6 wider than the neck on each side and reaches below its top at y 40, so
            // it hides that edge.
            Shape(c, Shapes.RoundedRect(104, 22, 48, 24, 6), PixelColor.Hex(0x2C7BE5), 6, 0);
        }
    }

    public static void AppleCore(PixelCanvas c)
    {
        PixelColor flesh = PixelColor.Hex(0xFFF3D0), skin = FruitArt.AppleRed;
        FruitArt.Stem(c, 128, 50, 134, 18);
        Shape(c, Blob(V(88, 60), V(168, 60), V(176, 76), V(130, 84), V(80, 76)), skin, 6, 0);
        Shape(c, Blob(V(84, 222), V(172, 222), V(180, 238), V(128, 246), V(76, 238)), skin, 6, 0);
        // The control points pull the sides in to about x 120 and 136, which leaves the flesh some
        // 16 wide at mid height. They lie past each other, at 130 and 126, but the curves do not
        // reach them.
        var core = new VectorPath().MoveTo(90, 74).CubicTo(130, 100, 130, 190, 88, 226).LineTo(168, 226)
            .CubicTo(126, 190, 126, 100, 166, 74).Close();
        Shape(c, core, flesh, Line, 0);
        c.FillEllipse(120, 150, 6, 10, PixelColor.Hex(0x5A3520));
        c.FillEllipse(138, 156, 6, 10, PixelColor.Hex(0x5A3520));
    }

    public static void Bin(PixelCanvas c)
    {
        PixelColor green = PixelColor.Hex(0x3FAE49);
        var body = Shapes.Polygon(V(48, 90), V(208, 90), V(190, 300), V(66, 300));
        Shape(c, body, green, Line, 0.3f);
        // The ribs lean inwards with the tapering body: 22 apart at the top, 18 apart at the
        // bottom.
        using (c.PushClip(body))
            for (int i = 0; i < 5; i++) c.Line(84 + i * 22, 110, 92 + i * 18, 286, 8, green.Darker(0.2f));
        Shape(c, Shapes.RoundedRect(34, 62, 188, 34, 14), green.Lighter(0.15f), Line, 0.3f);
        // From PI to Tau is the upper half of the circle, since y grows downwards, so the grip
        // stands on the lid's top edge.
        c.Arc(128, 62, 26, 12, MathF.PI, MathF.Tau, OutlineOf(green));
        c.Arc(128, 62, 26, 6, MathF.PI, MathF.Tau, green.Lighter(0.3f));
    }

    /// <summary>White and light greys only, so that a tint gives the plate its colour and keeps its rim and shine.</summary>
    public static void Plate(PixelCanvas c)
    {
        var disc = Shapes.Circle(128, 128, 116);
        c.FillSoft(Shapes.Circle(128, 136, 116), PixelColor.Hex(0x000000).WithAlpha(0.18f), 10);
        c.Stroke(disc, PixelColor.Hex(0xB8B8C0), 10);
        // The opaque fill hides the inner half of the grey stroke and leaves 5 as the rim, so the
        // plate spans 7 to 249 and stays inside its box.
        c.Fill(disc, new RadialGradient(96, 90, 150, (0f, PixelColor.White), (1f, PixelColor.Hex(0xD8D8DE))));
        Gloss(c, disc, 0.6f);
    }

    /// <summary>
    /// Two lines, 20 and 13 wide, leave 3.5 of outline on each side of the stick. The duster, broom
    /// and mop draw their heads after this call to hide its end.
    /// </summary>
    private static void Handle(PixelCanvas c, float x0, float y0, float x1, float y1, PixelColor color)
    {
        c.Line(x0, y0, x1, y1, 20, OutlineOf(color));
        c.Line(x0, y0, x1, y1, 13, color);
    }
}
