/*
 * Paints the six game cards by layering pieces that other painters draw. Register pairs an art
 * name and a canvas size with a lambda; each lambda starts with Card for the background and then
 * puts scaled pieces on top. Paint order is depth order, so moving a call changes what hides what.
 * Place sets down pieces drawn in a 256 box, while larger or differently shaped pieces get their
 * own translate and scale.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The hub's game cards, 512 x 384: a rounded coloured card with a scene that shows the game.</summary>
internal static class CardArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.CardShopping, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0xFF7A59));
            // At scale 1.15 the 256 box becomes about 294 pixels, so the basket fills x 90 to 384.
            // The groceries that follow are painted over it.
            Place(c, 90, 40, 1.15f, StoreArt.Basket);
            Place(c, 150, 30, 0.5f, FruitArt.Apple, -0.2f);
            Place(c, 230, 20, 0.5f, DrinkArt.Milk, 0.15f);
            Place(c, 190, 60, 0.45f, FruitArt.Banana);
            // A wheel is 256 x 0.18 = 46 pixels wide, so stepping back 22 puts its centre within
            // about a pixel of (x, 288).
            foreach (float x in new[] { 165f, 294f }) Place(c, x - 22, 288 - 22, 0.18f, StoreArt.Wheel);
            Place(c, 330, 120, 0.6f, StoreArt.Coin);
        });
        r.Add(ArtNames.CardClassification, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0x4A90E2));
            // Goes down before the toys so that they overlap its rim at y 184: the ball's box ends
            // at 50 + 256 x 0.62, about 209.
            ToyBox(c);
            Place(c, 60, 50, 0.62f, ToyArt.Ball);
            Place(c, 300, 30, 0.72f, ToyArt.Teddy, 0.15f);
            Place(c, 170, 10, 0.55f, ClothesArt.Sock, -0.3f);
        });
        r.Add(ArtNames.CardPotion, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0x9B59D0));
            Place(c, 36, 150, 0.75f, x => PotionArt.Potion(x, PotionArt.Colors[0]), -0.2f);
            Place(c, 318, 140, 0.75f, x => PotionArt.Potion(x, PotionArt.Colors[4]), 0.2f);
            using (c.PushTranslate(110, 130))
            using (c.PushScale(0.9f, 0.9f))
                PotionArt.Mixer(c);
            // Both pushes have ended by now, so this is in card pixels and lies over the mixer.
            c.FillEllipse(254, 200, 100, 17, PotionArt.Colors[3].Lighter(0.2f));
            Place(c, 190, 30, 0.45f, PotionArt.StarCookie);
            Sparkle(c, 150, 80, 20, PixelColor.White);
            Sparkle(c, 380, 70, 24, PixelColor.White);
        });
        r.Add(ArtNames.CardCleanUp, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0x3FBF7F));
            Place(c, 40, 170, 0.6f, RoomArt.Puddle);
            Place(c, 262, 50, 0.85f, RoomArt.Broom, 0.3f);
            using (c.PushTranslate(170, 80))
            using (c.PushScale(0.8f, 0.8f))
                RoomArt.Bin(c);
            Place(c, 60, 40, 0.6f, RoomArt.Sponge, -0.2f);
            Sparkle(c, 120, 200, 22, PixelColor.White);
            Sparkle(c, 440, 260, 18, PixelColor.White);
        });
        r.Add(ArtNames.CardFruitSlice, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0xFF5C8A));
            Place(c, 250, 130, 0.9f, x => SliceArt.Splash(x, PixelColor.Hex(0xFF3B5C), 11));
            Place(c, 40, 70, 0.95f, FruitArt.Watermelon);
            Place(c, 290, 50, 0.6f, FruitArt.Orange);
            Place(c, 300, 200, 0.5f, FruitArt.Strawberry, 0.3f);
            c.Line(60, 320, 460, 60, 16, PixelColor.White.WithAlpha(0.5f));
            c.Line(80, 306, 440, 72, 6, PixelColor.White);
        });
        r.Add(ArtNames.CardFeed, 512, 384, c =>
        {
            Card(c, PixelColor.Hex(0x2FB8D8));
            // The belt is 768 x 128, which at 0.56 becomes about 430 x 72 and ends at x 470,
            // inside the inner panel's right edge at 480.
            using (c.PushTranslate(40, 270))
            using (c.PushScale(0.56f, 0.56f))
                FeedArt.Treadmill(c);
            using (c.PushTranslate(260, 30))
            using (c.PushScale(0.72f, 0.72f))
                FeedArt.Penguin(c, true);
            Place(c, 40, 150, 0.55f, FeedArt.Fish);
            Place(c, 150, 160, 0.45f, FeedArt.Donut);
        });
    }

    /// <summary>The card itself: shaded colour, a lighter inner panel and a soft shadow under it.</summary>
    public static void Card(PixelCanvas c, PixelColor color)
    {
        var card = Shapes.RoundedRect(12, 10, 488, 360, 48);
        c.DropShadow(card, 0, 8, Ink.WithAlpha(0.3f), 10);
        // Stroked before the fill, so the fill hides whatever part of the line falls inside the
        // card.
        c.Stroke(card, OutlineOf(color), 10);
        // The gradient runs from y 10 to 370, the card's top and bottom; change it together with
        // the rectangle.
        c.Fill(card, new LinearGradient(0, 10, 0, 370, (0f, color.Lighter(0.25f)), (1f, color.Darker(0.15f))));
        var inner = Shapes.RoundedRect(32, 30, 448, 320, 34);
        c.Fill(inner, new RadialGradient(256, 150, 300, (0f, PixelColor.White.WithAlpha(0.6f)), (1f, PixelColor.White.WithAlpha(0.15f))));
        // The oval reaches up to y -4, so the clip is what keeps it off the area above the card.
        using (c.PushClip(card)) c.FillEllipse(150, 26, 180, 30, PixelColor.White.WithAlpha(0.25f));
    }

    private static void ToyBox(PixelCanvas c)
    {
        PixelColor box = PixelColor.Hex(0xFFB347);
        // The rim painted next starts at y 184 and covers this body's top edge at 200, overhanging
        // it by 16 pixels on both sides.
        Shape(c, Shapes.Polygon(V(120, 200), V(392, 200), V(376, 340), V(136, 340)), box, Line, 0.3f);
        Shape(c, Shapes.RoundedRect(104, 184, 304, 36, 12), box.Lighter(0.15f), Line, 0);
        Shape(c, Shapes.Star(256, 276, 34, 15), PixelColor.Hex(0xFFE066), 5, 0.3f);
    }
}
