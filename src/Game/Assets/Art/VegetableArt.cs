/*
 * Draws the four vegetables in code, each from back to front in coordinates centred near (128,
 * 128). Register links names to methods. Carrot and Corn are drawn upright inside a pushed
 * rotation, so their numbers describe the unturned plant. Leaves, stem and leaf colour come from
 * FruitArt and change along with it.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

internal static class VegetableArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.Carrot, Carrot);
        r.Item(ArtNames.Tomato, Tomato);
        r.Item(ArtNames.Broccoli, Broccoli);
        r.Item(ArtNames.Corn, Corn);
    }

    public static void Carrot(PixelCanvas c)
    {
        using (c.PushRotate(-0.55f, 128, 128))
        {
            // The three leaves share the point (128, 70). The body, drawn after them, begins at
            // about y 62 and hides that meeting point.
            FruitArt.Leaf(c, 128, 70, 96, 8, 16);
            FruitArt.Leaf(c, 128, 70, 160, 8, 16);
            FruitArt.Leaf(c, 128, 70, 128, 2, 16);
            var body = Blob(V(86, 80), V(128, 62), V(170, 80), V(154, 150), V(132, 240), V(124, 240), V(102, 150));
            PixelColor orange = PixelColor.Hex(0xFF8A1E);
            Shape(c, body, orange);
            PixelColor ridge = orange.Darker(0.3f);
            // No clip protects these ridges, so their ends must stay within the narrowing body.
            // Near y 200 its right side is at about x 142, and the last ridge stops at 140.
            c.Line(100, 112, 122, 114, 4, ridge);
            c.Line(140, 140, 156, 138, 4, ridge);
            c.Line(108, 168, 124, 170, 4, ridge);
            c.Line(132, 200, 140, 198, 4, ridge);
        }
    }

    public static void Tomato(PixelCanvas c)
    {
        var body = Blob(V(128, 66), V(190, 64), V(226, 126), V(196, 200), V(128, 222), V(60, 200), V(30, 126), V(66, 64));
        Shape(c, body, PixelColor.Hex(0xEE3B2E));
        // Scaling only the height by half about the star's own centre flattens it without moving
        // it, so it looks seen from the side.
        var calyx = Shapes.Star(128, 70, 52, 16, 5).Scaled(1, 0.5f, V(128, 70));
        Shape(c, calyx, FruitArt.LeafGreen, 6, 0);
        FruitArt.Stem(c, 128, 70, 132, 44);
    }

    public static void Broccoli(PixelCanvas c)
    {
        PixelColor stalk = PixelColor.Hex(0x9BD46A);
        var trunk = Blob(V(108, 140), V(148, 140), V(146, 200), V(156, 238), V(100, 238), V(110, 200));
        Shape(c, trunk, stalk, Line, 0.2f);
        PixelColor floret = PixelColor.Hex(0x2E8B3A);
        (float X, float Y, float R)[] puffs =
        [
            (74, 118, 40), (182, 118, 40), (128, 132, 38), (96, 76, 42), (160, 76, 42), (128, 52, 36),
        ];
        // Order matters here: the puffs cover the top of the trunk, and the highest one, listed
        // last, lies over its neighbours.
        foreach (var (x, y, r) in puffs) Shape(c, Shapes.Circle(x, y, r), floret, Line, 0.25f);
        var rnd = new Random(8);
        for (int i = 0; i < 26; i++)
        {
            // The remainder deals the dots out in turn: 26 over six puffs gives the first two five
            // each and the others four.
            var (x, y, r) = puffs[i % puffs.Length];
            // Distance stays below 0.7 of the radius, so a dot of 5 on a puff of 40 reaches at
            // most 33 and keeps off the outline.
            float a = (float)(rnd.NextDouble() * MathF.Tau), d = (float)rnd.NextDouble() * r * 0.7f;
            c.FillCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 5, floret.Darker(0.25f).WithAlpha(0.6f));
        }
    }

    public static void Corn(PixelCanvas c)
    {
        using (c.PushRotate(0.5f, 128, 128))
        {
            var cob = Shapes.Ellipse(128, 116, 42, 100);
            PixelColor yellow = PixelColor.Hex(0xFFD23A);
            Shape(c, cob, yellow, Line, 0);
            using (c.PushClip(cob))
            {
                for (int row = 0; row < 12; row++)
                    for (int col = -3; col <= 3; col++)
                    {
                        // Odd rows shift by 9, half the column step of 18, so the kernels
                        // interlock like bricks. The grid is wider than the cob, and the clip
                        // trims it.
                        float x = 128 + col * 18 + (row % 2) * 9, y = 24 + row * 17;
                        c.FillRoundedRect(x - 7, y - 7, 14, 14, 5, yellow.Lighter(0.25f));
                        c.FillRoundedRect(x - 7, y + 4, 14, 3, 1.5f, yellow.Darker(0.25f));
                    }
            }
            Gloss(c, cob, 0.4f);
            PixelColor husk = PixelColor.Hex(0x6CC04A);
            Shape(c, Blob(V(128, 240), V(70, 200), V(72, 120), V(98, 150), V(120, 214)), husk, 6, 0);
            Shape(c, Blob(V(128, 240), V(186, 200), V(184, 110), V(160, 150), V(136, 214)), husk.Darker(0.1f), 6, 0);
        }
    }
}
