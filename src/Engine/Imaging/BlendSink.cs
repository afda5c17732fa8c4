/*
 * Turns the coverage rows that Rasterizer produces into pixels or into a mask. For painting,
 * PixelCanvas calls BlendSink.Begin to fix paint, inverse transform and clip, and Row then uses
 * that state until the next Begin. For clips and soft shapes MaskSink stores coverage in a float
 * mask as large as the canvas. MaskBlur can soften such a mask before its rows are fed to
 * BlendSink.
 */
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Blends a paint into the bitmap by the coverage of each pixel: source over, straight alpha. Works
/// on whole packed pixels, with integer blending for the common cases (full cover, opaque or empty
/// destination) and floating point only for translucent over translucent.
/// </summary>
internal sealed class BlendSink(Bitmap target) : ICoverageSink
{
    /// <summary>
    /// Indexed by target column, like the coverage array; for a paint that isn't solid, Row refills
    /// x0..x1 before reading it.
    /// </summary>
    private readonly uint[] shades = new uint[target.Width];
    private Paint paint = PixelColor.Transparent;
    private uint solid;
    private bool isSolid;
    private Matrix3x2 inverse;
    private float[]? clip;

    public void Begin(Paint p, Matrix3x2 transform, float[]? clipMask)
    {
        paint = p;
        isSolid = p is SolidPaint;
        if (p is SolidPaint s) solid = Paint.Pack(s.Color);
        // A transform that flattens the plane, such as a scale of 0, has no inverse; gradients are
        // then sampled at pixel coordinates.
        if (!Matrix3x2.Invert(transform, out inverse)) inverse = Matrix3x2.Identity;
        clip = clipMask;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, int x0, int x1, float[] coverage)
    {
        // A view, not a copy, so writes land in the bitmap. On a little-endian machine R is the
        // low byte and A the high one, matching Paint.Pack.
        Span<uint> px = MemoryMarshal.Cast<byte, uint>(target.Rgba.AsSpan());
        int w = target.Width, row = y * w;
        if (!isSolid)
        {
            // Samples at the pixel centre, mapped back into path space. One pixel to the right
            // moves the sample by (M11, M12), so the paint can step along the row without a
            // transform per pixel.
            Vector2 start = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), inverse);
            paint.Row(start.X, start.Y, inverse.M11, inverse.M12, shades.AsSpan(x0, x1 - x0 + 1));
        }
        float[]? mask = clip;
        for (int x = x0; x <= x1; x++)
        {
            float cov = coverage[x];
            if (mask is not null) cov *= mask[row + x];
            if (cov <= 0.002f) continue;
            uint s = isSolid ? solid : shades[x];
            // Coverage scales the paint's alpha to 0..255: an opaque paint at coverage 0.5 gives
            // 128.
            int sa = (int)((s >> 24) * cov + 0.5f);
            if (sa == 0) continue;
            ref uint d = ref px[row + x];
            if (sa >= 255)
            {
                d = s | 0xFF000000u;
                continue;
            }
            uint dv = d;
            int da = (int)(dv >> 24);
            if (da == 0)
            {
                // An empty destination contributes no colour, so the source colour is stored
                // undimmed and only its alpha carries the coverage.
                d = (s & 0x00FFFFFFu) | (uint)sa << 24;
            }
            else if (da == 255)
            {
                // The weights sa and inv add up to 255, which keeps each sum within the 255 * 255
                // that Div255 accepts.
                int inv = 255 - sa;
                uint r = Div255((s & 0xFF) * (uint)sa + (dv & 0xFF) * (uint)inv);
                uint g = Div255((s >> 8 & 0xFF) * (uint)sa + (dv >> 8 & 0xFF) * (uint)inv);
                uint b = Div255((s >> 16 & 0xFF) * (uint)sa + (dv >> 16 & 0xFF) * (uint)inv);
                d = r | g << 8 | b << 16 | 0xFF000000u;
            }
            else
            {
                // Dividing by the combined alpha turns the weighted sum back into straight colour;
                // sa is at least 1 here, so oa is not zero.
                float fa = sa / 255f, keep = da / 255f * (1 - fa), oa = fa + keep, k = 1 / oa;
                uint r = (uint)(((s & 0xFF) * fa + (dv & 0xFF) * keep) * k + 0.5f);
                uint g = (uint)(((s >> 8 & 0xFF) * fa + (dv >> 8 & 0xFF) * keep) * k + 0.5f);
                uint b = (uint)(((s >> 16 & 0xFF) * fa + (dv >> 16 & 0xFF) * keep) * k + 0.5f);
                d = r | g << 8 | b << 16 | (uint)(oa * 255f + 0.5f) << 24;
            }
        }
    }

    // Exact rounding division by 255 for values up to 255 * 255.
    private static uint Div255(uint v)
    {
        // For example 128 * 255 = 32640 becomes 32768, then (32768 + 128) >> 8 = 128.
        v += 128;
        return (v + (v >> 8)) >> 8;
    }
}

/// <summary>Writes coverage into a mask, optionally multiplied by an enclosing mask.</summary>
internal sealed class MaskSink(float[] mask, int width, float[]? outer) : ICoverageSink
{
    /// <summary>
    /// Writes only the pixels it is given, so the mask must start at zero; PixelCanvas.RentMask
    /// provides that.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, int x0, int x1, float[] coverage)
    {
        int o = y * width;
        for (int x = x0; x <= x1; x++)
            mask[o + x] = outer is null ? coverage[x] : coverage[x] * outer[o + x];
    }
}

/// <summary>Three box passes each way approximate a Gaussian blur of a coverage mask, within a box of it.</summary>
internal static class MaskBlur
{
    /// <summary>
    /// The box is inclusive and coverage outside it counts as zero, so callers must widen it by the
    /// blur's reach, as FillSoft does.
    /// </summary>
    public static void Blur(float[] mask, int stride, int x0, int y0, int x1, int y1, int radius)
    {
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        var tmp = new float[Math.Max(w, h)];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = y0; y <= y1; y++) BoxLine(mask, y * stride + x0, 1, w, radius, tmp);
            for (int x = x0; x <= x1; x++) BoxLine(mask, y0 * stride + x, stride, h, radius, tmp);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxLine(float[] m, int start, int stride, int n, int r, float[] tmp)
    {
        float inv = 1f / (2 * r + 1), sum = 0;
        for (int i = -r; i <= r; i++) sum += i >= 0 && i < n ? m[start + i * stride] : 0;
        for (int i = 0; i < n; i++)
        {
            tmp[i] = sum * inv;
            int add = i + r + 1, sub = i - r;
            if (add < n) sum += m[start + add * stride];
            if (sub >= 0) sum -= m[start + sub * stride];
        }
        for (int i = 0; i < n; i++) m[start + i * stride] = tmp[i];
    }
}
