using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>
/// Pictures that tell a child what happened or what a control is for, without words: the door of the
/// quit question, the full basket of a finished shopping trip, the empty plate, the grown-up who marks
/// grown-ups' things, a drifting cloud and a confetti piece.
/// </summary>
internal static class MessageArt
{
    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.Door, Door);
        r.Item(ArtNames.BasketFull, BasketFull);
        r.Item(ArtNames.PlateEmpty, PlateEmpty);
        r.Add(ArtNames.GrownUp, 256, 384, GrownUp);
        r.Add(ArtNames.Cloud, 384, 192, Cloud);
        r.Add(ArtNames.Confetti, 32, 48, c => c.FillRoundedRect(2, 2, 28, 44, 6, PixelColor.White));
    }

    /// <summary>An open door with the light of outside behind it.</summary>
    public static void Door(PixelCanvas c)
    {
        PixelColor wood = PixelColor.Hex(0xC97A3A), frame = PixelColor.Hex(0x8A5A3A);
        GroundShadow(c, 128, 236, 90, 12);
        Shape(c, Shapes.RoundedRect(52, 20, 152, 216, 14), frame, Line, 0);
        c.Fill(Shapes.RoundedRect(66, 34, 124, 202, 8), new LinearGradient(0, 34, 0, 236, (0f, PixelColor.Hex(0xFFF3B0)), (1f, PixelColor.Hex(0x9BE86A))));
        Sparkle(c, 150, 70, 16, PixelColor.White);
        var leaf = Shapes.Polygon(V(66, 34), V(120, 48), V(120, 226), V(66, 236));
        Shape(c, leaf, wood, Line, 0.3f);
        c.Fill(Shapes.Polygon(V(76, 60), V(110, 68), V(110, 124), V(76, 120)), wood.Darker(0.18f));
        c.Fill(Shapes.Polygon(V(76, 142), V(110, 146), V(110, 206), V(76, 210)), wood.Darker(0.18f));
        Shape(c, Shapes.Circle(108, 136, 8), PixelColor.Hex(0xFFD23A), 4, 0.4f);
    }

    /// <summary>The shopping cart heaped with articles.</summary>
    public static void BasketFull(PixelCanvas c)
    {
        Place(c, 34, 8, 0.42f, FruitArt.Apple);
        Place(c, 88, -14, 0.46f, DrinkArt.Milk);
        Place(c, 140, 4, 0.42f, ToyArt.Ball);
        Place(c, 10, 28, 0.4f, FruitArt.Banana, -0.4f);
        Place(c, 120, 26, 0.4f, VegetableArt.Carrot, 0.5f);
        Place(c, 0, 10, 1f, StoreArt.Basket);
        foreach (float x in new[] { 80f, 192f })
            Place(c, x - 20, 206, 0.16f, StoreArt.Wheel);
    }

    /// <summary>An empty plate with a few crumbs: nothing left to eat.</summary>
    public static void PlateEmpty(PixelCanvas c)
    {
        GroundShadow(c, 128, 184, 110, 20);
        Shape(c, Shapes.Ellipse(128, 150, 116, 56), PixelColor.Hex(0xE9F3FF), Line, 0.3f);
        c.Stroke(Shapes.Ellipse(128, 146, 78, 34), PixelColor.Hex(0xB8C8E0), 5);
        foreach (var (x, y) in new[] { (108f, 146f), (140f, 156f), (150f, 138f) })
            c.FillCircle(x, y, 5, PixelColor.Hex(0xC98A4B));
    }

    /// <summary>A grown-up standing, taller than the children, with a phone in hand.</summary>
    public static void GrownUp(PixelCanvas c)
    {
        PixelColor skin = PixelColor.Hex(0xF2C29A), coat = PixelColor.Hex(0x3A7BD5), hair = PixelColor.Hex(0x5A3A2A);
        Shape(c, Shapes.RoundedRect(96, 250, 28, 116, 12), PixelColor.Hex(0x3A3A4A), Line, 0);
        Shape(c, Shapes.RoundedRect(132, 250, 28, 116, 12), PixelColor.Hex(0x3A3A4A), Line, 0);
        Shape(c, Shapes.Capsule(84, 150, 60, 250, 26), coat, Line, 0);
        Shape(c, Shapes.Capsule(172, 150, 186, 214, 26), coat, Line, 0);
        Shape(c, Shapes.RoundedRect(76, 132, 104, 140, 30), coat, Line, 0.3f);
        Shape(c, Shapes.RoundedRect(170, 176, 36, 56, 8), PixelColor.Hex(0x3A2840), 5, 0.4f);
        Shape(c, Shapes.Circle(188, 226, 13), skin, Line, 0);
        Shape(c, Shapes.Circle(60, 256, 13), skin, Line, 0);
        Shape(c, Shapes.Circle(128, 78, 50), skin, Line, 0.25f);
        Shape(c, Blob(V(80, 74), V(88, 36), V(128, 22), V(168, 36), V(176, 74), V(150, 52), V(110, 54)), hair, Line, 0.3f);
        Eye(c, 110, 80, 8);
        Eye(c, 146, 80, 8);
        Smile(c, 128, 96, 14, 5);
    }

    public static void Cloud(PixelCanvas c)
    {
        var cloud = Shapes.Circle(100, 110, 56).Add(Shapes.Circle(180, 84, 70)).Add(Shapes.Circle(262, 110, 52))
            .Add(Shapes.RoundedRect(60, 110, 260, 54, 27));
        c.FillSoft(cloud.Translated(0, 10), PixelColor.Hex(0x8FBFE0).WithAlpha(0.4f), 14);
        c.Fill(cloud, PixelColor.White);
    }
}
