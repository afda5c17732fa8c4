using System.Numerics;
using System.Text;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineFont = Engine.Rendering.Font;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Engine.Platform;

/// <summary>
/// Draws the frame with Raylib into an off-screen picture of the design resolution; the host then
/// scales that picture into the window. Callers give design pixels with y up; Raylib counts y down,
/// so every vertex is flipped here. Textures are uploaded ahead when preloaded (a few each frame,
/// within <see cref="UploadBudgetMs"/>), otherwise the first time they are drawn; fonts are
/// rasterised once at a large size and scaled down with filtering. Needs an open window.
/// </summary>
public sealed class RaylibDrawList : IDrawList, IDisposable
{
    /// <summary>Size fonts are rasterised at; text drawn smaller is filtered down, so it stays smooth.</summary>
    public const int FontBaseSize = 96;

    /// <summary>Line advance as a multiple of the text size, as <see cref="NullDrawList"/> estimates it.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Time each frame may spend on preloaded uploads; at least one item goes up per frame.</summary>
    public const double UploadBudgetMs = 4;

    private static int s_generation;
    private static readonly int[] s_codepoints = BuildCodepoints();

    private readonly int _generation = Interlocked.Increment(ref s_generation);
    private readonly float _height;
    private readonly List<Texture2D> _uploaded = new();
    private readonly Dictionary<EngineFont, RlFont> _fonts = new();
    private readonly Queue<object> _preload = new();
    private RectF[] _clips = new RectF[8];
    private int _clipDepth;
    private uint _whiteTexture;
    private bool _disposed;

    private readonly TraceLogLevel _nativeLogLevel;
    private static TraceLogLevel s_nativeLogLevel = TraceLogLevel.Warning;

    /// <param name="nativeLogLevel">The level Raylib's own messages are shown from, restored after font loading quiets it.</param>
    public RaylibDrawList(int width = 1920, int height = 1080, TraceLogLevel nativeLogLevel = TraceLogLevel.Warning)
    {
        _nativeLogLevel = nativeLogLevel;
        s_nativeLogLevel = nativeLogLevel;
        Width = width;
        Height = height;
        _height = height;
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        _whiteTexture = Rlgl.GetTextureIdDefault();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The off-screen picture the frame is drawn into (stored upside down, as render textures are).</summary>
    public RenderTexture2D Target { get; }

    public int QuadsThisFrame { get; private set; }
    public int TrianglesThisFrame { get; private set; }

    public void Preload(Texture texture)
    {
        if (!IsUploaded(texture)) _preload.Enqueue(texture);
    }

    public void Preload(EngineFont font)
    {
        if (!_fonts.ContainsKey(font)) _preload.Enqueue(font);
    }

    /// <summary>Items preloaded and not yet uploaded.</summary>
    public int PreloadsWaiting => _preload.Count;

    public void BeginFrame()
    {
        UploadPreloaded();
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(RlColor.Black);
        // Mesh pieces come in both windings; none may be culled.
        Rlgl.DisableBackfaceCulling();
        _clipDepth = 0;
        QuadsThisFrame = 0;
        TrianglesThisFrame = 0;
    }

    public void Clear(EngineColor color)
    {
        // Clearing drops whatever the batch still holds, so hand that to the driver first.
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(ToRaylib(color));
    }

    public void EndFrame()
    {
        if (_clipDepth > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            _clipDepth = 0;
        }
        Raylib.EndTextureMode();
    }

    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, EngineColor tint)
    {
        if (corners.Length < 4) return;
        float u0 = uv.X, u1 = uv.X + uv.Width;
        // Texture rows are stored from the top, while texture coordinates count v up from the bottom.
        float t0 = 1f - uv.Y, t1 = 1f - (uv.Y + uv.Height);
        BeginQuads(texture);
        SetColor(tint);
        RlglFast.TexCoord2f(u0, t0); RlglFast.Vertex2f(corners[0].X, _height - corners[0].Y);
        RlglFast.TexCoord2f(u1, t0); RlglFast.Vertex2f(corners[1].X, _height - corners[1].Y);
        RlglFast.TexCoord2f(u1, t1); RlglFast.Vertex2f(corners[2].X, _height - corners[2].Y);
        RlglFast.TexCoord2f(u0, t1); RlglFast.Vertex2f(corners[3].X, _height - corners[3].Y);
        RlglFast.End();
        QuadsThisFrame++;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<EngineColor> colors, ReadOnlySpan<int> indices, EngineColor tint)
    {
        int n = positions.Length;
        BeginQuads(texture);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            Vertex(a, positions, uvs, colors, tint);
            Vertex(b, positions, uvs, colors, tint);
            Vertex(c, positions, uvs, colors, tint);
            Vertex(c, positions, uvs, colors, tint);
            TrianglesThisFrame++;
        }
        RlglFast.End();
    }

    /// <summary>
    /// Everything goes through Raylib's batch as quads (a triangle is a quad with its last corner
    /// doubled). Raylib starts a new draw with its default texture whenever the primitive kind
    /// changes, so mixing kinds would lose textures; and the texture is set after the kind, so that a
    /// kind change made here cannot undo it.
    /// </summary>
    private void BeginQuads(Texture? texture)
    {
        uint id = TextureId(texture);
        RlglFast.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(id);
    }

    private void Vertex(int i, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<EngineColor> colors, EngineColor tint)
    {
        SetColor(i < colors.Length ? colors[i] * tint : tint);
        if (i < uvs.Length) RlglFast.TexCoord2f(uvs[i].X, 1f - uvs[i].Y);
        else RlglFast.TexCoord2f(0, 0);
        RlglFast.Vertex2f(positions[i].X, _height - positions[i].Y);
    }

    /// <summary>Draws text with its box's top-left corner at <paramref name="position"/>; lines go downwards.</summary>
    public void DrawText(EngineFont? font, string text, Vector2 position, float size, EngineColor color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        var f = NativeFont(font);
        float scale = size / f.BaseSize;
        float spacing = Spacing(font, scale);
        var tint = ToRaylib(color);
        float lineStep = size * LineHeight;
        // The glyph box is `size` high, centred in the taller line.
        float top = _height - position.Y + (lineStep - size) * 0.5f;
        float x = position.X;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n') { x = position.X; top += lineStep; continue; }
            if (cp == '\r') continue;
            if (cp != ' ' && cp != '\t') Raylib.DrawTextCodepoint(f, cp, new Vector2(x, top), size, tint);
            x += Advance(f, cp) * scale + spacing;
        }
    }

    /// <summary>Width of the longest line and the height of all lines (<see cref="LineHeight"/> × size each).</summary>
    public Vector2 MeasureText(EngineFont? font, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size * LineHeight);
        var f = NativeFont(font);
        float scale = size / f.BaseSize;
        float spacing = Spacing(font, scale);
        float longest = 0, current = 0;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n') { lines++; current = 0; continue; }
            if (cp == '\r') continue;
            current += Advance(f, cp) * scale;
            if (current > longest) longest = current;
            current += spacing;
        }
        return new Vector2(longest, lines * size * LineHeight);
    }

    public void PushClip(RectF rect)
    {
        if (_clipDepth > 0) rect = rect.Intersect(_clips[_clipDepth - 1]);
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clipDepth * 2);
        _clips[_clipDepth++] = rect;
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Rlgl.DrawRenderBatchActive();
        if (_clipDepth == 0) Rlgl.DisableScissorTest();
        else ApplyClip(_clips[_clipDepth - 1]);
    }

    private static void ApplyClip(RectF r)
    {
        // What is queued was meant for the old clip; the scissor applies when the batch is drawn.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The off-screen picture is stored bottom row first, so y up is the scissor's own convention.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Saves the last finished frame as a PNG, the right way up. False (with a log line) on failure.</summary>
    public bool SavePng(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromTexture(Target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // The frame's alpha is what half-clear pictures left of it, not a transparency of the picture.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) Log.Error($"Screenshot could not be written to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private static void SetColor(EngineColor c) => RlglFast.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);

    /// <summary>The GPU copy of a texture, uploading it first if this draw list has not yet.</summary>
    public Texture2D NativeTexture(Texture texture)
    {
        TextureId(texture);
        return ((UploadedTexture)texture.NativeHandle!).Texture;
    }

    private void UploadPreloaded()
    {
        if (_preload.Count == 0) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        do
        {
            var item = _preload.Dequeue();
            if (item is Texture t) TextureId(t);
            else if (item is EngineFont f)
            {
                NativeFont(f);
                // A font's atlas is the biggest single upload: it gets a frame of its own.
                break;
            }
        }
        while (_preload.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < UploadBudgetMs
               && _preload.Peek() is not EngineFont);
    }

    private bool IsUploaded(Texture texture) => texture.NativeHandle is UploadedTexture handle && handle.Generation == _generation;

    private uint TextureId(Texture? texture)
    {
        if (texture == null) return _whiteTexture;
        if (texture.NativeHandle is UploadedTexture handle && handle.Generation == _generation) return handle.Texture.Id;
        return Upload(texture).Id;
    }

    private unsafe Texture2D Upload(Texture texture)
    {
        // Sprites are mostly drawn smaller than painted; mipmaps keep them from shimmering. They come
        // made (usually ahead, on another thread), so the upload itself only copies bytes.
        var prepared = TextureUpload.Prepare(texture.Pixels);
        Texture2D t;
        fixed (byte* p = prepared.Data)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = prepared.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        TextureUpload.Forget(texture.Pixels);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        _uploaded.Add(t);
        texture.NativeHandle = new UploadedTexture(t, _generation);
        return t;
    }

    private unsafe RlFont NativeFont(EngineFont? font)
    {
        if (font == null) return Raylib.GetFontDefault();
        if (_fonts.TryGetValue(font, out var f)) return f;
        // Raylib warns about every accented capital taller than the nominal size; that is expected here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var atlas = FontAtlas.Prepare(font, FontBaseSize, s_codepoints);
        Raylib.SetTraceLogLevel(_nativeLogLevel);
        if (atlas == null)
        {
            Log.Error($"Font '{font.Name}' could not be loaded; the built-in font is used instead");
            f = Raylib.GetFontDefault();
        }
        else
        {
            Texture2D texture;
            fixed (byte* p = atlas.Pixels.Data)
            {
                var image = new Image
                {
                    Data = p, Width = atlas.Width, Height = atlas.Height,
                    Mipmaps = atlas.Pixels.Levels, Format = PixelFormat.UncompressedGrayAlpha,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            f = new RlFont
            {
                BaseSize = FontBaseSize, GlyphCount = atlas.Count, GlyphPadding = FontAtlas.Padding,
                Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
            };
        }
        _fonts[font] = f;
        font.NativeHandle = f;
        return f;
    }

    /// <summary>Whether the font's atlas is made, so that preloading it only uploads.</summary>
    public static bool IsFontReady(EngineFont font) => FontAtlas.IsPrepared(font);

    /// <summary>Makes a font's atlas (any thread), ahead of the frame that uploads it.</summary>
    public static void PrepareFont(EngineFont font)
    {
        // As in NativeFont: the level is the process's, so the main thread's messages are quiet meanwhile too.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { FontAtlas.Prepare(font, FontBaseSize, s_codepoints); }
        finally { Raylib.SetTraceLogLevel(s_nativeLogLevel); }
    }

    // The built-in bitmap font has no gaps in its glyphs; one of its pixels goes between letters.
    private static float Spacing(EngineFont? font, float scale) => font == null ? scale : 0f;

    private static unsafe float Advance(RlFont f, int codepoint)
    {
        int i = Raylib.GetGlyphIndex(f, codepoint);
        int advance = f.Glyphs[i].AdvanceX;
        return advance != 0 ? advance : f.Recs[i].Width;
    }

    // Latin with its supplements and extensions, and the typographic punctuation texts tend to use.
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!Raylib.IsWindowReady()) return;
        foreach (var t in _uploaded) Raylib.UnloadTexture(t);
        _uploaded.Clear();
        var defaultFont = Raylib.GetFontDefault();
        // The glyph tables belong to the font's atlas, which outlives this list; only the texture is ours.
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != defaultFont.Texture.Id) Raylib.UnloadTexture(f.Texture);
        _fonts.Clear();
        Raylib.UnloadRenderTexture(Target);
    }

    private sealed record UploadedTexture(Texture2D Texture, int Generation);
}
