using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Text placed in the world, like a score floating over a game field. The letters are
/// <see cref="CharacterSize"/> × <see cref="FontSize"/> ÷ 10 world units high (1 unit by default)
/// times the object's vertical scale; <see cref="Anchor"/> says which point of the text block sits on
/// the object's position. Lines are left-aligned within the block. The text stays upright: the
/// object's rotation does not turn it.
/// </summary>
public sealed class TextMesh : Renderer
{
    private const float ReferenceFontSize = 10f;

    public string Text { get; set; } = "";
    public Font? Font { get; set; }
    public float CharacterSize { get; set; } = 1f;
    public int FontSize { get; set; } = 10;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Height of the letters in world units, before the object's scale.</summary>
    public float WorldTextSize => CharacterSize * FontSize / ReferenceFontSize;

    public override Bounds Bounds
    {
        get
        {
            // Without a draw list to measure with, use the engine's estimate; in world units per unit size.
            var size = NullDrawList.Instance.MeasureText(Font, Text, 1f) * WorldTextSize * MathF.Abs(Transform.LossyScale.Y);
            var p = Transform.Position;
            var topLeft = TopLeft(new Vector2(p.X, p.Y), size);
            return Bounds.FromMinMax(new Vector3(topLeft.X, topLeft.Y - size.Y, p.Z), new Vector3(topLeft.X + size.X, topLeft.Y, p.Z));
        }
    }

    internal override void Draw(in RenderContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var map = context.For(this);
        float pixels = WorldTextSize * MathF.Abs(Transform.LossyScale.Y) * map.PixelsPerUnit;
        if (pixels <= 0) return;
        var p = Transform.Position;
        var at = map.Map(new Vector2(p.X, p.Y));
        var box = context.Draw.MeasureText(Font, Text, pixels);
        context.Draw.DrawText(Font, Text, TopLeft(at, box), pixels, Color);
    }

    /// <summary>The block's top-left corner when its anchor point is at <paramref name="anchorAt"/> (y up).</summary>
    private Vector2 TopLeft(Vector2 anchorAt, Vector2 box)
    {
        int column = (int)Anchor % 3, row = (int)Anchor / 3;
        float x = anchorAt.X - box.X * column * 0.5f;
        float y = anchorAt.Y + box.Y * row * 0.5f;
        return new Vector2(x, y);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (TextMesh)source;
        Text = s.Text;
        Font = s.Font;
        CharacterSize = s.CharacterSize;
        FontSize = s.FontSize;
        Color = s.Color;
        Anchor = s.Anchor;
    }
}
