using System.Runtime.CompilerServices;
using Engine.Imaging;

namespace Engine.Platform;

/// <summary>
/// Prepares a picture for the GPU. Fully transparent pixels take the colour of an opaque neighbour
/// (alpha stays 0): filtering blends neighbouring texels before alpha blending, and black behind the
/// transparent edge would otherwise show as a dark fringe around every scaled sprite. The smaller
/// copies (mipmaps) are made here too, so that all of a picture's preparation can run on any thread,
/// ahead of the frame that uploads it, which then only hands the bytes to the GPU.
/// </summary>
public static class TextureUpload
{
    private const int Passes = 2;
    private static readonly ConditionalWeakTable<Bitmap, Prepared> s_prepared = new();

    /// <summary>The bytes to upload, every mipmap level after the full picture, and how many levels.</summary>
    public sealed record Prepared(byte[] Data, int Levels);

    // Marks a bitmap whose bytes went to the GPU and were dropped here; a later upload (another window) prepares again.
    private static readonly Prepared s_uploaded = new([], 0);

    /// <summary>Prepares a picture's upload, or gives the one prepared ahead (thread-safe).</summary>
    public static Prepared Prepare(Bitmap bitmap)
    {
        if (s_prepared.TryGetValue(bitmap, out var ready) && !ReferenceEquals(ready, s_uploaded)) return ready;
        var made = WithMipmaps(Bleed(bitmap), bitmap.Width, bitmap.Height);
        // Kept only where nothing is yet: a worker that finishes after the main thread made and uploaded
        // the same picture must not put back bytes the GPU already has (they would be kept for good).
        s_prepared.TryAdd(bitmap, made);
        return made;
    }

    /// <summary>Drops a prepared upload once the GPU has its copy, so that the bytes are not kept twice.</summary>
    public static void Forget(Bitmap bitmap) => s_prepared.AddOrUpdate(bitmap, s_uploaded);

    /// <summary>Whether the bitmap has been prepared (or already uploaded) since it was made.</summary>
    public static bool IsPrepared(Bitmap bitmap) => s_prepared.TryGetValue(bitmap, out _);

    /// <summary>
    /// Appends each half-size level (2×2 averages, an odd last row or column folded into its
    /// neighbour) down to 1×1, sized as the GPU upload expects: each level half the one before, at least 1.
    /// </summary>
    internal static Prepared WithMipmaps(byte[] level0, int width, int height, int channels = 4)
    {
        int total = 0, levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var data = new byte[total];
        Buffer.BlockCopy(level0, 0, data, 0, width * height * channels);
        int src = 0, dst = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    int a = src + (y0 * w + x0) * channels, b = src + (y0 * w + x1) * channels;
                    int c = src + (y1 * w + x0) * channels, d = src + (y1 * w + x1) * channels;
                    int o = dst + (y * nw + x) * channels;
                    for (int k = 0; k < channels; k++)
                        data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return new Prepared(data, levels);
    }

    /// <summary>The pixels to upload: the bitmap's own bytes when nothing needs filling, else a filled copy.</summary>
    internal static byte[] Bleed(Bitmap bitmap)
    {
        var src = bitmap.Rgba;
        bool anyHidden = false;
        for (int i = 3; i < src.Length; i += 4)
            if (src[i] == 0 && (src[i - 3] | src[i - 2] | src[i - 1]) == 0) { anyHidden = true; break; }
        if (!anyHidden) return src;

        int w = bitmap.Width, h = bitmap.Height;
        var data = (byte[])src.Clone();
        // Which pixels carry a colour worth spreading: opaque ones, then those filled by an earlier pass.
        var known = new bool[w * h];
        for (int p = 0; p < known.Length; p++) known[p] = data[p * 4 + 3] != 0;
        var next = new bool[known.Length];

        for (int pass = 0; pass < Passes; pass++)
        {
            Array.Copy(known, next, known.Length);
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int p = y * w + x;
                if (known[p]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int yy = y + dy;
                    if ((uint)yy >= (uint)h) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int xx = x + dx;
                        if ((uint)xx >= (uint)w) continue;
                        int q = yy * w + xx;
                        if (!known[q]) continue;
                        r += data[q * 4]; g += data[q * 4 + 1]; b += data[q * 4 + 2]; n++;
                    }
                }
                if (n == 0) continue;
                data[p * 4] = (byte)(r / n);
                data[p * 4 + 1] = (byte)(g / n);
                data[p * 4 + 2] = (byte)(b / n);
                next[p] = true;
            }
            (known, next) = (next, known);
        }
        return data;
    }
}
