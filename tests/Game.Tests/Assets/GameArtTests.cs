/*
 * Checks the picture catalogue against the names declared in ArtNames, then paints each picture
 * and inspects its pixels. The declared names are read by reflection and also feed the per-picture
 * theory, so a new constant is tested without an edit here. The remaining tests cover caching, the
 * placeholder for unknown names and painting at a scale.
 */
using Engine;
using Engine.Imaging;
using Game.Assets.Art;

namespace Game.Tests.Assets;

public class GameArtTests
{
    private static readonly string[] Declared = DeclaredNames.Of(typeof(ArtNames));

    public static TheoryData<string> AllNames() => new(Declared);

    [Fact]
    public void CatalogueHoldsExactlyTheDeclaredNames()
    {
        // Both sides are sorted, so order does not matter but a name missing from either side
        // fails. The next check catches two constants that hold the same text.
        Assert.Equal(Declared.Order(), GameArt.Names.Order());
        Assert.Equal(Declared.Length, Declared.Distinct().Count());
    }

    [Fact]
    public void GroupedNamesAreInTheCatalogueWithTheCountsGamesNeed()
    {
        string[][] groups =
        [
            ArtNames.Cards, ArtNames.Potions, ArtNames.Cookies, ArtNames.Dirt, ArtNames.Tools, ArtNames.Trash,
            ArtNames.SliceFruits, ArtNames.Splashes, ArtNames.Foods, ArtNames.Backgrounds, ArtNames.Places, ArtNames.Spots, ArtNames.PlaceBaskets, ArtNames.Tintable,
            .. ArtNames.Departments,
        ];
        Assert.All(groups.SelectMany(g => g), n => Assert.True(GameArt.Has(n), n));
        Assert.Equal(6, ArtNames.Cards.Length);
        Assert.Equal(8, ArtNames.Potions.Length);
        Assert.Equal(5, ArtNames.Cookies.Length);
        Assert.Equal(5, ArtNames.Foods.Length);
        Assert.Equal(5, ArtNames.Departments.Length);
        Assert.All(ArtNames.Departments, d => Assert.True(d.Length >= 3));
        Assert.Equal(ArtNames.SliceFruits.Length, ArtNames.Splashes.Length);
        Assert.True(ArtNames.SliceFruits.Length >= 5);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryPicturePaintsAColourfulShapeOnTransparency(string name)
    {
        Bitmap b = GameArt.Paint(name);
        Assert.Equal(GameArt.SizeOf(name), (b.Width, b.Height));

        int opaque = 0;
        var colours = new HashSet<int>();
        // Pixels are four bytes each, with alpha as the fourth.
        for (int i = 0; i < b.Rgba.Length; i += 4)
        {
            if (b.Rgba[i + 3] == 0) continue;
            if (b.Rgba[i + 3] >= 128) opaque++;
            // Each channel is cut to its top five bits, so near shades count as one colour: 255
            // and 250 both become 31.
            colours.Add((b.Rgba[i] >> 3) << 10 | (b.Rgba[i + 1] >> 3) << 5 | b.Rgba[i + 2] >> 3);
        }
        // More than a fiftieth of the area must be mostly opaque; a 100 by 100 picture needs over
        // 200 such pixels.
        Assert.True(opaque > b.Width * b.Height / 50, $"{name}: only {opaque} mostly opaque pixels");
        if (!ArtNames.Tintable.Contains(name)) Assert.True(colours.Count > 8, $"{name}: only {colours.Count} colours");

        bool background = ArtNames.Backgrounds.Contains(name);
        // Byte 3 is the alpha of the first pixel: a background has to cover it, and any other
        // picture has to leave it fully transparent.
        byte corner = b.Rgba[3];
        if (background) Assert.Equal(255, corner);
        else Assert.Equal(0, corner);
    }

    [Fact]
    public void GetCachesAndUnknownNamesGiveALoggedPlaceholder()
    {
        Assert.Same(GameArt.Get(ArtNames.Coin), GameArt.Get(ArtNames.Coin));

        using LogCapture log = Log.Capture();
        // An unknown name yields a usable bitmap and one logged error, not null or an exception.
        Bitmap missing = GameArt.Get("no_such_picture");
        Assert.True(missing.Width > 0);
        Assert.Equal(["Missing picture 'no_such_picture'"], log.At(LogLevel.Error));
    }

    [Fact]
    public void PaintingAtAScaleGivesTheScaledSize()
    {
        Bitmap half = GameArt.Paint(ArtNames.Logo, 0.5f);
        (int w, int h) = GameArt.SizeOf(ArtNames.Logo);
        // This is integer division, so an odd side is expected to round down, as 101 would to 50.
        Assert.Equal((w / 2, h / 2), (half.Width, half.Height));
    }
}
