/*
 * Draws the two children from shared parts: Legs, Arms or ArmsUp, and Head work at fixed places,
 * so a change to one of them shows on both figures. Each figure is built from back to front: legs,
 * arms, clothes, head, and then the hair over the forehead. EyesClosed is a separate small picture
 * whose numbers depend on where Head puts the eyes.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The boy and the girl who go shopping; 256 x 384, standing, facing the player.</summary>
internal static class ShopperArt
{
    /// <summary>
    /// Shared by faces, hands, the girl's legs and the patches in EyesClosed, which must match the
    /// face they cover.
    /// </summary>
    private static readonly PixelColor Skin = PixelColor.Hex(0xFFD2A6);

    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.Boy, 256, 384, Boy);
        r.Add(ArtNames.Girl, 256, 384, Girl);
        r.Add(ArtNames.GirlCheering, 256, 384, GirlCheering);
        r.Add(ArtNames.EyesClosed, 128, 48, EyesClosed);
    }

    public static void Boy(PixelCanvas c)
    {
        Legs(c, PixelColor.Hex(0x3A5BA0), PixelColor.Hex(0xE8414E));
        var shirt = Shapes.RoundedRect(70, 190, 116, 110, 30);
        // Before the shirt, which covers the shoulder ends of the sleeves. The shirt also hides
        // the tops of the legs, from y 280 to 300.
        Arms(c, PixelColor.Hex(0x4CC25A));
        Shape(c, shirt, PixelColor.Hex(0x4CC25A), Line, 0.3f);
        Shape(c, Shapes.Star(128, 240, 26, 11), PixelColor.Hex(0xFFD23A), 5, 0);
        Head(c);
        PixelColor hair = PixelColor.Hex(0x7A4A2A);
        var top = Blob(V(56, 110), V(62, 64), V(100, 40), V(150, 38), V(192, 60), V(204, 106), V(176, 84), V(140, 92), V(100, 80), V(76, 96));
        Shape(c, top, hair, Line, 0.3f);
    }

    public static void Girl(PixelCanvas c) => Girl(c, cheering: false);

    /// <summary>The girl with both arms up and a wide open smile, for a win.</summary>
    public static void GirlCheering(PixelCanvas c) => Girl(c, cheering: true);

    /// <summary>
    /// Both pictures of the girl come from here and differ only in the arms and the mouth, so that
    /// the rest of her stays in place when one replaces the other.
    /// </summary>
    private static void Girl(PixelCanvas c, bool cheering)
    {
        Legs(c, Skin, PixelColor.Hex(0x9B59D0));
        PixelColor dress = PixelColor.Hex(0xFF6FA5);
        if (cheering) ArmsUp(c, dress); else Arms(c, dress);
        var body = Shapes.Polygon(V(94, 188), V(162, 188), V(200, 300), V(56, 300));
        Shape(c, body, dress, Line, 0.3f);
        for (int i = 0; i < 4; i++) c.FillCircle(90 + i * 26, 280, 6, PixelColor.White.WithAlpha(0.8f));
        PixelColor hair = PixelColor.Hex(0xF2A23A);
        foreach (float x in new[] { 46f, 210f })
        {
            Shape(c, Shapes.Ellipse(x, 150, 26, 44), hair, Line, 0.2f);
            Shape(c, Shapes.Star(x, 110, 20, 9, 4, 0.8f), PixelColor.Hex(0xE8414E), 5, 0);
        }
        // The hair behind the head: radius 82 round y 112 against the face's 72 round y 122. It
        // shows 20 at the top and 10 at the sides, and nothing at the chin, where both end at y
        // 194.
        Shape(c, Shapes.Circle(128, 112, 82), hair, Line, 0);
        Head(c);
        // Has to follow Head, because it covers the closed smile drawn there. Angles just over 0
        // to just under PI give the lower half of the disc.
        if (cheering) Shape(c, Shapes.Pie(128, 146, 22, 0.1f, MathF.PI - 0.1f), PixelColor.Hex(0xC0392B), 5, 0);
        var fringe = Blob(V(58, 110), V(70, 60), V(128, 34), V(186, 60), V(198, 110), V(160, 82), V(128, 76), V(96, 82));
        Shape(c, fringe, hair, Line, 0.3f);
    }

    private static void Head(PixelCanvas c)
    {
        // The ears are centred on the face's left and right edges, x 56 and 200, so the face drawn
        // next hides their inner halves.
        foreach (float x in new[] { 56f, 200f }) Shape(c, Shapes.Circle(x, 126, 16), Skin, Line, 0);
        Shape(c, Shapes.Circle(128, 122, 72), Skin, Line, 0.25f);
        Eye(c, 102, 122, 12);
        Eye(c, 154, 122, 12);
        Cheek(c, 86, 150, 13);
        Cheek(c, 170, 150, 13);
        Smile(c, 128, 146, 20, 6);
    }

    /// <summary>
    /// Left and right mirror each other about x 128, so each pair of x values adds up to 256, such
    /// as 84 and 172. ArmsUp keeps the same rule.
    /// </summary>
    private static void Arms(PixelCanvas c, PixelColor sleeve)
    {
        Shape(c, Shapes.Capsule(84, 206, 52, 272, 30), sleeve, Line, 0);
        Shape(c, Shapes.Capsule(172, 206, 204, 272, 30), sleeve, Line, 0);
        Shape(c, Shapes.Circle(50, 280, 16), Skin, Line, 0);
        Shape(c, Shapes.Circle(206, 280, 16), Skin, Line, 0);
    }

    private static void ArmsUp(PixelCanvas c, PixelColor sleeve)
    {
        Shape(c, Shapes.Capsule(90, 204, 40, 140, 30), sleeve, Line, 0);
        Shape(c, Shapes.Capsule(166, 204, 216, 140, 30), sleeve, Line, 0);
        Shape(c, Shapes.Circle(34, 130, 17), Skin, Line, 0);
        Shape(c, Shapes.Circle(222, 130, 17), Skin, Line, 0);
    }

    /// <summary>
    /// Closed eyes, laid over the boy's or the girl's for a blink: this picture's box is the part of theirs
    /// from (64, 98), one 128 x 48 strip across both eyes.
    /// </summary>
    public static void EyesClosed(PixelCanvas c)
    {
        // Head's eyes at (102, 122) and (154, 122), less the box's corner (64, 98), give (38, 24)
        // and (90, 24). Move the eyes there and these must move too.
        foreach (float x in new[] { 38f, 90f })
        {
            // The patch has radius 16 against the 12 given for the eye, so that it covers the open
            // eye before the lid line is drawn.
            c.FillCircle(x, 24, 16, Skin);
            c.Arc(x, 20, 12, 5, 0.3f, MathF.PI - 0.3f, Ink);
        }
    }

    private static void Legs(PixelCanvas c, PixelColor legs, PixelColor shoes)
    {
        Shape(c, Shapes.RoundedRect(94, 280, 28, 76, 12), legs, Line, 0);
        Shape(c, Shapes.RoundedRect(134, 280, 28, 76, 12), legs, Line, 0);
        Shape(c, Shapes.RoundedRect(76, 346, 50, 26, 13), shoes, Line, 0.3f);
        Shape(c, Shapes.RoundedRect(130, 346, 50, 26, 13), shoes, Line, 0.3f);
    }
}
