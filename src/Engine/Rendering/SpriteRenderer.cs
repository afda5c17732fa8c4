using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's place: the sprite's world size (pixels ÷ pixels per unit) around its
/// pivot, through the object's position, rotation and scale, tinted by <see cref="Color"/> times the
/// material's colour. Flipping mirrors the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => SharedMaterial = Material.DefaultSprite;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The sprite's rectangle in the object's space, flips applied; empty without a sprite.</summary>
    public RectF LocalRect
    {
        get
        {
            if (Sprite == null) return default;
            var b = Sprite.Bounds;
            float x0 = b.X, x1 = b.XMax, y0 = b.Y, y1 = b.YMax;
            if (FlipX) (x0, x1) = (-x1, -x0);
            if (FlipY) (y0, y1) = (-y1, -y0);
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            if (Sprite == null) return new Bounds(p, Vector3.Zero);
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(r.Max, m);
            var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Bounds.FromMinMax(new Vector3(min, p.Z), new Vector3(max, p.Z));
        }
    }

    internal override void Draw(in RenderContext context)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var map = context.For(this);
        var m = Transform.LocalToWorld;
        var b = sprite.Bounds;
        var uv = sprite.UvRect;
        float x0 = b.X, x1 = b.XMax, y0 = b.Y, y1 = b.YMax;
        // Mirroring the corners about the pivot and running the texture backwards keeps the corner order.
        if (FlipX) { (x0, x1) = (-x1, -x0); uv = new RectF(uv.XMax, uv.Y, -uv.Width, uv.Height); }
        if (FlipY) { (y0, y1) = (-y1, -y0); uv = new RectF(uv.X, uv.YMax, uv.Width, -uv.Height); }

        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = map.Map(Vector2.Transform(new Vector2(x0, y0), m));
        corners[1] = map.Map(Vector2.Transform(new Vector2(x1, y0), m));
        corners[2] = map.Map(Vector2.Transform(new Vector2(x1, y1), m));
        corners[3] = map.Map(Vector2.Transform(new Vector2(x0, y1), m));
        var tint = SharedMaterial is { } mat ? Color * mat.Color : Color;
        context.Draw.DrawQuad(sprite.Texture, corners, uv, tint);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (SpriteRenderer)source;
        Sprite = s.Sprite;
        Color = s.Color;
        FlipX = s.FlipX;
        FlipY = s.FlipY;
    }
}
