using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// One solver world: the camera world or the interface canvas. Shapes of different spaces live in
/// different solver worlds, so they can never touch or be found by the other's queries.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>Rays asked for without a length go this far (in the space's units).</summary>
    private const float MaxRayLength = 100_000f;

    private readonly List<PhysicsBody> _bodies = new();
    private readonly AVector2 _gravity;

    // Query state, kept in fields so the solver's callbacks need no closures.
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private readonly QueryReportFixtureDelegate _onPointCandidate;
    private List<RaycastHit2D>? _rayHits;
    private int _rayMask;
    private float _rayLength;
    private List<Collider2D>? _pointHits;
    private AVector2 _point;
    private int _pointMask;

    public PhysicsWorld(PhysicsSystem system, PhysicsSpace space)
    {
        System = system;
        Space = space;
        MetresPerUnit = PhysicsUnits.MetresPerUnit(space);
        _gravity = PhysicsUnits.ToSolver(PhysicsUnits.Gravity, MetresPerUnit);
        Solver = new World(_gravity);
        _onRayHit = OnRayHit;
        _onPointCandidate = OnPointCandidate;
    }

    public PhysicsSystem System { get; }
    public PhysicsSpace Space { get; }
    public float MetresPerUnit { get; }
    public World Solver { get; }
    public List<Collider2D> Triggers { get; } = new();
    public int BodyCount => _bodies.Count;
    internal IReadOnlyList<PhysicsBody> Bodies => _bodies;

    public PhysicsBody CreateBody(Transform transform, Rigidbody2D? rigidbody)
    {
        var pb = new PhysicsBody(this, transform, rigidbody) { Slot = _bodies.Count };
        _bodies.Add(pb);
        return pb;
    }

    public void DestroyBody(PhysicsBody pb)
    {
        if (pb.Destroyed) return;
        pb.Destroyed = true;
        Solver.Remove(pb.Body);
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[pb.Slot] = moved;
        moved.Slot = pb.Slot;
        _bodies.RemoveAt(last);
        pb.Slot = -1;
    }

    public void BodyTypeChanged(PhysicsBody pb) => pb.Body.Awake = true;

    public void AddTrigger(Collider2D c)
    {
        if (c.TriggerSlot >= 0) return;
        c.TriggerSlot = Triggers.Count;
        Triggers.Add(c);
    }

    public void RemoveTrigger(Collider2D c)
    {
        int slot = c.TriggerSlot;
        if (slot < 0) return;
        int last = Triggers.Count - 1;
        var moved = Triggers[last];
        Triggers[slot] = moved;
        moved.TriggerSlot = slot;
        Triggers.RemoveAt(last);
        c.TriggerSlot = -1;
    }

    /// <summary>Sync from transforms, per-body gravity, the solver's step, sync back to transforms.</summary>
    public void Step(float dt)
    {
        if (_bodies.Count == 0) return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var pb = _bodies[i];
            pb.SyncFromTransform();
            var rb = pb.Rigidbody;
            // The solver has one gravity for its world; bodies with another scale ignore it and get theirs here,
            // as a change of velocity over the step, exactly as the solver applies its own.
            if (rb != null && rb.GravityScale != 1f && rb.GravityScale != 0f)
            {
                var body = pb.Body;
                if (body.Awake && body.Enabled && body.BodyType == BodyType.Dynamic)
                    body.LinearVelocity += _gravity * (rb.GravityScale * dt);
            }
        }
        Solver.Step(dt);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var pb = _bodies[i];
            var body = pb.Body;
            // Not only awake bodies: one that fell asleep in this step still moved during it.
            if (pb.Rigidbody != null && body.BodyType != BodyType.Static) pb.SyncToTransform();
        }
    }

    // ---- queries ----

    /// <summary>
    /// Every shape the ray crosses, nearest first, one hit per collider. A shape that holds the ray's
    /// origin is reported there, at distance 0: the solver's own ray cast skips such shapes.
    /// </summary>
    public void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into)
    {
        into.Clear();
        float len = direction.Length();
        var dir = len > 1e-12f && float.IsFinite(len) ? direction / len : Vector2.Zero;
        if (float.IsNaN(distance) || distance < 0) distance = 0;
        if (distance > MaxRayLength) distance = MaxRayLength;

        var inside = Scratch.Colliders;
        inside.Clear();
        CollectAtPoint(origin, layerMask, inside);
        SortTopmostFirst(inside);
        for (int i = 0; i < inside.Count; i++)
            into.Add(new RaycastHit2D(inside[i], origin, -dir, 0f, 0f));
        inside.Clear();

        if (dir != Vector2.Zero && distance > 0)
        {
            _rayHits = into;
            _rayMask = layerMask;
            _rayLength = distance;
            var p1 = PhysicsUnits.ToSolver(origin, MetresPerUnit);
            var p2 = PhysicsUnits.ToSolver(origin + dir * distance, MetresPerUnit);
            Solver.RayCast(_onRayHit, p1, p2);
            _rayHits = null;
        }
        SortByDistance(into);
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !InMask(c, _rayMask)) return -1f;
        var hits = _rayHits!;
        float d = fraction * _rayLength;
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != c) continue;
            // A collider split into convex pieces is crossed piece by piece: keep its first crossing.
            if (d < hits[i].Distance)
                hits[i] = new RaycastHit2D(c, PhysicsUnits.FromSolver(point, MetresPerUnit), PhysicsUnits.Raw(normal), d, fraction);
            return 1f;
        }
        hits.Add(new RaycastHit2D(c, PhysicsUnits.FromSolver(point, MetresPerUnit), PhysicsUnits.Raw(normal), d, fraction));
        return 1f;
    }

    private static void SortByDistance(List<RaycastHit2D> hits)
    {
        // Insertion sort: stable, no allocation, and the lists are short.
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    /// <summary>Shapes that all hold the ray's origin tie at distance 0: the topmost comes first.</summary>
    private void SortTopmostFirst(List<Collider2D> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && DrawOrder.CompareTop(c, list[j], Space) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    /// <summary>Every collider whose shape contains the point, each once.</summary>
    public void CollectAtPoint(Vector2 point, int layerMask, List<Collider2D> into)
    {
        if (_bodies.Count == 0) return;
        _pointHits = into;
        _pointMask = layerMask;
        _point = PhysicsUnits.ToSolver(point, MetresPerUnit);
        var e = new AVector2(1e-4f, 1e-4f);
        var box = new AABB(_point - e, _point + e);
        Solver.QueryAABB(_onPointCandidate, ref box);
        _pointHits = null;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !InMask(c, _pointMask)) return true;
        var hits = _pointHits!;
        if (hits.Contains(c)) return true;
        if (fixture.TestPoint(ref _point)) hits.Add(c);
        return true;
    }

    internal static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    /// <summary>Reusable lists for queries that hand out only their result.</summary>
    internal static class Scratch
    {
        public static readonly List<Collider2D> Colliders = new();
    }
}
