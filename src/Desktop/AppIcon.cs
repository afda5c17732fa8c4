using System.Globalization;
using Engine.Imaging;
using Game.Assets.Art;

namespace Desktop;

/// <summary>
/// The program's icon, painted by the game's own art code at the sizes a desktop expects. The window
/// takes it at start; <c>--write-icons DIR</c> writes the PNG files in the icon theme's layout
/// (DIR/NxN/apps/pantry-outing.png) for the Linux install.
/// </summary>
public static class AppIcon
{
    public const string Name = "pantry-outing";
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private const int WindowSize = 128;

    public static Bitmap Paint(int size)
    {
        var (width, _) = GameArt.SizeOf(ArtNames.AppIcon);
        return GameArt.Paint(ArtNames.AppIcon, size / (float)width);
    }

    public static Bitmap ForWindow() => Paint(WindowSize);

    /// <summary>Writes every size under <paramref name="directory"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        var files = new List<string>();
        foreach (int size in Sizes)
        {
            string n = size.ToString(CultureInfo.InvariantCulture);
            string dir = Path.Combine(directory, n + "x" + n, "apps");
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, Name + ".png");
            PngWriter.Save(Paint(size), path);
            files.Add(path);
        }
        return files;
    }
}
