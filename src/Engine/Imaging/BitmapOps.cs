/*
 * Resamples a bitmap into a new one and composites one bitmap onto another in place. Both methods
 * read straight-alpha bytes, weight colour by alpha while mixing and divide the weight out again
 * before storing. They share no state; ContactSheet chains them, shrinking with Resize and then
 * placing the result with Draw.
 */
using System.Runtime.CompilerServices;
namespace Engine.Imaging;

/// <summary>Whole-bitmap helpers: resampling and drawing one bitmap onto another.</summary>
public static class BitmapOps
{
    /// <summary>A resized copy; each target pixel averages the source area it covers (premultiplied, so edges keep their colour).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Bitmap Resize(Bitmap src, int width, int height)
    {
        var dst = new Bitmap(width, height);
        float sx = src.Width / (float)width, sy = src.Height / (float)height;
        for (int y = 0; y < height; y++)
        {
            // Rows y0 up to but not including y1 feed this target row, in whole source pixels.
            // Shrinking 5 rows to 2 gives 0..1 and 2..4; enlarging 2 to 4 has a step of 0.5, where
            // Max still ensures one row.
            int y0 = (int)(y * sy), y1 = Math.Max(y0 + 1, (int)((y + 1) * sy));
            for (int x = 0; x < width; x++)
            {
                int x0 = (int)(x * sx), x1 = Math.Max(x0 + 1, (int)((x + 1) * sx));
                float r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int yy = y0; yy < y1 && yy < src.Height; yy++)
                    for (int xx = x0; xx < x1 && xx < src.Width; xx++)
                    {
                        int i = (yy * src.Width + xx) * 4;
                        float pa = src.Rgba[i + 3];
                        r += src.Rgba[i] * pa;
                        g += src.Rgba[i + 1] * pa;
                        b += src.Rgba[i + 2] * pa;
                        a += pa;
                        n++;
                    }
                int o = (y * width + x) * 4;
                // With no alpha at all the pixel keeps the zeros of the new array, which avoids 0
                // / 0. Colour is divided by summed alpha but alpha by the pixel count: opaque red
                // beside an empty pixel gives full red at alpha 128.
                if (a > 0)
                {
                    dst.Rgba[o] = (byte)(r / a + 0.5f);
                    dst.Rgba[o + 1] = (byte)(g / a + 0.5f);
                    dst.Rgba[o + 2] = (byte)(b / a + 0.5f);
                    dst.Rgba[o + 3] = (byte)(a / Math.Max(1, n) + 0.5f);
                }
            }
        }
        return dst;
    }

    /// <summary>Draws <paramref name="src"/> at (x, y) of <paramref name="dst"/>, source over, clipped to the target.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(Bitmap dst, Bitmap src, int x, int y)
    {
        for (int sy = 0; sy < src.Height; sy++)
        {
            int ty = y + sy;
            if (ty < 0 || ty >= dst.Height) continue;
            for (int sx = 0; sx < src.Width; sx++)
            {
                int tx = x + sx;
                if (tx < 0 || tx >= dst.Width) continue;
                int si = (sy * src.Width + sx) * 4, di = (ty * dst.Width + tx) * 4;
                float sa = src.Rgba[si + 3] / 255f;
                if (sa <= 0) continue;
                // The destination shows only through what the source leaves open. Since sa is
                // above zero here, so is oa, and the division below is defined.
                float da = dst.Rgba[di + 3] / 255f, keep = da * (1 - sa), oa = sa + keep;
                for (int c = 0; c < 3; c++)
                    dst.Rgba[di + c] = (byte)((src.Rgba[si + c] * sa + dst.Rgba[di + c] * keep) / oa + 0.5f);
                dst.Rgba[di + 3] = (byte)(oa * 255 + 0.5f);
            }
        }
    }
}
