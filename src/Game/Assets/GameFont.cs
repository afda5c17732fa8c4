using Engine;

namespace Game.Assets;

/// <summary>
/// The game's one font (Comfortaa Bold, SIL Open Font License), copied beside the program at
/// build time under assets/fonts.
/// </summary>
public static class GameFont
{
    public const string FileName = "Comfortaa-Bold.ttf";

    /// <summary>Where the build puts the font, relative to the program's folder.</summary>
    public static readonly string RelativePath = Path.Combine("assets", "fonts", FileName);

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    public static bool Exists => File.Exists(FilePath);

    /// <summary>The font file's bytes, or null with a log line when it cannot be read (text then falls back to the default font).</summary>
    public static byte[]? TryReadBytes()
    {
        try
        {
            return File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{FilePath}' could not be read: {e.Message}");
            return null;
        }
    }
}
