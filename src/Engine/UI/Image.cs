/*
 * Draws a sprite or flat colour through one of two paths. Draw takes the tinted colour from
 * Graphic, fits the rectangle to the sprite's proportions if asked, and then either emits one
 * quad, cropped for a straight fill, or hands over to DrawRadial, which builds a triangle fan. All
 * geometry is worked out in the widget's local space, with y upwards, and goes through ToScreen
 * only at the end. The arrays are scratch buffers that each draw overwrites, so their contents
 * mean nothing between calls.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Simple ignores the fill method, origin, direction and amount.
/// </summary>
public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or, without one, a plain colour) stretched over the widget's rectangle; as a filled
/// image only a share of it is drawn, from one edge or round from one side.
/// </summary>
public sealed class Image : Graphic, IFillable
{
    private float _fillAmount = 1f;
    private readonly Vector2[] _corners = new Vector2[4];
    /// <summary>
    /// The fan needs at most 7 points: the centre, the start, four corners and the end. That makes
    /// 5 triangles, or 15 indices, so 8 and 18 are enough.
    /// </summary>
    private readonly Vector2[] _fanPositions = new Vector2[8];
    private readonly Vector2[] _fanUvs = new Vector2[8];
    private readonly Color[] _fanColors = new Color[8];
    private readonly int[] _fanIndices = new int[18];

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.
    /// Radial: 0 starts at the bottom, 1 at the right, 2 at the top, 3 at the left.
    /// </summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>The share drawn, 0 to 1, when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        rt.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
        // With both anchors at one point SizeDelta is the size itself; with stretched anchors it
        // would be added to the span between them.
        rt.AnchorMax = rt.AnchorMin;
    }

    protected internal override void Draw(IDrawList draw, in UiDrawState state)
    {
        if (RectTransform is not { } rt) return;
        var color = EffectiveColor(state);
        if (color.A <= 0f) return;
        // The fit comes before the fill, so a fill amount is a share of the fitted sprite and not
        // of the whole widget.
        var r = DrawRect(rt.Rect);
        var uv = Sprite?.UvRect ?? new RectF(0, 0, 1, 1);
        var tex = Sprite?.Texture;
        var world = rt.LocalToWorld;

        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
        {
            DrawRadial(draw, tex, r, uv, color, world, state);
            return;
        }
        if (Type == ImageType.Filled)
        {
            float f = _fillAmount;
            if (f <= 0f) return;
            if (FillMethod == FillMethod.Horizontal)
            {
                // Rectangle and texture area shrink by the same share, so the sprite is cropped
                // and not squeezed. At 0.25 from the right, a width of 200 leaves the last 50
                // units, showing the last quarter of the texture.
                float w = r.Width * f, uw = uv.Width * f;
                r = FillOrigin == 1 ? new RectF(r.XMax - w, r.Y, w, r.Height) : new RectF(r.X, r.Y, w, r.Height);
                uv = FillOrigin == 1 ? new RectF(uv.XMax - uw, uv.Y, uw, uv.Height) : new RectF(uv.X, uv.Y, uw, uv.Height);
            }
            else
            {
                float h = r.Height * f, uh = uv.Height * f;
                r = FillOrigin == 1 ? new RectF(r.X, r.YMax - h, r.Width, h) : new RectF(r.X, r.Y, r.Width, h);
                uv = FillOrigin == 1 ? new RectF(uv.X, uv.YMax - uh, uv.Width, uh) : new RectF(uv.X, uv.Y, uv.Width, uh);
            }
        }
        _corners[0] = ToScreen(new Vector2(r.X, r.Y), world, state);
        _corners[1] = ToScreen(new Vector2(r.XMax, r.Y), world, state);
        _corners[2] = ToScreen(new Vector2(r.XMax, r.YMax), world, state);
        _corners[3] = ToScreen(new Vector2(r.X, r.YMax), world, state);
        draw.DrawQuad(tex, _corners, uv, color);
    }

    private RectF DrawRect(RectF r)
    {
        // Both heights are divisors below, so an empty one leaves the rectangle as it is.
        if (!PreserveAspect || Sprite == null || Sprite.Rect.Height <= 0 || r.Height <= 0) return r;
        float spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
        float rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            // A wider sprite keeps the full width and is centred vertically: 200 by 100 in a 100
            // by 100 rectangle becomes 100 by 50, moved up by 25.
            float h = r.Width / spriteAspect;
            return new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
    }

    // A fan from the centre: the start point on the edge, the corners passed on the way, the end point.
    private void DrawRadial(IDrawList draw, Texture? tex, RectF r, RectF uv, Color color, Matrix3x2 world, in UiDrawState state)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        var center = r.Center;
        // Angles run counter-clockwise from the right, so clockwise filling uses a direction of
        // -1.
        float start = FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float dir = FillClockwise ? -1f : 1f;
        float sweep = f * MathF.Tau;

        int n = 0;
        _fanPositions[n++] = center;
        _fanPositions[n++] = EdgePoint(r, start);
        // The rectangle's corners as angles from the centre, visited in the fill's direction.
        float half = MathF.Atan2(r.Height / 2, r.Width / 2);
        Span<float> cornerAngles = stackalloc float[] { half, MathF.PI - half, MathF.PI + half, MathF.Tau - half };
        Span<float> along = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            // Turns each corner's angle into its distance from the start along the fill, from 0 up
            // to a full turn. The remainder keeps the sign of its input, hence the correction for
            // negatives. Starting at the top and going clockwise, the top right corner of a square
            // is (45 - 90) * -1 = 45 degrees along.
            float a = (cornerAngles[i] - start) * dir;
            a %= MathF.Tau;
            if (a < 0) a += MathF.Tau;
            along[i] = a;
        }
        // Picks the nearest unused corner inside the sweep on each round, as the fan's points must
        // follow the edge in order. A quarter fill of a square from the top passes one corner,
        // giving four points and two triangles. The tolerance skips a corner that coincides with
        // the start or end point, which is added anyway.
        for (int k = 0; k < 4; k++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
                if (along[i] > 1e-5f && along[i] < sweep - 1e-5f && (best < 0 || along[i] < along[best])) best = i;
            if (best < 0) break;
            _fanPositions[n++] = EdgePoint(r, start + dir * along[best]);
            // Marks the corner as used, since this value fails the sweep test.
            along[best] = float.MaxValue;
        }
        _fanPositions[n++] = EdgePoint(r, start + dir * sweep);

        for (int i = 0; i < n; i++)
        {
            var p = _fanPositions[i];
            // Texture coordinates come from the local position, so they must be computed before
            // ToScreen overwrites it below.
            _fanUvs[i] = new Vector2(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (p.Y - r.Y) / r.Height * uv.Height);
            // Vertices stay white because the tint goes to DrawTriangles as its own argument.
            _fanColors[i] = Color.White;
            _fanPositions[i] = ToScreen(p, world, state);
        }
        int ni = 0;
        // Every triangle joins the centre, point 0, to two neighbouring edge points.
        for (int i = 1; i < n - 1; i++)
        {
            _fanIndices[ni++] = 0;
            _fanIndices[ni++] = i;
            _fanIndices[ni++] = i + 1;
        }
        draw.DrawTriangles(tex, _fanPositions.AsSpan(0, n), _fanUvs.AsSpan(0, n), _fanColors.AsSpan(0, n), _fanIndices.AsSpan(0, ni), color);
    }

    private static Vector2 EdgePoint(RectF r, float angle)
    {
        var c = r.Center;
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        // Distance along the ray to the vertical sides; a nearly vertical ray never meets them,
        // and the large value also avoids dividing by zero. The nearer side wins: in a 200 by 100
        // rectangle, 45 degrees gives about 141 against 71, so the point lies on the top edge, 50
        // right of the centre.
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : (r.Width / 2) / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : (r.Height / 2) / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        // The base copies the colour and raycast setting; the scratch buffers are left out, as
        // each image fills its own when drawn.
        base.CopyFrom(source, map);
        var s = (Image)source;
        Sprite = s.Sprite;
        Type = s.Type;
        FillMethod = s.FillMethod;
        FillOrigin = s.FillOrigin;
        FillClockwise = s.FillClockwise;
        _fillAmount = s._fillAmount;
        PreserveAspect = s.PreserveAspect;
    }
}
