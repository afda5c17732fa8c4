namespace Engine.Physics;

/// <summary>
/// 2-D physics of one runtime: two solver worlds (the camera world, in world units, and the
/// interface canvas, in screen pixels), the trigger pairs and the presses on shapes.
/// Each physics step (every 0.02 s of game time, so none while the time scale is 0): bodies follow
/// transforms moved by code or layout, the solvers step, moved bodies place their objects, then the
/// trigger enters and leaves are delivered. Bodies and shapes created by those handlers take part
/// from the next step on.
/// <para>
/// Triggers: two shapes of different bodies, at least one a trigger, overlap → each side's
/// components (on the collider's object, and on its rigid body's object if that is another one) get
/// <see cref="ITriggerEnter2DHandler"/> once; when they stop overlapping, <see cref="ITriggerExit2DHandler"/>
/// once. A collider switched off, destroyed or deactivated ends its overlaps at once; their leaves
/// are delivered at the next step to each side whose object is active at that moment (so a side
/// that was deactivated or destroyed hears nothing). Changing a shape's size or trigger flag keeps
/// an overlap that still holds.
/// </para>
/// <para>
/// Presses: the pointer going down over a shape (not on "Ignore Raycast") reaches the topmost
/// shape's object as <see cref="Input.IMouseDownHandler"/>, then <see cref="Input.IMouseDragHandler"/>
/// every frame it stays down, then <see cref="Input.IMouseUpHandler"/> on release wherever the pointer
/// is. Topmost: canvas shapes above world shapes; on the canvas the shape drawn later (a child after
/// its parent, a later sibling after an earlier one); in the world the one nearer the camera
/// (smaller z), then the one drawn later.
/// </para>
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly ShapePresses _presses = new();
    private readonly List<Collider2D> _rehome = new();

    private PhysicsSystem(Runtime runtime)
    {
        _runtime = runtime;
        WorldSpace = new PhysicsWorld(this, PhysicsSpace.World);
        CanvasSpace = new PhysicsWorld(this, PhysicsSpace.Canvas);
    }

    /// <summary>Adds physics to the runtime (once; later calls return the same system).</summary>
    public static PhysicsSystem Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<PhysicsSystem>();
        if (existing != null) return existing;
        var system = new PhysicsSystem(runtime);
        runtime.AddSystem(system);
        return system;
    }

    /// <summary>The runtime's physics, installed on first use so that a scene with bodies never runs without it.</summary>
    internal static PhysicsSystem For(Runtime runtime) => runtime.GetSystem<PhysicsSystem>() ?? Install(runtime);

    /// <summary>Physics steps before the other systems' steps.</summary>
    public int Order => -1000;

    internal PhysicsWorld WorldSpace { get; }
    internal PhysicsWorld CanvasSpace { get; }
    internal TriggerTracker Triggers { get; } = new();
    internal Runtime Runtime => _runtime;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Pairs of shapes that overlap now, with at least one trigger.</summary>
    public int OverlapCount => Triggers.OverlapCount;

    public int BodyCount => WorldSpace.BodyCount + CanvasSpace.BodyCount;

    internal PhysicsWorld WorldOf(PhysicsSpace space) => space == PhysicsSpace.Canvas ? CanvasSpace : WorldSpace;

    public void FixedStep(float dt)
    {
        StepCount++;
        Triggers.BeginStep();
        WorldSpace.Step(dt);
        CanvasSpace.Step(dt);
        Triggers.Detect(WorldSpace);
        Triggers.Detect(CanvasSpace);
        Triggers.Finish();
        Triggers.Dispatch();
    }

    public void BeforeUpdate() => _presses.Update(_runtime, this);

    // ---- attaching shapes and bodies ----

    private PhysicsWorld WorldFor(GameObject go) => ScreenSpace.IsOnCanvas(go) ? CanvasSpace : WorldSpace;

    private static Rigidbody2D? FindLiveRigidbody(Transform from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    internal void Attach(Collider2D c)
    {
        var rb = FindLiveRigidbody(c.Transform);
        var pb = rb?.Body ?? WorldFor(c.GameObject).CreateBody(c.Transform, null);
        c.Body = pb;
        pb.Colliders.Add(c);
        if (c.Transform != pb.Transform) pb.ChildColliderCount++;
        c.RebuildFixtures();
        if (c.IsTrigger) pb.World.AddTrigger(c);
        pb.FixturesChanged();
    }

    internal void Detach(Collider2D c, bool endOverlaps)
    {
        var pb = c.Body;
        if (pb != null)
        {
            c.RemoveFixtures();
            pb.Colliders.Remove(c);
            if (c.Transform != pb.Transform) pb.ChildColliderCount--;
            pb.World.RemoveTrigger(c);
            c.Body = null;
            if (pb.Rigidbody == null) pb.World.DestroyBody(pb);
            else pb.FixturesChanged();
        }
        if (endOverlaps) Triggers.EndPairsOf(c);
    }

    /// <summary>A collider's settings changed: new solver shapes, same overlaps.</summary>
    internal void Reshape(Collider2D c)
    {
        var pb = c.Body;
        if (pb == null) return;
        if (!c.TryReshapeInPlace()) c.RebuildFixtures();
        // A parked shape joins the overlap pass again only when its object comes back.
        if (c.IsTrigger && !c.KeptWhileParked) pb.World.AddTrigger(c);
        else pb.World.RemoveTrigger(c);
        pb.FixturesChanged();
    }

    internal void AttachRigidbody(Rigidbody2D rb)
    {
        var pb = WorldFor(rb.GameObject).CreateBody(rb.Transform, rb);
        rb.Body = pb;
        rb.Configure(pb.Body);
        // Colliders on the object or below it that were static (or on a body further up) join this body.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider2D>())
        {
            if (!c.Live || c.Body == pb || FindLiveRigidbody(c.Transform) != rb) continue;
            Detach(c, endOverlaps: false);
            Attach(c);
        }
    }

    internal void DetachRigidbody(Rigidbody2D rb)
    {
        var pb = rb.Body;
        if (pb == null) return;
        _rehome.Clear();
        _rehome.AddRange(pb.Colliders);
        foreach (var c in _rehome)
        {
            c.RemoveFixtures();
            pb.World.RemoveTrigger(c);
            c.Body = null;
        }
        pb.Colliders.Clear();
        pb.ChildColliderCount = 0;
        pb.World.DestroyBody(pb);
        rb.Body = null;
        // Colliders that stay active (only the rigid body went) carry on as static shapes or on a body further up.
        foreach (var c in _rehome)
            if (c.Live && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Attach(c);
        _rehome.Clear();
    }
}
