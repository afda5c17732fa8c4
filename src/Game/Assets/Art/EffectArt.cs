using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Small soft pictures for particles, swipe trails and the cookie's bite cut-outs.</summary>
internal static class EffectArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add(ArtNames.Glow, 64, 64, c => c.FillCircle(32, 32, 32,
            new RadialGradient(32, 32, 32, (0f, PixelColor.White), (0.4f, PixelColor.White.WithAlpha(0.6f)), (1f, PixelColor.White.WithAlpha(0f)))));
        r.Add(ArtNames.SparkleParticle, 64, 64, c =>
        {
            c.FillCircle(32, 32, 20, new RadialGradient(32, 32, 20, (0f, PixelColor.White.WithAlpha(0.7f)), (1f, PixelColor.White.WithAlpha(0f))));
            Sparkle(c, 32, 32, 30, PixelColor.White);
            Sparkle(c, 32, 32, 14, PixelColor.Hex(0xFFF6C0));
        });
        r.Item(ArtNames.BiteMask, BiteMask);
    }

    /// <summary>The shape one bite takes out: a round bite with tooth scallops along its edge, in white for masking.</summary>
    public static void BiteMask(PixelCanvas c)
    {
        var bite = Shapes.Circle(128, 128, 96);
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.Tau * i / 10;
            bite.Add(Shapes.Circle(128 + MathF.Cos(a) * 96, 128 + MathF.Sin(a) * 96, 22));
        }
        c.Fill(bite, PixelColor.White);
        c.Fill(Shapes.Circle(128, 128, 70), PixelColor.Hex(0xF2F2F2));
    }
}
