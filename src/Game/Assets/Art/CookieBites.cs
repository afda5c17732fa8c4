using Engine.Imaging;

namespace Game.Assets.Art;

/// <summary>
/// A cookie with bites taken out of it: each bite is a round cut with tooth scallops along its edge
/// and a toasted rim where the cookie was bitten. Bites come in a fixed order around the cookie, the
/// last one taking most of what is left.
/// </summary>
public static class CookieBites
{
    /// <summary>The most bites a picture can show.</summary>
    public const int Most = 5;

    // Bite centres and radii in the cookie's 256-unit picture, in the order they are taken.
    private static readonly (float X, float Y, float R)[] Bites =
    [
        (222, 62, 66), (232, 186, 64), (40, 204, 66), (30, 58, 66), (150, 130, 92),
    ];

    private const int Teeth = 11;
    private const float RimWidth = 9f;

    /// <summary>A copy of <paramref name="whole"/> with the first <paramref name="bites"/> bites taken out.</summary>
    public static Bitmap Take(Bitmap whole, int bites)
    {
        var b = new Bitmap(whole.Width, whole.Height);
        whole.Rgba.CopyTo(b.Rgba, 0);
        float sx = whole.Width / 256f, sy = whole.Height / 256f;
        int n = Math.Clamp(bites, 0, Bites.Length);
        var px = b.Rgba;
        for (int y = 0; y < b.Height; y++)
        for (int x = 0; x < b.Width; x++)
        {
            int i = (y * b.Width + x) * 4;
            if (px[i + 3] == 0) continue;
            float u = (x + 0.5f) / sx, v = (y + 0.5f) / sy;
            float depth = float.MaxValue;
            for (int k = 0; k < n; k++) depth = Math.Min(depth, Outside(Bites[k], u, v));
            if (depth <= 0f)
            {
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = 0;
            }
            else if (depth < RimWidth)
            {
                // Toasted crumb along the bitten edge, darkest right at the edge.
                float dark = 0.35f * (1f - depth / RimWidth);
                px[i] = (byte)(px[i] * (1f - dark));
                px[i + 1] = (byte)(px[i + 1] * (1f - dark * 1.15f));
                px[i + 2] = (byte)(px[i + 2] * (1f - dark * 1.3f));
            }
        }
        return b;
    }

    /// <summary>How far a point lies outside one bite (negative inside): a disc with rounded teeth around its rim.</summary>
    private static float Outside((float X, float Y, float R) bite, float u, float v)
    {
        float dx = u - bite.X, dy = v - bite.Y;
        float best = MathF.Sqrt(dx * dx + dy * dy) - bite.R;
        float tooth = bite.R * 0.2f;
        // Beyond the teeth and the rim, the teeth cannot matter.
        if (best > tooth + RimWidth) return best - tooth;
        for (int t = 0; t < Teeth; t++)
        {
            float a = MathF.Tau * t / Teeth + bite.X * 0.01f;
            float tx = bite.X + MathF.Cos(a) * bite.R, ty = bite.Y + MathF.Sin(a) * bite.R;
            float ex = u - tx, ey = v - ty;
            best = Math.Min(best, MathF.Sqrt(ex * ex + ey * ey) - tooth);
        }
        return best;
    }
}
