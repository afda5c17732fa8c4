using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// World units to design pixels for one frame: a scale and an offset per axis, taken from the camera
/// once so that each vertex costs two multiply-adds. Objects on an interface canvas use the identity,
/// since their world coordinates already are pixels.
/// </summary>
public readonly struct ScreenMapping
{
    public ScreenMapping(float scaleX, float scaleY, float offsetX, float offsetY)
    {
        ScaleX = scaleX;
        ScaleY = scaleY;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public float ScaleX { get; }
    public float ScaleY { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    public static ScreenMapping Identity => new(1, 1, 0, 0);

    /// <summary>The mapping of an orthographic camera at <paramref name="center"/> showing 2·halfHeight units vertically.</summary>
    public static ScreenMapping ForCamera(Vector2 center, float halfHeight, float aspect, Vector2 screen)
    {
        float halfWidth = halfHeight * aspect;
        float sx = screen.X / (2f * halfWidth);
        float sy = screen.Y / (2f * halfHeight);
        return new ScreenMapping(sx, sy, screen.X * 0.5f - center.X * sx, screen.Y * 0.5f - center.Y * sy);
    }

    public static ScreenMapping ForCamera(Camera camera)
    {
        var p = camera.Transform.Position;
        return ForCamera(new Vector2(p.X, p.Y), camera.OrthographicSize, camera.Aspect, camera.ScreenSize);
    }

    public Vector2 Map(Vector2 world) => new(world.X * ScaleX + OffsetX, world.Y * ScaleY + OffsetY);

    /// <summary>Pixels per world unit, vertically: how big a world length looks.</summary>
    public float PixelsPerUnit => ScaleY;
}
