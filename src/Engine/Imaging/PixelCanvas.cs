using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Paints anti-aliased shapes onto a <see cref="Bitmap"/> on the CPU: fills with solid colours or
/// gradients, source-over blending into straight alpha, an optional clip, and a transform stack so a
/// picture can be drawn in its own design units and scaled to any size.
/// </summary>
public sealed partial class PixelCanvas
{
    private readonly Rasterizer rasterizer;
    private readonly Stack<Matrix3x2> savedTransforms = new();
    private readonly Stack<float[]?> savedClips = new();
    private readonly Stack<float[]> spareMasks = new();
    private readonly BlendSink blend;
    private float[]? clip;

    public PixelCanvas(Bitmap target)
    {
        Target = target;
        rasterizer = new Rasterizer(target.Width, target.Height);
        blend = new BlendSink(target);
    }

    public Bitmap Target { get; }
    public int Width => Target.Width;
    public int Height => Target.Height;

    /// <summary>Maps path coordinates to pixels; starts as identity.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Applies <paramref name="m"/> before the current transform until the returned scope ends.</summary>
    public Scope Push(Matrix3x2 m)
    {
        savedTransforms.Push(Transform);
        Transform = m * Transform;
        return new Scope(this, ScopeKind.Transform);
    }

    public Scope PushTranslate(float dx, float dy) => Push(Matrix3x2.CreateTranslation(dx, dy));

    public Scope PushScale(float sx, float sy, float cx = 0, float cy = 0) => Push(Matrix3x2.CreateScale(sx, sy, new Vector2(cx, cy)));

    public Scope PushRotate(float radians, float cx = 0, float cy = 0) => Push(Matrix3x2.CreateRotation(radians, new Vector2(cx, cy)));

    /// <summary>Limits painting to the inside of <paramref name="path"/> (within any clip already set) until the scope ends.</summary>
    public Scope PushClip(VectorPath path, FillRule rule = FillRule.NonZero)
    {
        float[] mask = RentMask();
        rasterizer.Fill(path, Transform, rule, new MaskSink(mask, Width, clip));
        savedClips.Push(clip);
        clip = mask;
        return new Scope(this, ScopeKind.Clip);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(PixelColor color)
    {
        byte[] px = Target.Rgba;
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
    }

    public void Fill(VectorPath path, Paint paint, FillRule rule = FillRule.NonZero)
    {
        blend.Begin(paint, Transform, clip);
        rasterizer.Fill(path, Transform, rule, blend);
    }

    /// <summary>Paints a band of the given width centred on the path's outline (open contours get round caps).</summary>
    public void Stroke(VectorPath path, Paint paint, float width) => Fill(Stroker.Stroke(path, width), paint);

    /// <summary>
    /// Fills the shape after first stroking its outline, so that a line of width/2 shows around it.
    /// </summary>
    public void FillOutlined(VectorPath path, Paint fill, PixelColor outline, float outlineWidth)
    {
        if (outlineWidth > 0) Stroke(path, outline, outlineWidth);
        Fill(path, fill);
    }

    /// <summary>
    /// Fills the shape softened by a blur of the given radius in pixels (shadows, glows). Blurring
    /// costs a full-size pass, so keep it for a few shapes per picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillSoft(VectorPath path, PixelColor color, float blurRadius)
    {
        int radius = Math.Max(1, (int)MathF.Round(blurRadius / 2));
        (Vector2 min, Vector2 max) = path.Transformed(Transform).Bounds();
        // Three box passes spread coverage by up to three radii; only that box needs work.
        int spread = radius * 3 + 2;
        int x0 = Math.Max(0, (int)min.X - spread), y0 = Math.Max(0, (int)min.Y - spread);
        int x1 = Math.Min(Width - 1, (int)max.X + spread), y1 = Math.Min(Height - 1, (int)max.Y + spread);
        if (x0 > x1 || y0 > y1) return;
        float[] mask = RentMask();
        rasterizer.Fill(path, Transform, FillRule.NonZero, new MaskSink(mask, Width, null));
        MaskBlur.Blur(mask, Width, x0, y0, x1, y1, radius);
        blend.Begin(color, Transform, clip);
        var row = new float[Width + 2];
        for (int y = y0; y <= y1; y++)
        {
            Array.Copy(mask, y * Width + x0, row, x0, x1 - x0 + 1);
            blend.Row(y, x0, x1, row);
        }
        spareMasks.Push(mask);
    }

    /// <summary>A soft shadow of the shape, offset in path units, under whatever is drawn next.</summary>
    public void DropShadow(VectorPath path, float dx, float dy, PixelColor color, float blurRadius) =>
        FillSoft(path.Translated(dx, dy), color, blurRadius);

    private void Pop(ScopeKind kind)
    {
        if (kind == ScopeKind.Transform)
        {
            Transform = savedTransforms.Pop();
            return;
        }
        if (clip is not null) spareMasks.Push(clip);
        clip = savedClips.Pop();
    }

    // Clip and blur masks are full-size; reusing them keeps a picture with many clips from churning memory.
    private float[] RentMask()
    {
        if (spareMasks.Count == 0) return new float[Width * Height];
        float[] m = spareMasks.Pop();
        Array.Clear(m);
        return m;
    }

    internal static byte ToByte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : v * 255f + 0.5f);

    public enum ScopeKind
    {
        Transform,
        Clip,
    }

    /// <summary>Undoes one <c>Push...</c> when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly PixelCanvas canvas;
        private readonly ScopeKind kind;

        internal Scope(PixelCanvas canvas, ScopeKind kind)
        {
            this.canvas = canvas;
            this.kind = kind;
        }

        public void Dispose() => canvas?.Pop(kind);
    }
}
