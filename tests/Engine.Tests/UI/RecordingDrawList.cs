/*
 * Stands in for the renderer in interface tests, storing draw calls instead of painting them. Each
 * kind of drawing has its own list of records, while Ops gets one short string per drawing or clip
 * call, which is where the order between kinds can be read. BeginFrame empties the lists, so they
 * describe the calls made since the last frame began.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>Keeps what a frame drew, so tests can look at quads, texts and clips.</summary>
internal sealed class RecordingDrawList : IDrawList
{
    public sealed record Quad(Texture? Texture, Vector2[] Corners, RectF Uv, Color Tint);
    public sealed record Triangles(Vector2[] Positions, Vector2[] Uvs, int[] Indices, Color Tint);
    public sealed record Label(string Text, Vector2 Position, float Size, Color Color);

    private readonly NullDrawList _measure = new();
    public List<Quad> Quads { get; } = new();
    public List<Triangles> Fans { get; } = new();
    public List<Label> Texts { get; } = new();
    public List<string> Ops { get; } = new();

    public void BeginFrame() { Quads.Clear(); Fans.Clear(); Texts.Clear(); Ops.Clear(); }
    public void EndFrame() { }

    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, RectF uv, Color tint)
    {
        // A span cannot be stored in a record, and its buffer may be reused after the call, so the
        // corners are copied.
        Quads.Add(new Quad(texture, corners.ToArray(), uv, tint));
        Ops.Add("quad");
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint)
    {
        // The texture and the per-vertex colours are dropped here, so a test can check a fan's
        // shape and shared tint but not those.
        Fans.Add(new Triangles(positions.ToArray(), uvs.ToArray(), indices.ToArray(), tint));
        Ops.Add("triangles");
    }

    public void DrawText(Font? font, string text, Vector2 position, float size, Color color)
    {
        Texts.Add(new Label(text, position, size, color));
        Ops.Add("text:" + text);
    }

    public Vector2 MeasureText(Font? font, string text, float size) => _measure.MeasureText(font, text, size);

    public void PushClip(RectF rect) => Ops.Add($"push:{rect.X},{rect.Y},{rect.Width},{rect.Height}");
    public void PopClip() => Ops.Add("pop");
}
