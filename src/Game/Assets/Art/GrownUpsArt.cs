using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The grown-ups' padlock, the rest screen (a sleeping bear, the moon, a "z" of sleep) and the program's icon.</summary>
internal static class GrownUpsArt
{
    private static readonly PixelColor Steel = PixelColor.Hex(0x9AA3B5);
    private static readonly PixelColor Fur = PixelColor.Hex(0xB87A48);
    private static readonly PixelColor FurLight = PixelColor.Hex(0xE8C39A);
    private static readonly PixelColor MoonYellow = PixelColor.Hex(0xFFE27A);

    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.Padlock, 128, 128, Padlock);
        r.Add(ArtNames.SleepingBear, 640, 400, SleepingBear);
        r.Item(ArtNames.Moon, Moon);
        r.Add(ArtNames.SleepZ, 96, 96, SleepZ);
        r.Add(ArtNames.AppIcon, 512, 512, AppIcon);
    }

    private static void Padlock(PixelCanvas c)
    {
        var shackle = Shapes.Arc(64, 56, 30, 13, MathF.PI, MathF.Tau, roundEnds: false).Add(Shapes.Rect(27.5f, 55, 13, 10)).Add(Shapes.Rect(87.5f, 55, 13, 10));
        c.Stroke(shackle, OutlineOf(Steel), 6);
        c.Fill(shackle, Steel.Darker(0.15f));
        var body = Shapes.RoundedRect(18, 58, 92, 60, 14);
        Shape(c, body, Steel, 6, 0.45f);
        c.FillCircle(64, 82, 9, Ink.WithAlpha(0.8f));
        c.FillRect(60, 84, 8, 18, Ink.WithAlpha(0.8f));
    }

    /// <summary>A bear asleep on its side under a blanket, its head on a pillow.</summary>
    private static void SleepingBear(PixelCanvas c)
    {
        GroundShadow(c, 330, 372, 290, 22);
        Shape(c, Shapes.Ellipse(150, 270, 130, 74, -0.08f), PixelColor.Hex(0xEAF2FF), Line, 0.4f);
        // The body is a long hump under the blanket; only a paw peeks out.
        Shape(c, Shapes.Ellipse(390, 270, 210, 104), Fur, Line, 0.2f);
        var blanket = Shapes.Polygon(V(230, 260), V(300, 204), V(420, 186), V(540, 200), V(612, 262), V(606, 350), V(236, 356));
        Shape(c, blanket, PixelColor.Hex(0x6FA8F0), Line, 0.3f);
        using (c.PushClip(blanket))
        {
            for (int i = 0; i < 8; i++) c.FillRect(228 + i * 52, 180, 24, 190, PixelColor.Hex(0x8FC0FF).WithAlpha(0.55f));
            c.FillRect(220, 318, 400, 16, PixelColor.White.WithAlpha(0.5f));
        }
        Shape(c, Shapes.Ellipse(262, 300, 40, 26, 0.2f), Fur, Line, 0.2f);
        c.FillEllipse(266, 304, 22, 13, FurLight);

        // The head rests on the pillow, tilted, eyes shut.
        using (c.PushRotate(-0.18f, 176, 200))
        {
            foreach (float x in new[] { 120f, 232f })
            {
                Shape(c, Shapes.Circle(x, 122, 32), Fur, Line, 0);
                c.FillCircle(x, 122, 16, FurLight);
            }
            var head = Shapes.Ellipse(176, 196, 94, 84);
            Shape(c, head, Fur, Line, 0.3f);
            c.FillEllipse(176, 232, 42, 32, FurLight);
            c.FillEllipse(176, 218, 15, 10, Ink);
            c.Arc(166, 240, 10, 4.5f, 0.3f, 2.5f, Ink);
            c.Arc(186, 240, 10, 4.5f, 0.6f, 2.8f, Ink);
            // Shut eyes: two lashes curving down.
            c.Arc(136, 180, 17, 7, 0.25f, MathF.PI - 0.25f, Ink);
            c.Arc(216, 180, 17, 7, 0.25f, MathF.PI - 0.25f, Ink);
            Cheek(c, 118, 214, 14);
            Cheek(c, 234, 214, 14);
        }
    }

    /// <summary>A crescent: the full disc with a smaller one taken out near its upper right.</summary>
    private static void Moon(PixelCanvas c)
    {
        var cutOut = Shapes.Rect(0, 0, 256, 256).Add(Shapes.Circle(176, 96, 86));
        using (c.PushClip(cutOut, FillRule.EvenOdd))
        {
            c.FillSoft(Shapes.Circle(128, 128, 110), MoonYellow.WithAlpha(0.35f), 12);
            var disc = Shapes.Circle(128, 128, 100);
            Shape(c, disc, MoonYellow, Line, 0.4f);
            c.FillCircle(82, 150, 12, MoonYellow.Darker(0.12f));
            c.FillCircle(112, 196, 8, MoonYellow.Darker(0.12f));
        }
    }

    private static void SleepZ(PixelCanvas c)
    {
        var z = Shapes.Polygon(V(14, 12), V(82, 12), V(82, 30), V(40, 66), V(84, 66), V(84, 86), V(12, 86), V(12, 68), V(54, 32), V(14, 32));
        Shape(c, z, PixelColor.Hex(0xD8E6FF), 6, 0.3f);
    }

    /// <summary>The program's icon: the shopping basket with fruit on a sky-blue tile.</summary>
    private static void AppIcon(PixelCanvas c)
    {
        var tile = Shapes.RoundedRect(16, 16, 480, 480, 110);
        c.DropShadow(tile, 0, 10, Ink.WithAlpha(0.35f), 12);
        c.Fill(tile, new LinearGradient(0, 16, 0, 496, (0f, PixelColor.Hex(0x8FD3FF)), (1f, PixelColor.Hex(0x3E9BEA))));
        c.Stroke(tile, PixelColor.White, 14);
        Place(c, 112, 72, 0.62f, FruitArt.Apple);
        Place(c, 236, 60, 0.6f, FruitArt.Banana);
        Place(c, 76, 150, 1.4f, StoreArt.Basket);
        Sparkle(c, 420, 110, 30, PixelColor.Hex(0xFFD23A));
        Sparkle(c, 92, 96, 20, PixelColor.White);
    }
}
