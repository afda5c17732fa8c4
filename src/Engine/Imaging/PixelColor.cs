namespace Engine.Imaging;

/// <summary>A straight-alpha colour with four channels from 0 to 1.</summary>
public readonly record struct PixelColor(float R, float G, float B, float A = 1f)
{
    public static readonly PixelColor Transparent = new(0, 0, 0, 0);
    public static readonly PixelColor White = new(1, 1, 1);
    public static readonly PixelColor Black = new(0, 0, 0);

    /// <summary>From 0xRRGGBB, opaque.</summary>
    public static PixelColor Hex(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static PixelColor Lerp(PixelColor a, PixelColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public PixelColor WithAlpha(float a) => this with { A = a };

    /// <summary>Mixes towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public PixelColor Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    /// <summary>Mixes towards black by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public PixelColor Darker(float amount) => Lerp(this, Black with { A = A }, amount);
}
