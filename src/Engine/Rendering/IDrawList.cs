using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What systems draw through, in screen pixels of the design resolution (origin bottom left, y up).
/// The window backend turns these calls into native drawing; the null list only counts them.
/// Texture coordinates are 0..1 with v up from the texture's bottom edge.
/// </summary>
public interface IDrawList
{
    void BeginFrame();
    void EndFrame();

    /// <summary>
    /// Fills the whole frame with one colour, as the first thing drawn. A backend clears its target,
    /// which costs far less than a screen-sized quad; lists that draw nothing may ignore it.
    /// </summary>
    void Clear(Color color) { }

    /// <summary>
    /// Asks for a texture or font to be made ready before it is first drawn. A backend that uploads
    /// spreads this work over the next frames, a little each, so that no frame stalls on it.
    /// </summary>
    void Preload(Texture texture) { }
    void Preload(Font font) { }

    /// <summary>A textured (or, with no texture, plain) quadrilateral: corners in order bottom-left, bottom-right, top-right, top-left.</summary>
    void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, Color tint);

    /// <summary>Indexed triangles; both windings are drawn.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint);

    /// <summary>One line of text whose top-left corner is at <paramref name="position"/> (y up, so the glyphs hang below it).</summary>
    void DrawText(Font? font, string text, Vector2 position, float size, Color color);

    /// <summary>Width and height of the text at that size; the height of one line is what labels step down by.</summary>
    Vector2 MeasureText(Font? font, string text, float size);

    /// <summary>Clips later drawing to a rectangle (intersected with any clip already set) until the matching pop.</summary>
    void PushClip(RectF rect);
    void PopClip();
}

/// <summary>Draws nothing: headless runs and tests. Counts calls so tests can see that something would be drawn.</summary>
public sealed class NullDrawList : IDrawList
{
    public static readonly NullDrawList Instance = new();

    public int Quads { get; private set; }
    public int Triangles { get; private set; }
    public int Texts { get; private set; }

    public void BeginFrame() { Quads = 0; Triangles = 0; Texts = 0; }
    public void EndFrame() { }
    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, Color tint) => Quads++;
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint) => Triangles += indices.Length / 3;
    public void DrawText(Font? font, string text, Vector2 position, float size, Color color) => Texts++;

    /// <summary>An estimate for layout without a font rasteriser: glyphs about half as wide as the size.</summary>
    public Vector2 MeasureText(Font? font, string text, float size)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; current = 0; continue; }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * size * 0.5f, lines * size * 1.2f);
    }

    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
