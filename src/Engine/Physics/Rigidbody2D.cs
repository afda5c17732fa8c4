using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Puts its object under 2-D physics: the colliders on the object and below it move as one body.
/// Settings can be changed at any time; velocities are in the object's units per second (canvas
/// pixels on a canvas), angular velocity in degrees per second, counter-clockwise.
/// The body exists while the object is active; a transform moved by code or layout moves the body
/// at the next physics step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private RigidbodySleepMode2D _sleepMode = RigidbodySleepMode2D.StartAwake;
    private CollisionDetectionMode2D _collisionDetection = CollisionDetectionMode2D.Discrete;
    private PhysicsMaterial2D? _sharedMaterial;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal PhysicsBody? Body;
    internal PhysicsSystem? System;

    /// <summary>Its object is parked in a pool: the solver body stays, switched off, with its shapes, for the object's next life.</summary>
    internal bool KeptWhileParked;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body == null) return;
            Body.Body.BodyType = PhysicsBody.ToSolver(value);
            Body.World.BodyTypeChanged(Body);
            Body.FixturesChanged();
        }
    }

    /// <summary>Shorthand for <see cref="BodyType"/> Kinematic; clearing it makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its shapes leave the simulation and all queries, keeping their settings.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body == null) return;
            Body.Body.Enabled = value;
            Body.Changed = true;
        }
    }

    /// <summary>Kilograms. Set directly unless <see cref="UseAutoMass"/>, in which case it follows the shapes' area and density.</summary>
    public float Mass
    {
        get => _useAutoMass && Body != null ? Body.Body.Mass : _mass;
        set
        {
            _mass = value > 0 && float.IsFinite(value) ? value : 0.0001f;
            if (Body != null) ApplyMassTo(Body.Body);
        }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; Body?.FixturesChanged(); }
    }

    /// <summary>Linear drag: the velocity shrinks by 1/(1 + drag·dt) each step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); if (Body != null) Body.Body.LinearDamping = _drag; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); if (Body != null) Body.Body.AngularDamping = _angularDrag; }
    }

    /// <summary>How much of the space's gravity (9.81 units per second squared, downward) this body feels.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (Body != null) Body.Body.IgnoreGravity = value != 1f; }
    }

    /// <summary>Rotation locked: the body never turns under physics.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            if (Body == null) return;
            Body.Body.FixedRotation = value;
            Body.FixturesChanged();
        }
    }

    public RigidbodyInterpolation2D Interpolation { get; set; }

    public RigidbodySleepMode2D SleepMode
    {
        get => _sleepMode;
        set { _sleepMode = value; if (Body != null) Body.Body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep; }
    }

    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => _collisionDetection;
        set { _collisionDetection = value; if (Body != null) Body.Body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    /// <summary>The material of this body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _sharedMaterial;
        set { _sharedMaterial = value; Body?.RebuildShapes(); }
    }

    public Vector2 Velocity
    {
        get => Body != null ? PhysicsUnits.FromSolver(Body.Body.LinearVelocity, Body.MetresPerUnit) : _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Body.LinearVelocity = PhysicsUnits.ToSolver(value, Body.MetresPerUnit);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity * PhysicsUnits.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.Body.AngularVelocity = value * PhysicsUnits.DegToRad;
        }
    }

    /// <summary>The body's position in its space (the object's position after the latest step).</summary>
    public Vector2 Position =>
        Body != null ? PhysicsUnits.FromSolver(Body.Body.Position, Body.MetresPerUnit) : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>Degrees.</summary>
    public float Rotation => Body != null ? Body.Body.Rotation * PhysicsUnits.RadToDeg : Transform.Rotation;

    /// <summary>The centre of mass in the body's space.</summary>
    public Vector2 WorldCenterOfMass =>
        Body != null ? PhysicsUnits.FromSolver(Body.Body.WorldCenter, Body.MetresPerUnit) : Position;

    public bool IsAwake => Body?.Body.Awake ?? false;
    public bool IsSleeping => Body != null && !Body.Body.Awake;
    public void WakeUp() { if (Body != null) Body.Body.Awake = true; }
    public void Sleep() { if (Body != null) Body.Body.Awake = false; }

    /// <summary>
    /// A force (spread over the next physics step, then gone) or an impulse (an immediate change of
    /// momentum) through the centre of mass.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsUnits.ForceToSolver(force, Body.MetresPerUnit);
        if (mode == ForceMode2D.Impulse) Body.Body.ApplyLinearImpulse(ref f);
        else Body.Body.ApplyForce(ref f);
    }

    /// <summary>A force at a point of the body's space: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsUnits.ForceToSolver(force, Body.MetresPerUnit);
        var p = PhysicsUnits.ToSolver(position, Body.MetresPerUnit);
        if (mode == ForceMode2D.Impulse) Body.Body.ApplyLinearImpulse(ref f, ref p);
        else Body.Body.ApplyForce(ref f, ref p);
    }

    /// <summary>A turning force in kg·unit²/s², counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        float t = PhysicsUnits.TorqueToSolver(torque, Body.MetresPerUnit);
        if (mode == ForceMode2D.Impulse) Body.Body.ApplyAngularImpulse(t);
        else Body.Body.ApplyTorque(t);
    }

    /// <summary>Puts the set mass back after the solver recomputed it from the shapes, keeping the shapes' spread of inertia.</summary>
    internal void ApplyMassTo(Body body)
    {
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        float densityMass = body.Mass;
        float inertia = body.Inertia;
        bool hasShapes = body.FixtureList.Count > 0 && densityMass > 0;
        body.Mass = _mass;
        if (hasShapes && !_freezeRotation && inertia > 0) body.Inertia = inertia * _mass / densityMass;
    }

    internal void Configure(Body body)
    {
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.IgnoreGravity = _gravityScale != 1f;
        body.FixedRotation = _freezeRotation;
        body.SleepingAllowed = _sleepMode != RigidbodySleepMode2D.NeverSleep;
        body.IsBullet = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.Enabled = _simulated;
        float mpu = Body!.MetresPerUnit;
        body.LinearVelocity = PhysicsUnits.ToSolver(_velocity, mpu);
        body.AngularVelocity = _angularVelocity * PhysicsUnits.DegToRad;
        if (_sleepMode == RigidbodySleepMode2D.StartAsleep) body.Awake = false;
        ApplyMassTo(body);
    }

    internal override void InternalEnable()
    {
        if (KeptWhileParked && Body != null)
        {
            // Back from its pool: the kept body takes the place and settings the object was given while
            // switched off, as a new body would.
            KeptWhileParked = false;
            Body.SyncFromTransform();
            Body.Body.BodyType = PhysicsBody.ToSolver(_bodyType);
            Configure(Body.Body);
            Body.Changed = true;
            return;
        }
        if (System != null || Runtime == null) return;
        System = PhysicsSystem.For(Runtime);
        System.AttachRigidbody(this);
    }

    internal override void InternalDisable()
    {
        if (System == null) return;
        if (Body != null)
        {
            // Keep the motion, so that a body switched off and on again carries on.
            _velocity = Velocity;
            _angularVelocity = AngularVelocity;
        }
        if (Body != null && GameObject.IsParking)
        {
            KeptWhileParked = true;
            Body.Body.Enabled = false;
            return;
        }
        System.DetachRigidbody(this);
        System = null;
    }

    /// <summary>The parked object is destroyed for good: its kept body leaves the solver.</summary>
    internal void ReleaseKeptBody()
    {
        if (!KeptWhileParked || System == null) return;
        KeptWhileParked = false;
        System.DetachRigidbody(this);
        System = null;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (Rigidbody2D)source;
        _bodyType = s._bodyType;
        _simulated = s._simulated;
        _mass = s._mass;
        _useAutoMass = s._useAutoMass;
        _drag = s._drag;
        _angularDrag = s._angularDrag;
        _gravityScale = s._gravityScale;
        _freezeRotation = s._freezeRotation;
        _sleepMode = s._sleepMode;
        _collisionDetection = s._collisionDetection;
        _sharedMaterial = s._sharedMaterial;
        Interpolation = s.Interpolation;
    }
}
