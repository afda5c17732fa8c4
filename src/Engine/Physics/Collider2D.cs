using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A 2-D collision shape of a scene object. It belongs to the nearest rigid body on its object or
/// above it; without one it is a static shape that still follows its object when code or layout
/// moves it. A trigger reports overlaps instead of colliding. Switched on and off with
/// <see cref="Enabled"/> (and with its object's activity); switching it off ends its overlaps.
/// </summary>
public abstract class Collider2D : ToggleableComponent
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _sharedMaterial;
    private float _density = 1f;
    private Matrix3x2 _builtPlacement;

    internal PhysicsBody? Body;
    internal PhysicsSystem? System;
    internal readonly List<Fixture> Fixtures = new(1);
    internal bool Live;
    internal int TriggerSlot = -1;
    internal int PairCount;


    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Body != null) System!.Reshape(this);
        }
    }

    /// <summary>Where the shape's centre sits in the object's own frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    /// <summary>Friction and bounciness; none means the rigid body's material, or the default (friction 0.4, no bounce).</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _sharedMaterial;
        set { _sharedMaterial = value; ShapeChanged(); }
    }

    /// <summary>Used for the mass only when the rigid body computes its mass from its shapes.</summary>
    public float Density
    {
        get => _density;
        set { if (_density != value) { _density = Math.Max(0f, value); ShapeChanged(); } }
    }

    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>Which simulation the shape is in: canvas shapes are measured in screen pixels and never meet world shapes.</summary>
    public PhysicsSpace Space => Body?.World.Space ?? (ScreenSpace.IsOnCanvas(GameObject) ? PhysicsSpace.Canvas : PhysicsSpace.World);

    /// <summary>True when the point (in this shape's space) lies inside the live shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (Body == null) return false;
        var p = PhysicsUnits.ToSolver(point, Body.MetresPerUnit);
        for (int i = 0; i < Fixtures.Count; i++)
            if (Fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds this shape's solver shapes, with vertices mapped by <paramref name="toBody"/> (our units, body frame) and scaled to metres.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, float radiusScale, float metresPerUnit, float density, List<Shape> into);

    protected void ShapeChanged()
    {
        if (Body != null) System!.Reshape(this);
    }

    internal PhysicsMaterial2D EffectiveMaterial => _sharedMaterial ?? Body?.Rigidbody?.SharedMaterial ?? PhysicsMaterial2D.Default;

    /// <summary>The placement of this collider's own frame in its body's frame, in our units.</summary>
    internal Matrix3x2 PlacementInBody(PhysicsBody body) =>
        body.Transform == Transform
            ? Matrix3x2.CreateScale(Transform.LossyScale.X, Transform.LossyScale.Y)
            : Transform.LocalToWorld * body.BodyFrameInverse();

    internal void RemoveFixtures()
    {
        if (Body == null) return;
        for (int i = 0; i < Fixtures.Count; i++) Body.Body.Remove(Fixtures[i]);
        Fixtures.Clear();
    }

    private static readonly List<Shape> s_shapes = new();

    /// <summary>Replaces this collider's solver shapes from its current settings and placement.</summary>
    internal void RebuildFixtures()
    {
        if (Body == null) return;
        RemoveFixtures();
        _builtPlacement = PlacementInBody(Body);
        var scale = Transform.LossyScale;
        float radiusScale = Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        s_shapes.Clear();
        try
        {
            BuildShapes(_builtPlacement, radiusScale, Body.MetresPerUnit, _density, s_shapes);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Warning($"Collider on '{GameObject.Name}' has a shape physics cannot use ({e.Message}); it has no shape now");
            s_shapes.Clear();
        }
        for (int i = 0; i < s_shapes.Count; i++)
        {
            var f = Body.Body.CreateFixture(s_shapes[i]);
            f.Tag = this;
            ApplySettings(f);
            Fixtures.Add(f);
        }
        s_shapes.Clear();
    }

    /// <summary>A shape of a switched-off body (one parked in a pool) given new corners in place; false when it must be rebuilt.</summary>
    internal virtual bool TryReshapeInPlace() => false;

    internal void ReshapedInPlace(Matrix3x2 placement)
    {
        _builtPlacement = placement;
        for (int i = 0; i < Fixtures.Count; i++) ApplySettings(Fixtures[i]);
    }

    private void ApplySettings(Fixture f)
    {
        var material = EffectiveMaterial;
        f.IsSensor = _isTrigger;
        f.Friction = material.Friction;
        f.Restitution = material.Bounciness;
        // Trigger overlaps are found by our own pass (any two shapes, whatever their bodies), so the
        // solver need not track contacts for them.
        f.CollisionCategories = _isTrigger ? Category.None : Category.Cat1;
        f.CollidesWith = _isTrigger ? Category.None : Category.All;
    }

    /// <summary>A collider on a child object: rebuild only when the child really moved relative to its body.</summary>
    internal void RebuildIfPlacementChanged()
    {
        if (Body == null) return;
        var now = PlacementInBody(Body);
        if (NearlyEqual(now, _builtPlacement)) return;
        RebuildFixtures();
        Body.FixturesChanged();
    }

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps &&
               MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps &&
               MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    /// <summary>Its object is parked with its rigid body: the solver shapes stay on the kept body.</summary>
    internal bool KeptWhileParked;

    internal override void InternalEnable()
    {
        if (KeptWhileParked)
        {
            KeptWhileParked = false;
            if (Body != null && Live)
            {
                if (_isTrigger) Body.World.AddTrigger(this);
                Body.Changed = true;
                return;
            }
            Live = false;
        }
        if (Live || Runtime == null) return;
        Live = true;
        System = PhysicsSystem.For(Runtime);
        System.Attach(this);
    }

    internal override void InternalDisable()
    {
        if (!Live) return;
        if (GameObject.IsParking && Body?.Rigidbody is { KeptWhileParked: true })
        {
            KeptWhileParked = true;
            Body.World.RemoveTrigger(this);
            System?.Triggers.EndPairsOf(this);
            return;
        }
        Live = false;
        System?.Detach(this, endOverlaps: true);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Collider2D)source;
        _isTrigger = s._isTrigger;
        _offset = s._offset;
        _sharedMaterial = s._sharedMaterial;
        _density = s._density;
    }
}
