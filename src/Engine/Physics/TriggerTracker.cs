using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Finds which pairs of shapes overlap where at least one is a trigger, and tells both sides when a
/// pair begins or ends. We test the overlaps ourselves instead of using the solver's sensor contacts,
/// because the solver makes no contacts between two static or kinematic bodies, and interface
/// widgets are exactly that.
/// <para>
/// Rules: a pair is one enter and, later, one leave. When a collider is switched off, destroyed or
/// its object deactivated, its pairs end at once and their leaves are delivered at the next physics
/// step, to each side whose object is still active then (a side that went inactive or was destroyed
/// hears nothing, since its components are off). Changing a shape keeps its pairs. Pairs found in a
/// step are delivered at the end of that step, after the pending leaves and after the pairs that
/// ended in the same step: a shape that moved from one area into the next hears that it left the
/// first before it hears that it entered the second, as it would have had it moved slowly.
/// </para>
/// </summary>
internal sealed class TriggerTracker
{
    private struct Pair
    {
        public Collider2D A, B;
        public GameObject? BodyA, BodyB;
        /// <summary>The last pass that found the pair; a pair not found by the latest pass has ended.</summary>
        public int Seen;
    }

    private struct Event
    {
        public Pair Pair;
        public bool Enter;
    }

    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Event> _pending = new();
    private readonly List<Event> _dispatching = new();
    private readonly List<Event> _began = new();
    private int _pass;

    private readonly QueryReportFixtureDelegate _onCandidate;
    private Collider2D? _probe;
    private Fixture? _probeFixture;
    private SolverTransform _probeTransform;
    private bool _probeStill;
    // When the probe is an upright rectangle, shapes wholly inside it or clear of it need no contact test.
    private bool _probeIsBox;
    private AABB _probeOuter, _probeInner;

    private static Collider2D? s_other;
    private static readonly Action<ITriggerEnter2DHandler> s_enter = static h => h.OnTriggerEnter2D(s_other!);
    private static readonly Action<ITriggerExit2DHandler> s_exit = static h => h.OnTriggerExit2D(s_other!);

    public TriggerTracker() => _onCandidate = OnCandidate;

    public int OverlapCount => _pairs.Count;

    private static long Key(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>Starts a pass over the worlds: the leaves caused since the last step go first.</summary>
    public void BeginStep()
    {
        _pass++;
        _dispatching.Clear();
        _dispatching.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Finds this step's overlapping pairs of one world.</summary>
    public void Detect(PhysicsWorld world)
    {
        var triggers = world.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var c = triggers[i];
            var pb = c.Body;
            if (pb == null || !pb.Body.Enabled) continue;
            pb.Body.GetTransform(out _probeTransform);
            _probe = c;
            _probeStill = pb.IsStill;
            for (int f = 0; f < c.Fixtures.Count; f++)
            {
                var fixture = c.Fixtures[f];
                _probeFixture = fixture;
                fixture.Shape.ComputeAABB(out AABB box, ref _probeTransform, 0);
                PrepareBoxShortcut(fixture.Shape, box);
                world.Solver.QueryAABB(_onCandidate, ref box);
            }
        }
        _probe = null;
        _probeFixture = null;
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Changed = false;
    }

    private bool OnCandidate(Fixture other)
    {
        var probe = _probe!;
        if (other.Tag is not Collider2D c || c == probe || c.Body == probe.Body) return true;
        // Two triggers: the pair is tested once, from the one created first.
        if (c.IsTrigger && c.InstanceId < probe.InstanceId) return true;
        long key = Key(probe, c);
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        bool isKnown = !Unsafe.IsNullRef(ref known);
        if (isKnown && known.Seen == _pass) return true; // already found through another piece of a split shape
        if (_probeStill && c.Body!.IsStill)
        {
            // Neither side moved or changed: the pair stands as it stood (a settled pile costs no tests).
            if (isKnown) known.Seen = _pass;
            return true;
        }
        other.Body.GetTransform(out SolverTransform xf);
        if (!Overlaps(other.Shape, ref xf)) return true;
        if (isKnown)
        {
            known.Seen = _pass;
            return true;
        }
        bool probeFirst = probe.InstanceId < c.InstanceId;
        var a = probeFirst ? probe : c;
        var b = probeFirst ? c : probe;
        var pair = new Pair { A = a, B = b, BodyA = a.Body?.Rigidbody?.GameObject, BodyB = b.Body?.Rigidbody?.GameObject, Seen = _pass };
        _pairs.Add(key, pair);
        a.PairCount++;
        b.PairCount++;
        _began.Add(new Event { Pair = pair, Enter = true });
        return true;
    }

    private void PrepareBoxShortcut(Shape shape, AABB box)
    {
        _probeOuter = box;
        float r = shape.Radius;
        var inner = new AABB(box.LowerBound + new nkast.Aether.Physics2D.Common.Vector2(r, r), box.UpperBound - new nkast.Aether.Physics2D.Common.Vector2(r, r));
        float boxArea = inner.Width * inner.Height;
        // A convex polygon as large as its bounding box is that box.
        _probeIsBox = shape is PolygonShape { Vertices.Count: 4 } && boxArea > 0 && MathF.Abs(shape.MassData.Area - boxArea) <= 1e-4f * boxArea;
        _probeInner = inner;
    }

    private bool Overlaps(Shape other, ref SolverTransform xf)
    {
        if (_probeIsBox)
        {
            // Both boxes include the shapes' skins, as the contact test does.
            other.ComputeAABB(out AABB box, ref xf, 0);
            if (!AABB.TestOverlap(ref box, ref _probeOuter)) return false;
            if (_probeInner.Contains(ref box)) return true;
        }
        return Overlaps(_probeFixture!.Shape, ref _probeTransform, other, ref xf);
    }

    /// <summary>The solver's contact tests (which allocate nothing), as an overlap test: any contact point means overlap.</summary>
    private static bool Overlaps(Shape a, ref SolverTransform xfA, Shape b, ref SolverTransform xfB)
    {
        var m = default(Manifold);
        switch (a)
        {
            case PolygonShape pa when b is PolygonShape pb: Collision.CollidePolygons(ref m, pa, ref xfA, pb, ref xfB); break;
            case PolygonShape pa when b is CircleShape cb: Collision.CollidePolygonAndCircle(ref m, pa, ref xfA, cb, ref xfB); break;
            case CircleShape ca when b is PolygonShape pb: Collision.CollidePolygonAndCircle(ref m, pb, ref xfB, ca, ref xfA); break;
            case CircleShape ca when b is CircleShape cb: Collision.CollideCircles(ref m, ca, ref xfA, cb, ref xfB); break;
            default: return Collision.TestOverlap(a, 0, b, 0, ref xfA, ref xfB);
        }
        return m.PointCount > 0;
    }

    /// <summary>After every world's pass: the pairs not found again have ended.</summary>
    public void Finish()
    {
        foreach (var kv in _pairs)
        {
            if (kv.Value.Seen == _pass) continue;
            var p = kv.Value;
            _pairs.Remove(kv.Key);
            p.A.PairCount--;
            p.B.PairCount--;
            _dispatching.Add(new Event { Pair = p, Enter = false });
        }
        _dispatching.AddRange(_began);
        _began.Clear();
    }

    /// <summary>Ends every pair of a collider that is going away; the leaves wait for the next step.</summary>
    public void EndPairsOf(Collider2D c)
    {
        if (c.PairCount <= 0) return;
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            if (p.A != c && p.B != c) continue;
            _pairs.Remove(kv.Key);
            p.A.PairCount--;
            p.B.PairCount--;
            _pending.Add(new Event { Pair = p, Enter = false });
        }
    }

    /// <summary>Calls the handlers. They may switch colliders off or create new ones; that only queues work for the next step.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < _dispatching.Count; i++)
        {
            var e = _dispatching[i];
            Send(e.Pair.A, e.Pair.BodyA, e.Pair.B, e.Enter);
            Send(e.Pair.B, e.Pair.BodyB, e.Pair.A, e.Enter);
        }
        _dispatching.Clear();
    }

    private static void Send(Collider2D self, GameObject? bodyObject, Collider2D other, bool enter)
    {
        if (self.IsDestroyed) return;
        var go = self.GameObject;
        var saved = s_other;
        s_other = other;
        if (go.ActiveInHierarchy)
        {
            if (enter) go.Dispatch(s_enter);
            else go.Dispatch(s_exit);
        }
        if (bodyObject != null && bodyObject != go && !bodyObject.IsDestroyed && bodyObject.ActiveInHierarchy)
        {
            if (enter) bodyObject.Dispatch(s_enter);
            else bodyObject.Dispatch(s_exit);
        }
        s_other = saved;
    }

    public void Clear()
    {
        _pairs.Clear();
        _pending.Clear();
        _dispatching.Clear();
        _began.Clear();
    }
}
