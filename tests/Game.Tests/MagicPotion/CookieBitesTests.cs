/*
 * Judges bitten cookies by their opaque pixels: each further bite must leave fewer, and the centre
 * may vanish only with the last.
 */
using Engine.Imaging;
using Game.Assets.Art;

namespace Game.Tests.MagicPotion;

public class CookieBitesTests
{
    private static int Opaque(Bitmap b)
    {
        int n = 0;
        // Alpha is the fourth byte of each pixel, hence the start at 3.
        for (int i = 3; i < b.Rgba.Length; i += 4) if (b.Rgba[i] > 0) n++;
        return n;
    }

    private static bool OpaqueAt(Bitmap b, int x, int y) => b.Rgba[(y * b.Width + x) * 4 + 3] > 0;

    [Theory]
    [InlineData(ArtNames.CookieChocolateChip)]
    [InlineData(ArtNames.CookieStar)]
    [InlineData(ArtNames.CookieHeart)]
    [InlineData(ArtNames.CookieSprinkles)]
    [InlineData(ArtNames.CookieFlower)]
    public void Every_bite_takes_a_piece_from_the_edge_and_the_middle_goes_last(string cookie)
    {
        var whole = GameArt.Get(cookie);
        int before = Opaque(whole);
        for (int bites = 1; bites <= CookieBites.Most; bites++)
        {
            // Take gets the whole picture each time, so bites is a running total, not one more
            // bite on the last result.
            var bitten = CookieBites.Take(whole, bites);
            int left = Opaque(bitten);
            Assert.True(left < before, $"bite {bites} of {cookie} took nothing");
            Assert.Equal(bites < CookieBites.Most, OpaqueAt(bitten, 128, 128));
            before = left;
        }
        Assert.Equal(Opaque(whole), Opaque(CookieBites.Take(whole, 0)));
    }
}
