using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Games;

/// <summary>
/// How a dragged thing of the drag games moves: it follows the finger while held and glides home once
/// let go, growing while it is held. Plain functions over the thing's own fields, so each game's
/// component keeps those fields as its own.
/// </summary>
public static class DragMotion
{
    /// <summary>The screen depth at which the camera maps the finger into the world.</summary>
    public const float PointerDepth = 100f;
    /// <summary>The local depth a glide home ends at, whatever the start position's own depth.</summary>
    public const float HomeDepth = 10f;
    /// <summary>The glide home runs at the follow rate divided by this: two thirds of it.</summary>
    public const float GlideSlowdown = 1.5f;
    /// <summary>The glide ends on its goal once it is closer than this.</summary>
    public const float ArriveDistance = 0.2f;

    /// <summary>
    /// One frame of following the finger: the world position moves toward the finger's point
    /// (<paramref name="pointer"/> plus the offset's x and y) by clamp(rate × dt, 0, 1) of the way.
    /// </summary>
    public static void Follow(Transform item, Vector2 pointer, Vector3 offset, float rate, float dt)
    {
        var target = PointerTarget(item, new Vector2(pointer.X + offset.X, pointer.Y + offset.Y));
        float t = Math.Clamp(rate * dt, 0f, 1f);
        var position = item.Position;
        item.Position = position + (target - position) * t;
    }

    /// <summary>
    /// One frame of the glide home: the local position moves toward (start.x, start.y, 10) by
    /// clamp(rate × dt ÷ 1.5, 0, 1) of the way and is set there exactly once within 0.2 of it.
    /// True in the frame it arrives.
    /// </summary>
    public static bool GlideHome(Transform item, Vector3 start, float rate, float dt)
    {
        var goal = new Vector3(start.X, start.Y, HomeDepth);
        float step = Math.Clamp(rate * dt / GlideSlowdown, 0f, 1f);
        var local = item.LocalPosition;
        local += (goal - local) * step;
        if (Vector3.Distance(local, goal) >= ArriveDistance)
        {
            item.LocalPosition = local;
            return false;
        }
        item.LocalPosition = goal;
        return true;
    }

    /// <summary>Grows the thing to its held scale, if it grows at all.</summary>
    public static void Grab(Transform item, bool scaleWhenGrabbed, Vector3 scaleVector)
    {
        if (scaleWhenGrabbed) item.LocalScale = scaleVector;
    }

    /// <summary>Gives the thing back its own size, if it grew when grabbed.</summary>
    public static void Ungrab(Transform item, bool scaleWhenGrabbed)
    {
        if (scaleWhenGrabbed) item.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Where a screen point lies in the thing's world. On the interface canvas world coordinates are
    /// screen pixels, so the point is used as it is, at the thing's own depth; off the canvas the main
    /// camera maps it at the usual depth.
    /// </summary>
    public static Vector3 PointerTarget(Transform item, Vector2 screen)
    {
        if (ScreenSpace.IsOnCanvas(item.GameObject)) return new Vector3(screen, item.Position.Z);
        var camera = Camera.Main;
        return camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, PointerDepth));
    }
}
