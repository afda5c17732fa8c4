using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>
/// A picture the renderer can draw. It keeps its pixels so that a backend can upload it when a window
/// exists, and so that headless runs still know its size. <see cref="NativeHandle"/> belongs to the backend.
/// </summary>
public sealed class Texture : EngineObject
{
    public Texture(string name, Bitmap pixels)
    {
        Name = name;
        Pixels = pixels;
    }

    public string Name { get; }
    public Bitmap Pixels { get; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
    public object? NativeHandle { get; set; }
}
