using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// One solver body and the scene object it follows. A rigid body owns one; a collider without a
/// rigid body above it gets a static one of its own. This is the only place where the body and the
/// object's transform are kept in step: before a step, a transform that code or layout moved since
/// the last sync places the body; after a step, a body that moved places the transform, and the
/// transform version it then has is remembered so that our own write is not taken for a move by code.
/// </summary>
internal sealed class PhysicsBody
{
    private int _syncedVersion = int.MinValue;
    private AVector2 _syncedPosition;
    private float _syncedAngle;
    private Vector3 _builtScale;

    public PhysicsBody(PhysicsWorld world, Transform transform, Rigidbody2D? rigidbody)
    {
        World = world;
        Transform = transform;
        Rigidbody = rigidbody;
        var p = transform.Position;
        _syncedPosition = PhysicsUnits.ToSolver(new Vector2(p.X, p.Y), world.MetresPerUnit);
        _syncedAngle = transform.Rotation * PhysicsUnits.DegToRad;
        _builtScale = transform.LossyScale;
        var type = rigidbody == null ? BodyType.Static : ToSolver(rigidbody.BodyType);
        Body = world.Solver.CreateBody(_syncedPosition, _syncedAngle, type);
        Body.Tag = this;
        _syncedVersion = transform.Version;
    }

    public PhysicsWorld World { get; }
    public Body Body { get; }
    public Transform Transform { get; }
    public Rigidbody2D? Rigidbody { get; }
    public List<Collider2D> Colliders { get; } = new();
    public float MetresPerUnit => World.MetresPerUnit;

    /// <summary>Slot in the world's body list, for removal without a search.</summary>
    internal int Slot = -1;

    /// <summary>Colliders on child objects: their shapes depend on where the child sits relative to the body.</summary>
    internal int ChildColliderCount;

    internal bool Destroyed;

    /// <summary>Moved by code, reshaped or new since the last trigger pass: its overlaps must be tested again.</summary>
    internal bool Changed = true;

    /// <summary>Not moving and unchanged since the last trigger pass, so its overlaps are those of the last step.</summary>
    public bool IsStill => !Changed && (!Body.Awake || Body.BodyType == BodyType.Static) && Body.Enabled;

    public static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>The body's frame in our units: what collider shapes are expressed in.</summary>
    public Matrix3x2 BodyFrameInverse()
    {
        var m = Matrix3x2.CreateRotation(_syncedAngle) *
                Matrix3x2.CreateTranslation(_syncedPosition.X / MetresPerUnit, _syncedPosition.Y / MetresPerUnit);
        Matrix3x2.Invert(m, out var inv);
        return inv;
    }

    /// <summary>Before a step: follow the transform if something other than physics moved it.</summary>
    public void SyncFromTransform()
    {
        int version = Transform.Version;
        if (version == _syncedVersion) return;
        _syncedVersion = version;
        var p = Transform.Position;
        var pos = PhysicsUnits.ToSolver(new Vector2(p.X, p.Y), MetresPerUnit);
        float angle = Transform.Rotation * PhysicsUnits.DegToRad;
        bool moved = pos != _syncedPosition || angle != _syncedAngle;
        _syncedPosition = pos;
        _syncedAngle = angle;
        if (moved)
        {
            Body.SetTransform(pos, angle);
            if (Body.BodyType == BodyType.Dynamic) Body.Awake = true;
            Changed = true;
        }

        var scale = Transform.LossyScale;
        if (scale != _builtScale)
        {
            _builtScale = scale;
            RebuildShapes();
        }
        else if (ChildColliderCount > 0)
        {
            for (int i = 0; i < Colliders.Count; i++)
                if (Colliders[i].Transform != Transform) Colliders[i].RebuildIfPlacementChanged();
        }
    }

    /// <summary>After a step: a body that moved places its object.</summary>
    public void SyncToTransform()
    {
        var pos = Body.Position;
        float angle = Body.Rotation;
        if (pos == _syncedPosition && angle == _syncedAngle) return;
        _syncedPosition = pos;
        _syncedAngle = angle;
        Changed = true; // even if it fell asleep at the end of this step, it moved during it
        var t = Transform;
        var p = PhysicsUnits.FromSolver(pos, MetresPerUnit);
        if (t.Parent == null)
        {
            // Most bodies are scene roots: their local placement is their world placement.
            t.LocalPosition = new Vector3(p.X, p.Y, t.LocalPosition.Z);
            t.LocalRotation = angle * PhysicsUnits.RadToDeg;
        }
        else
        {
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
            t.Rotation = angle * PhysicsUnits.RadToDeg;
        }
        _syncedVersion = t.Version;
    }

    public void RebuildShapes()
    {
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].RebuildFixtures();
        FixturesChanged();
    }

    /// <summary>After fixtures, body type or rotation lock change: the solver recomputes mass from density, so a set mass is put back.</summary>
    public void FixturesChanged()
    {
        Changed = true;
        Rigidbody?.ApplyMassTo(Body);
    }
}
