using nkast.Aether.Physics2D.Collision;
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
/// step are delivered at the end of that step, after the pending leaves.
/// </para>
/// </summary>
internal sealed class TriggerTracker
{
    private struct Pair
    {
        public Collider2D A, B;
        public GameObject? BodyA, BodyB;
    }

    private struct Event
    {
        public Pair Pair;
        public bool Enter;
    }

    private Dictionary<long, Pair> _current = new();
    private Dictionary<long, Pair> _next = new();
    private readonly List<Event> _pending = new();
    private readonly List<Event> _dispatching = new();

    private readonly QueryReportFixtureDelegate _onCandidate;
    private Collider2D? _probe;
    private Fixture? _probeFixture;
    private SolverTransform _probeTransform;
    private int _probeIndex;

    private static Collider2D? s_other;
    private static readonly Action<ITriggerEnter2DHandler> s_enter = static h => h.OnTriggerEnter2D(s_other!);
    private static readonly Action<ITriggerExit2DHandler> s_exit = static h => h.OnTriggerExit2D(s_other!);

    public TriggerTracker() => _onCandidate = OnCandidate;

    public int OverlapCount => _current.Count;

    private static long Key(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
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
            for (int f = 0; f < c.Fixtures.Count; f++)
            {
                var fixture = c.Fixtures[f];
                _probeFixture = fixture;
                _probeIndex = f;
                fixture.Shape.ComputeAABB(out AABB box, ref _probeTransform, 0);
                world.Solver.QueryAABB(_onCandidate, ref box);
            }
        }
        _probe = null;
        _probeFixture = null;
    }

    private bool OnCandidate(Fixture other)
    {
        var probe = _probe!;
        if (other.Tag is not Collider2D c || c == probe || c.Body == probe.Body) return true;
        // Two triggers: the pair is tested once, from the one created first.
        if (c.IsTrigger && c.InstanceId < probe.InstanceId) return true;
        long key = Key(probe, c);
        if (_next.ContainsKey(key)) return true;
        other.Body.GetTransform(out SolverTransform xf);
        if (!Overlap(probe.Proxies[_probeIndex], c.Proxies[c.Fixtures.IndexOf(other)], ref _probeTransform, ref xf)) return true;
        bool probeFirst = probe.InstanceId < c.InstanceId;
        var a = probeFirst ? probe : c;
        var b = probeFirst ? c : probe;
        _next[key] = new Pair { A = a, B = b, BodyA = a.Body?.Rigidbody?.GameObject, BodyB = b.Body?.Rigidbody?.GameObject };
        return true;
    }

    /// <summary>The solver's own overlap test, on outlines made once per shape instead of on every call.</summary>
    private static bool Overlap(in DistanceProxy a, in DistanceProxy b, ref SolverTransform xfA, ref SolverTransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon;
    }

    /// <summary>Compares this step's pairs with the last step's and queues the enters and leaves.</summary>
    public void Finish()
    {
        foreach (var kv in _next)
        {
            if (_current.ContainsKey(kv.Key)) continue;
            kv.Value.A.PairCount++;
            kv.Value.B.PairCount++;
            _dispatching.Add(new Event { Pair = kv.Value, Enter = true });
        }
        foreach (var kv in _current)
        {
            if (_next.ContainsKey(kv.Key)) continue;
            kv.Value.A.PairCount--;
            kv.Value.B.PairCount--;
            _dispatching.Add(new Event { Pair = kv.Value, Enter = false });
        }
        (_current, _next) = (_next, _current);
        _next.Clear();
    }

    /// <summary>Moves the leaves caused since the last step to the front of this step's deliveries.</summary>
    public void BeginStep()
    {
        _dispatching.Clear();
        _dispatching.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Ends every pair of a collider that is going away; the leaves wait for the next step.</summary>
    public void EndPairsOf(Collider2D c)
    {
        if (c.PairCount <= 0) return;
        foreach (var kv in _current)
        {
            var p = kv.Value;
            if (p.A != c && p.B != c) continue;
            _current.Remove(kv.Key);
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
        _current.Clear();
        _next.Clear();
        _pending.Clear();
        _dispatching.Clear();
    }
}
