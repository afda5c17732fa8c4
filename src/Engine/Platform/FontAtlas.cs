using System.Collections.Concurrent;
using Raylib_cs;
using EngineFont = Engine.Rendering.Font;

namespace Engine.Platform;

/// <summary>
/// A font rasterised into one atlas picture, with its smaller copies, ready for the GPU. Making it
/// is pure CPU work (glyph rasterising and packing), so it may run on any thread ahead of the frame
/// that uploads it; it is made once per font, whoever asks first, and a second asker waits for it.
/// </summary>
public sealed unsafe class FontAtlas
{
    /// <summary>Space left around each glyph in the atlas, as Raylib's own font loading leaves.</summary>
    public const int Padding = 4;

    private static readonly ConcurrentDictionary<EngineFont, Lazy<FontAtlas?>> s_made = new();

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int width, int height, TextureUpload.Prepared pixels)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    internal GlyphInfo* Glyphs { get; }
    internal Rectangle* Recs { get; }
    internal int Count { get; }
    internal int Width { get; }
    internal int Height { get; }
    internal TextureUpload.Prepared Pixels { get; }

    /// <summary>Makes the atlas of the font at <paramref name="size"/> pixels if not made yet; null when the font file cannot be read.</summary>
    public static FontAtlas? Prepare(EngineFont font, int size, int[] codepoints) =>
        s_made.GetOrAdd(font, f => new Lazy<FontAtlas?>(() => Make(f, size, codepoints))).Value;

    public static bool IsPrepared(EngineFont font) => s_made.TryGetValue(font, out var made) && made.IsValueCreated;

    private static FontAtlas? Make(EngineFont font, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = font.FileData)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, font.FileData.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null) return null;
        // Grey and alpha, two bytes a pixel: half the upload of full colour, and glyphs are white anyway.
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        var level0 = new byte[atlas.Width * atlas.Height * 2];
        new ReadOnlySpan<byte>(atlas.Data, level0.Length).CopyTo(level0);
        int w = atlas.Width, h = atlas.Height;
        Raylib.UnloadImage(atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, w, h, TextureUpload.WithMipmaps(level0, w, h, channels: 2));
    }
}
