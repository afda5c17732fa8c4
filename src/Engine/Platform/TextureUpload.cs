using Engine.Imaging;

namespace Engine.Platform;

/// <summary>
/// Prepares a picture for the GPU. Fully transparent pixels take the colour of an opaque neighbour
/// (alpha stays 0): filtering blends neighbouring texels before alpha blending, and black behind the
/// transparent edge would otherwise show as a dark fringe around every scaled sprite.
/// </summary>
internal static class TextureUpload
{
    private const int Passes = 2;

    /// <summary>The pixels to upload: the bitmap's own bytes when nothing needs filling, else a filled copy.</summary>
    public static byte[] Bleed(Bitmap bitmap)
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
