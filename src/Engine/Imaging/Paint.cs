using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>What a fill puts into the covered pixels: a colour per point of the path's own space.</summary>
public abstract class Paint
{
    public static implicit operator Paint(PixelColor c) => new SolidPaint(c);

    /// <summary>The colour at a point of the path's space (before the canvas transform).</summary>
    public abstract PixelColor At(float x, float y);

    /// <summary>
    /// Colours at (x, y), (x + dx, y + dy), ... for a run of pixels, packed as in <see cref="Pack"/>:
    /// one call per row instead of one per pixel.
    /// </summary>
    public virtual void Row(float x, float y, float dx, float dy, Span<uint> dst)
    {
        for (int i = 0; i < dst.Length; i++) dst[i] = Pack(At(x + i * dx, y + i * dy));
    }

    /// <summary>A colour as the four bytes R, G, B, A in memory order (little-endian), as a bitmap stores it.</summary>
    public static uint Pack(PixelColor c) =>
        PixelCanvas.ToByte(c.R) | (uint)PixelCanvas.ToByte(c.G) << 8 | (uint)PixelCanvas.ToByte(c.B) << 16 | (uint)PixelCanvas.ToByte(c.A) << 24;
}

public sealed class SolidPaint(PixelColor color) : Paint
{
    public PixelColor Color { get; } = color;

    public override PixelColor At(float x, float y) => Color;
}

/// <summary>A colour ramp from 0 to 1, looked up through a table so gradients cost little per pixel.</summary>
public sealed class ColorRamp
{
    private const int Size = 256;
    private readonly PixelColor[] table = new PixelColor[Size];
    private readonly uint[] packed = new uint[Size];

    /// <summary>Stops as (position 0..1, colour) pairs in increasing position.</summary>
    public ColorRamp(params (float At, PixelColor Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A ramp needs at least one stop.", nameof(stops));
        for (int i = 0; i < Size; i++)
        {
            float t = i / (float)(Size - 1);
            int k = 0;
            while (k < stops.Length - 1 && stops[k + 1].At < t) k++;
            if (t <= stops[0].At) table[i] = stops[0].Color;
            else if (k == stops.Length - 1) table[i] = stops[k].Color;
            else
            {
                float span = stops[k + 1].At - stops[k].At;
                float f = span <= 0 ? 1 : (t - stops[k].At) / span;
                table[i] = PixelColor.Lerp(stops[k].Color, stops[k + 1].Color, f);
            }
            packed[i] = Paint.Pack(table[i]);
        }
    }

    public PixelColor At(float t) => table[Index(t)];

    public uint PackedAt(float t) => packed[Index(t)];

    private static int Index(float t) => (int)((t <= 0 ? 0 : t >= 1 ? 1 : t) * (Size - 1) + 0.5f);
}

/// <summary>Colours change along the line from <paramref name="from"/> to <paramref name="to"/>, constant beyond the ends.</summary>
public sealed class LinearGradient(Vector2 from, Vector2 to, ColorRamp ramp) : Paint
{
    private readonly Vector2 axis = (to - from) / MathF.Max(1e-6f, (to - from).LengthSquared());

    public LinearGradient(float x0, float y0, float x1, float y1, params (float At, PixelColor Color)[] stops)
        : this(new Vector2(x0, y0), new Vector2(x1, y1), new ColorRamp(stops))
    {
    }

    public override PixelColor At(float x, float y) => ramp.At((x - from.X) * axis.X + (y - from.Y) * axis.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Row(float x, float y, float dx, float dy, Span<uint> dst)
    {
        float t = (x - from.X) * axis.X + (y - from.Y) * axis.Y, dt = dx * axis.X + dy * axis.Y;
        for (int i = 0; i < dst.Length; i++) dst[i] = ramp.PackedAt(t + i * dt);
    }
}

/// <summary>Colours change with the (elliptical) distance from a centre; 1 is reached at the radii.</summary>
public sealed class RadialGradient(Vector2 centre, float rx, float ry, ColorRamp ramp) : Paint
{
    private readonly float invRx = 1 / MathF.Max(1e-6f, rx);
    private readonly float invRy = 1 / MathF.Max(1e-6f, ry);

    public RadialGradient(float cx, float cy, float r, params (float At, PixelColor Color)[] stops)
        : this(new Vector2(cx, cy), r, r, new ColorRamp(stops))
    {
    }

    public override PixelColor At(float x, float y)
    {
        float dx = (x - centre.X) * invRx, dy = (y - centre.Y) * invRy;
        return ramp.At(MathF.Sqrt(dx * dx + dy * dy));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Row(float x, float y, float dx, float dy, Span<uint> dst)
    {
        float u = (x - centre.X) * invRx, v = (y - centre.Y) * invRy, du = dx * invRx, dv = dy * invRy;
        for (int i = 0; i < dst.Length; i++)
        {
            float a = u + i * du, b = v + i * dv;
            dst[i] = ramp.PackedAt(MathF.Sqrt(a * a + b * b));
        }
    }
}
