/*
 * Paints the three containers of the sorting game from flat vector shapes. Register passes each
 * painter to the registry with its design size, and GameArt runs it later on a canvas scaled from
 * that size. Within a painter the order of calls is the depth order, since later shapes cover
 * earlier ones. Small contents such as the ball or the apple come from the painters of other art
 * classes, drawn through Place.
 */
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Where things belong in the classification game: a toy box, a wardrobe and a fridge, 256 x 320.</summary>
internal static class PlaceArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.ToyBox, 256, 320, ToyBox);
        r.Add(ArtNames.Wardrobe, 256, 320, Wardrobe);
        r.Add(ArtNames.Fridge, 256, 320, Fridge);
    }

    /// <summary>
    /// The toys go down first, so that the box front (from y = 150) and the rim (134 to 168) cover
    /// their lower parts and they seem to stick out of the box.
    /// </summary>
    public static void ToyBox(PixelCanvas c)
    {
        PixelColor box = PixelColor.Hex(0xFFB347);
        Place(c, 30, 60, 0.5f, ToyArt.Ball);
        Place(c, 100, 30, 0.6f, ToyArt.Teddy, 0.2f);
        var body = Shapes.Polygon(V(20, 150), V(236, 150), V(222, 310), V(34, 310));
        Shape(c, body, box, Line, 0.3f);
        Shape(c, Shapes.RoundedRect(8, 134, 240, 34, 12), box.Lighter(0.15f), Line, 0);
        Shape(c, Shapes.Star(128, 236, 40, 17), PixelColor.Hex(0xFFE066), 5, 0.3f);
    }

    public static void Wardrobe(PixelCanvas c)
    {
        PixelColor wood = PixelColor.Hex(0xC98A4B);
        Shape(c, Shapes.RoundedRect(20, 16, 216, 288, 16), wood, Line, 0.2f);
        // The doors span x 34 to 124 and 132 to 222, leaving an 8-unit gap centred on 128. The
        // knobs at 112 and 144 sit 16 units either side of that centre, so move them together with
        // the doors.
        foreach (float x in new[] { 34f, 132f })
        {
            Flat(c, Shapes.RoundedRect(x, 30, 90, 230, 10), wood.Lighter(0.12f), 5);
            c.FillRoundedRect(x + 14, 46, 62, 80, 8, wood.Darker(0.12f));
        }
        Shape(c, Shapes.Circle(112, 160, 8), PixelColor.Hex(0xFFD23A), 4, 0);
        Shape(c, Shapes.Circle(144, 160, 8), PixelColor.Hex(0xFFD23A), 4, 0);
        foreach (float x in new[] { 50f, 206f }) c.FillRoundedRect(x - 12, 300, 24, 14, 5, wood.Darker(0.4f));
        Place(c, 64, 176, 0.42f, ClothesArt.TShirt);
    }

    public static void Fridge(PixelCanvas c)
    {
        PixelColor white = PixelColor.Hex(0xEAF4FB);
        var body = Shapes.RoundedRect(30, 10, 196, 300, 24);
        Shape(c, body, white, Line, 0.3f);
        // This line splits the front into two doors; one handle ends above it at y = 96 and the
        // other starts below it at 144.
        c.Line(34, 120, 222, 120, 6, OutlineOf(white));
        c.Line(196, 50, 196, 96, 12, PixelColor.Hex(0x9AA4B8));
        c.Line(196, 144, 196, 220, 12, PixelColor.Hex(0x9AA4B8));
        Place(c, 60, 160, 0.36f, FruitArt.Apple);
        Place(c, 116, 180, 0.3f, DrinkArt.Milk);
        Shape(c, Shapes.Circle(70, 50, 12), PixelColor.Hex(0xFF6F91), 4, 0.4f);
        Shape(c, Shapes.Star(110, 48, 14, 6), PixelColor.Hex(0xFFD23A), 4, 0);
    }
}
