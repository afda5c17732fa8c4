/*
 * Records clear, quad, triangle and text calls in one list in the order they arrive, so tests can
 * filter by kind or compare the sequence across kinds. BeginFrame empties the list, so after
 * several steps it holds only the latest frame. Clip calls and the end of a frame leave no record.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Keeps what each draw call received, so tests can check placement and order.</summary>
internal sealed class RecordingDrawList : IDrawList
{
    /// <summary>
    /// Fields that a kind does not use hold an empty array, a default or null. Tint carries the
    /// background colour of a clear and the text colour of a text call.
    /// </summary>
    public sealed record Call(string Kind, Texture? Texture, Vector2[] Points, RectF Uv, Color Tint, int[] Indices, Vector2[] Uvs, Color[] Colors, string? Text);

    public List<Call> Calls { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so a query kept across a step sees the new frame.
    /// TexturedQuads returns a snapshot instead.
    /// </summary>
    public IEnumerable<Call> Quads => Calls.Where(c => c.Kind == "quad");
    public IEnumerable<Call> Triangles => Calls.Where(c => c.Kind == "triangles");

    /// <summary>Quads that draw a texture.</summary>
    public List<Call> TexturedQuads => Calls.Where(c => c.Kind == "quad" && c.Texture != null).ToList();

    public void BeginFrame() => Calls.Clear();

    public void Clear(Color color) =>
        Calls.Add(new("clear", null, Array.Empty<Vector2>(), default, color, Array.Empty<int>(), Array.Empty<Vector2>(), Array.Empty<Color>(), null));
    public void EndFrame() { }

    /// <summary>
    /// The corners are copied because a span cannot be stored in the record and its buffer may be
    /// reused after the call.
    /// </summary>
    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, Color tint) =>
        Calls.Add(new("quad", texture, corners.ToArray(), uv, tint, Array.Empty<int>(), Array.Empty<Vector2>(), Array.Empty<Color>(), null));

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint) =>
        Calls.Add(new("triangles", texture, positions.ToArray(), default, tint, indices.ToArray(), uvs.ToArray(), colors.ToArray(), null));

    /// <summary>
    /// Points[0] is the position and Points[1] holds the size in both components. The font is not
    /// recorded.
    /// </summary>
    public void DrawText(Font? font, string text, Vector2 position, float size, Color color) =>
        Calls.Add(new("text", null, new[] { position, new Vector2(size, size) }, default, color, Array.Empty<int>(), Array.Empty<Vector2>(), Array.Empty<Color>(), text));

    public Vector2 MeasureText(Font? font, string text, float size) => NullDrawList.Instance.MeasureText(font, text, size);

    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
