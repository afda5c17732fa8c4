using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Queries on the current runtime's physics. Points, directions and lengths are in the space's own
/// units: world units for <see cref="PhysicsSpace.World"/> (the default), screen pixels of the
/// design resolution for <see cref="PhysicsSpace.Canvas"/>. Layer masks are sets of object layers
/// (see <see cref="Layers"/>); triggers are found like any other shape.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = Layers.AllMask;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = Layers.DefaultRaycastMask;

    /// <summary>How far the camera's pointer ray reaches.</summary>
    public const float PointerRayLength = 500f;

    private static readonly List<RaycastHit2D> s_hits = new();
    private static readonly List<Collider2D> s_colliders = new();

    /// <summary>Gravity of both spaces, in their units per second squared.</summary>
    public static Vector2 Gravity => PhysicsUnits.Gravity;

    private static PhysicsSystem Current =>
        PhysicsSystem.For(Runtime.Current ?? throw new InvalidOperationException("Physics queries need a running game."));

    /// <summary>
    /// Every shape the ray crosses within <paramref name="distance"/>, nearest first, one hit per
    /// collider. A shape that holds the origin is reported at the origin, at distance 0.
    /// </summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, PhysicsSpace space = PhysicsSpace.World)
    {
        Current.WorldOf(space).RaycastAll(origin, direction, distance, layerMask, s_hits);
        var result = s_hits.ToArray();
        s_hits.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll"/>, into a list the caller keeps (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, PhysicsSpace space = PhysicsSpace.World)
    {
        Current.WorldOf(space).RaycastAll(origin, direction, distance, layerMask, results);
        return results.Count;
    }

    /// <summary>The nearest hit (a shape holding the origin counts, at distance 0); false when nothing is hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, PhysicsSpace space = PhysicsSpace.World)
    {
        Current.WorldOf(space).RaycastAll(origin, direction, distance, layerMask, s_hits);
        var hit = s_hits.Count > 0 ? s_hits[0] : default;
        s_hits.Clear();
        return hit;
    }

    /// <summary>The topmost shape at the point (see <see cref="PhysicsSystem"/> for the order), or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers, PhysicsSpace space = PhysicsSpace.World)
    {
        s_colliders.Clear();
        Current.WorldOf(space).CollectAtPoint(point, layerMask, s_colliders);
        var top = Topmost(s_colliders, space);
        s_colliders.Clear();
        return top;
    }

    /// <summary>Every shape at the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers, PhysicsSpace space = PhysicsSpace.World)
    {
        s_colliders.Clear();
        Current.WorldOf(space).CollectAtPoint(point, layerMask, s_colliders);
        s_colliders.Sort((a, b) => -CompareTop(a, b, space));
        var result = s_colliders.ToArray();
        s_colliders.Clear();
        return result;
    }

    /// <summary>
    /// A 3-D ray against the world shapes, each taken as a flat plate at its object's depth (z); the
    /// nearest plate the ray meets within <paramref name="maxDistance"/> wins. This serves the
    /// orthographic camera, whose rays run straight into the screen.
    /// </summary>
    public static bool Raycast3D(Vector3 origin, Vector3 direction, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        var dir = direction / len;
        if (MathF.Abs(dir.Z) < 1e-6f) return false;
        var world = Current.WorldSpace;
        Collider2D? best = null;
        float bestT = float.PositiveInfinity;
        if (MathF.Abs(dir.X) < 1e-7f && MathF.Abs(dir.Y) < 1e-7f)
        {
            s_colliders.Clear();
            world.CollectAtPoint(new Vector2(origin.X, origin.Y), layerMask, s_colliders);
            foreach (var c in s_colliders) Consider(c, (c.Transform.Position.Z - origin.Z) / dir.Z);
            s_colliders.Clear();
        }
        else
        {
            // A slanted ray meets each plate at its own point: test them one by one.
            var bodies = world.Bodies;
            for (int i = 0; i < bodies.Count; i++)
                foreach (var c in bodies[i].Colliders)
                {
                    if (!PhysicsWorld.InMask(c, layerMask) || !bodies[i].Body.Enabled) continue;
                    float t = (c.Transform.Position.Z - origin.Z) / dir.Z;
                    var p = origin + dir * t;
                    if (c.OverlapPoint(new Vector2(p.X, p.Y))) Consider(c, t);
                }
        }
        if (best == null) return false;
        hit = new RaycastHit3D(best, origin + dir * bestT, bestT);
        return true;

        void Consider(Collider2D c, float t)
        {
            if (t < 0 || t > maxDistance) return;
            if (best == null || t < bestT || (t == bestT && DrawOrder.Compare(c.Transform, best.Transform) > 0))
            {
                best = c;
                bestT = t;
            }
        }
    }

    /// <summary>
    /// The ray from the main camera through a screen point (design pixels), up to
    /// <see cref="PointerRayLength"/> units, skipping "Ignore Raycast". Throws when there is no main camera.
    /// </summary>
    public static bool PointerRay(Vector2 screenPosition, out RaycastHit3D hit, float maxDistance = PointerRayLength,
        int layerMask = DefaultRaycastLayers)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to cast the pointer ray from.");
        var (origin, direction) = camera.ScreenPointToRay(screenPosition);
        return Raycast3D(origin, direction, out hit, maxDistance, layerMask);
    }

    // ---- the topmost rule, shared with presses ----

    internal static Collider2D? TopmostAtScreen(PhysicsSystem physics, Vector2 screen, int layerMask)
    {
        s_colliders.Clear();
        physics.CanvasSpace.CollectAtPoint(screen, layerMask, s_colliders);
        var top = Topmost(s_colliders, PhysicsSpace.Canvas);
        if (top == null && physics.WorldSpace.BodyCount > 0 && Camera.Main is { } camera)
        {
            s_colliders.Clear();
            physics.WorldSpace.CollectAtPoint(camera.ScreenToWorld(screen), layerMask, s_colliders);
            top = Topmost(s_colliders, PhysicsSpace.World);
        }
        s_colliders.Clear();
        return top;
    }

    private static Collider2D? Topmost(List<Collider2D> candidates, PhysicsSpace space)
    {
        Collider2D? top = null;
        foreach (var c in candidates)
            if (top == null || CompareTop(c, top, space) > 0) top = c;
        return top;
    }

    private static int CompareTop(Collider2D a, Collider2D b, PhysicsSpace space) => DrawOrder.CompareTop(a, b, space);
}
