/*
 * Draws the shop's furniture and handled objects from plain shapes, each in the pixel coordinates
 * of its own canvas. Register ties the methods to names, and the pictures that are not of the
 * standard item size state their width and height there. Some drawings are made to fit together:
 * the wheels go under the cart and the drawer into the register's slot, so their coordinates must
 * change in step. Basket, Wheel and Coin are also called by UiArt inside larger pictures, and an
 * edit here shows there too.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The store's furniture and the things the shopper handles.</summary>
internal static class StoreArt
{
    public static readonly PixelColor Wood = PixelColor.Hex(0xC98A4B);
    public static readonly PixelColor Gold = PixelColor.Hex(0xFFC93A);
    public static readonly PixelColor Green = PixelColor.Hex(0x4CC25A);

    public static void Register(ArtRegistry r)
    {
        // The size given to Add must match the coordinates inside the drawing method. Shelf, for
        // example, places its right bracket around x 472 and ends its board at 504, which needs
        // the full width of 512.
        r.Add(ArtNames.Shelf, 512, 160, Shelf);
        r.Item(ArtNames.Basket, Basket);
        r.Item(ArtNames.Wheel, Wheel);
        r.Add(ArtNames.CashRegister, 320, 256, CashRegister);
        r.Add(ArtNames.CashDrawer, 224, 64, CashDrawer);
        r.Item(ArtNames.Wallet, Wallet);
        r.Item(ArtNames.Coin, Coin);
        r.Add(ArtNames.ShoppingList, 256, 320, ShoppingList);
        r.Item(ArtNames.Tick, Tick);
        r.Item(ArtNames.Hand, Hand);
    }

    public static void Shelf(PixelCanvas c)
    {
        // The brackets start at y 70 and the board, drawn after them, reaches down to 84, so their
        // tops are hidden and they seem to come from beneath it.
        foreach (float x in new[] { 40f, 472f })
            Shape(c, Shapes.Polygon(V(x - 16, 70), V(x + 16, 70), V(x + 6, 150), V(x - 6, 150)), Wood.Darker(0.25f), 6, 0);
        var board = Shapes.RoundedRect(8, 40, 496, 44, 10);
        Shape(c, board, Wood, Line, 0.25f);
        c.FillRoundedRect(12, 44, 488, 12, 6, Wood.Lighter(0.3f));
        for (int i = 0; i < 6; i++) c.Line(60 + i * 80, 64, 100 + i * 80, 64, 3, Wood.Darker(0.2f));
    }

    /// <summary>A shopping cart without wheels: its axles are at (80, 226) and (192, 226), where the wheel pictures go.</summary>
    public static void Basket(PixelCanvas c)
    {
        PixelColor red = PixelColor.Hex(0xE8414E), metal = PixelColor.Hex(0x8F9AB0);
        // The frame is drawn twice along the same points: 14 wide in the outline colour, then 8
        // wide in metal, which leaves a dark edge of 3 on each side. Both calls must keep the same
        // points. The second leg is a separate line because the path runs on from (192, 170) to
        // the other axle.
        c.Polyline(14, OutlineOf(metal), V(238, 40), V(214, 40), V(192, 170), V(80, 170), V(80, 226));
        c.Polyline(8, metal, V(238, 40), V(214, 40), V(192, 170), V(80, 170), V(80, 226));
        c.Line(192, 170, 192, 226, 14, OutlineOf(metal));
        c.Line(192, 170, 192, 226, 8, metal);
        var body = Shapes.Polygon(V(20, 64), V(218, 64), V(196, 162), V(50, 162));
        Shape(c, body, red, Line, 0.3f);
        // The grid of holes is wider than the tapering cart, so the clip trims it. In the last row
        // the seventh hole spans x 200 to 216, while the cart's side there is only at about x 203.
        using (c.PushClip(body))
        {
            PixelColor holes = red.Darker(0.35f);
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 7; col++)
                    c.FillRoundedRect(36 + col * 26 + row * 4, 80 + row * 26, 16, 16, 5, holes);
        }
        // The rim comes after the clip has ended, since it sticks out past the cart's sides and
        // covers its top edge.
        Flat(c, Shapes.RoundedRect(12, 54, 214, 18, 9), red.Lighter(0.15f), 6);
    }

    public static void Wheel(PixelCanvas c)
    {
        PixelColor tyre = PixelColor.Hex(0x3A3A4A);
        Shape(c, Shapes.Circle(128, 128, 110), tyre, Line, 0.3f);
        c.FillCircle(128, 128, 70, PixelColor.Hex(0xC9CED8));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5;
            c.Line(128, 128, 128 + MathF.Cos(a) * 64, 128 + MathF.Sin(a) * 64, 16, PixelColor.Hex(0x8F9AB0));
        }
        // The hub goes on last to cover the place where the five spokes meet.
        c.FillCircle(128, 128, 22, PixelColor.Hex(0xE8414E));
        c.FillCircle(122, 122, 7, PixelColor.White.WithAlpha(0.6f));
    }

    /// <summary>The register; its drawer (a separate picture) sits in the slot at (48, 200).</summary>
    public static void CashRegister(PixelCanvas c)
    {
        PixelColor body = PixelColor.Hex(0x5AA7E8), screen = PixelColor.Hex(0x2B3A55);
        Shape(c, Shapes.RoundedRect(200, 20, 90, 70, 12), body.Darker(0.15f), Line, 0);
        Flat(c, Shapes.RoundedRect(212, 32, 66, 40, 6), screen, 5);
        c.FillRoundedRect(222, 44, 46, 14, 4, PixelColor.Hex(0x7CFF9A));
        // The post runs down to y 110, but the body drawn next begins at y 100 and hides its foot.
        c.Line(245, 90, 245, 110, 18, body.Darker(0.3f));
        var main = Shapes.Polygon(V(40, 100), V(280, 100), V(304, 200), V(16, 200));
        Shape(c, main, body, Line, 0.3f);
        PixelColor[] keys = [PixelColor.Hex(0xFFD23A), PixelColor.Hex(0xFF8A5C), PixelColor.Hex(0x7CDB6A), PixelColor.White];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
            {
                // Each row moves 6 to the left to follow the body's slanting left side, which
                // moves about 6.7 over the same 28 of height.
                float x = 66 + col * 40 - row * 6, y = 112 + row * 28;
                // Adding row and column makes the colours run in diagonals: row 1, column 3 gives
                // 4 % 4 = 0, the first colour again.
                Flat(c, Shapes.RoundedRect(x, y, 30, 20, 6), keys[(row + col) % keys.Length], 4);
            }
        Shape(c, Shapes.RoundedRect(8, 196, 304, 56, 12), body.Darker(0.2f), Line, 0);
        // The slot is 232 wide from x 44. A drawer picture 224 wide placed at x 48 therefore
        // leaves 4 free on each side.
        c.FillRoundedRect(44, 200, 232, 48, 8, PixelColor.Hex(0x2B3A55));
    }

    public static void CashDrawer(PixelCanvas c)
    {
        PixelColor front = PixelColor.Hex(0x4A8ED0);
        var box = Shapes.RoundedRect(6, 6, 212, 52, 8);
        Shape(c, box, front, 6, 0.3f);
        Flat(c, Shapes.RoundedRect(88, 24, 48, 14, 7), PixelColor.Hex(0xDDE6F0), 4);
    }

    public static void Wallet(PixelCanvas c)
    {
        PixelColor leather = PixelColor.Hex(0xA0623A);
        // The banknote is drawn before the leather, which starts at y 84, so only its upper part
        // peeks out.
        Flat(c, Shapes.RoundedRect(52, 52, 120, 70, 8).Rotated(-0.2f, V(112, 90)), PixelColor.Hex(0x7CCB7A), 6);
        c.FillCircle(108, 86, 16, PixelColor.Hex(0x5AAE58));
        var body = Shapes.RoundedRect(28, 84, 200, 136, 26);
        Shape(c, body, leather, Line, 0.3f);
        c.Stroke(Shapes.RoundedRect(40, 96, 176, 112, 18), leather.Lighter(0.3f), 3);
        var flap = Shapes.RoundedRect(140, 118, 96, 60, 22);
        Shape(c, flap, leather.Darker(0.12f), Line, 0);
        Shape(c, Shapes.Circle(206, 148, 13), Gold, 5, 0.5f);
    }

    public static void Coin(PixelCanvas c)
    {
        var coin = Shapes.Circle(128, 128, 104);
        Shape(c, coin, Gold, Line, 0);
        c.Ring(128, 128, 86, 76, Gold.Darker(0.2f));
        Flat(c, Shapes.Star(128, 130, 52, 24), Gold.Lighter(0.25f), 5);
        // Gloss is a separate call here so that it lies over the rim ring and the star as well as
        // the bare coin.
        Gloss(c, coin, 0.6f);
        Sparkle(c, 196, 58, 22, PixelColor.White);
    }

    public static void ShoppingList(PixelCanvas c)
    {
        var paper = Shapes.RoundedRect(20, 30, 216, 280, 14);
        c.DropShadow(paper, 6, 8, Ink.WithAlpha(0.35f), 8);
        Flat(c, paper, PixelColor.Hex(0xFFFBEF), 6);
        for (int i = 0; i < 5; i++) c.Line(40, 86 + i * 50, 216, 86 + i * 50, 3, PixelColor.Hex(0xA9CFF0));
        c.Line(58, 44, 58, 300, 3, PixelColor.Hex(0xF29AA0));
        Shape(c, Shapes.RoundedRect(88, 12, 80, 36, 10), PixelColor.Hex(0x9AA4B8), 6, 0.4f);
        c.FillRoundedRect(108, 22, 40, 10, 5, PixelColor.Hex(0x5E6880));
    }

    public static void Tick(PixelCanvas c)
    {
        // The stroker turns the three points into a closed shape 48 thick, so the shadow, outline,
        // shading and gloss can all work on one path. The fill follows the outline and covers the
        // part of the stroke that falls inside.
        var mark = Stroker.Polyline(48, V(40, 136), V(100, 196), V(216, 60));
        c.DropShadow(mark, 0, 6, Ink.WithAlpha(0.3f), 6);
        c.Stroke(mark, OutlineOf(Green), 12);
        c.Fill(mark, Shaded(mark, Green));
        Gloss(c, mark, 0.4f);
    }

    /// <summary>A pointing hand whose fingertip is at the upper left, near (58, 34).</summary>
    public static void Hand(PixelCanvas c)
    {
        PixelColor skin = PixelColor.Hex(0xFFD2A6), cuff = PixelColor.Hex(0x4A90E2);
        // The hand is drawn upright and turned as a whole. The centre of the finger's upper end,
        // (108, 40), lands near (72, 57), and the rounded tip reaches further up and left.
        // Changing the angle moves the fingertip, so anything that relies on its position must
        // follow.
        using (c.PushRotate(-0.45f, 128, 128))
        {
            Shape(c, Shapes.RoundedRect(104, 186, 86, 56, 12), cuff, Line, 0.3f);
            Shape(c, Shapes.Capsule(108, 40, 108, 140, 38), skin, Line, 0.3f);
            // The palm covers the lower end of the pointing finger; the curled fingers and thumb
            // then go on top of the palm.
            var palm = Shapes.RoundedRect(86, 110, 110, 92, 36);
            Shape(c, palm, skin, Line, 0);
            foreach (float y in new[] { 128f, 152f, 176f })
                Shape(c, Shapes.Capsule(150, y, 190, y, 28), skin, 6, 0);
            Shape(c, Shapes.Capsule(92, 150, 66, 120, 28), skin, 6, 0);
            c.FillEllipse(108, 50, 10, 8, PixelColor.White.WithAlpha(0.5f));
        }
    }
}
