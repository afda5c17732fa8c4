/*
 * Checks that the bundled font exists and can be read, starts with the TrueType version bytes 0,
 * 1, 0, 0 and has OFL.txt beside it.
 */
using Game.Assets;

namespace Game.Tests.Assets;

public class GameFontTests
{
    [Fact]
    public void FontIsCopiedBesideTheProgramAsATrueTypeFile()
    {
        Assert.True(GameFont.Exists, GameFont.FilePath);
        byte[]? bytes = GameFont.TryReadBytes();
        Assert.NotNull(bytes);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, bytes![..4]);
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(GameFont.FilePath)!, "OFL.txt")));
    }
}
