namespace Engine.Imaging;

/// <summary>An image in memory: 8-bit RGBA, rows from the top. Textures are made from these.</summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
