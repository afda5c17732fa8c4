using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>Blends a paint into the bitmap by the coverage of each pixel: source over, straight alpha.</summary>
internal sealed class BlendSink(Bitmap target) : ICoverageSink
{
    private readonly PixelColor[] shades = new PixelColor[target.Width];
    private Paint paint = PixelColor.Transparent;
    private PixelColor solid;
    private bool isSolid;
    private byte sr, sg, sb;
    private Matrix3x2 inverse;
    private float[]? clip;

    public void Begin(Paint p, Matrix3x2 transform, float[]? clipMask)
    {
        paint = p;
        isSolid = p is SolidPaint;
        if (p is SolidPaint s)
        {
            solid = s.Color;
            sr = PixelCanvas.ToByte(solid.R);
            sg = PixelCanvas.ToByte(solid.G);
            sb = PixelCanvas.ToByte(solid.B);
        }
        if (!Matrix3x2.Invert(transform, out inverse)) inverse = Matrix3x2.Identity;
        clip = clipMask;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, int x0, int x1, float[] coverage)
    {
        byte[] px = target.Rgba;
        int w = target.Width;
        if (!isSolid)
        {
            Vector2 start = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), inverse);
            paint.Row(start.X, start.Y, inverse.M11, inverse.M12, shades.AsSpan(x0, x1 - x0 + 1));
        }
        bool opaqueSolid = isSolid && solid.A >= 0.999f;
        for (int x = x0; x <= x1; x++)
        {
            float cov = coverage[x];
            if (clip is not null) cov *= clip[y * w + x];
            if (cov <= 0.0005f) continue;
            int i = (y * w + x) * 4;
            if (opaqueSolid && cov >= 0.999f)
            {
                px[i] = sr;
                px[i + 1] = sg;
                px[i + 2] = sb;
                px[i + 3] = 255;
                continue;
            }
            PixelColor c = isSolid ? solid : shades[x];
            float sa = c.A * cov;
            if (sa <= 0.0005f) continue;
            if (sa >= 0.999f)
            {
                px[i] = PixelCanvas.ToByte(c.R);
                px[i + 1] = PixelCanvas.ToByte(c.G);
                px[i + 2] = PixelCanvas.ToByte(c.B);
                px[i + 3] = 255;
                continue;
            }
            float da = px[i + 3] * (1 / 255f);
            float keep = da * (1 - sa);
            float oa = sa + keep;
            float k = 1 / oa;
            float s255 = 255f * sa;
            px[i] = (byte)((c.R * s255 + px[i] * keep) * k + 0.5f);
            px[i + 1] = (byte)((c.G * s255 + px[i + 1] * keep) * k + 0.5f);
            px[i + 2] = (byte)((c.B * s255 + px[i + 2] * keep) * k + 0.5f);
            px[i + 3] = (byte)(oa * 255f + 0.5f);
        }
    }
}

/// <summary>Writes coverage into a mask, optionally multiplied by an enclosing mask.</summary>
internal sealed class MaskSink(float[] mask, int width, float[]? outer) : ICoverageSink
{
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
