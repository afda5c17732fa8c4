/*
 * Checks rigid bodies against results worked out by hand: mass, forces, spin, gravity, resting
 * contact, freezing and cloning. Most tests build one unit square named "Body" through OneBody,
 * fetch it again by name with Body, run a number of physics steps and compare velocity or
 * position. Steps counts physics steps of 0.02 s, so 50 of them are one second, while Step counts
 * rendered frames of 1/60 s. Gravity and angular drag are off by default here, so that one push or
 * speed can be followed exactly.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    private static Rigidbody2D SquareBody(string name, Vector2 at, float gravityScale = 0f)
    {
        var go = PhysicsScene.Box(name, at, Vector2.One);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = gravityScale;
        rb.AngularDrag = 0;
        return rb;
    }

    /// <summary>
    /// The callback runs while the scene is being built, after the default settings, so it can
    /// override them before the first step.
    /// </summary>
    private static HeadlessHost OneBody(Action<Rigidbody2D>? setUp = null, float gravityScale = 0f) =>
        PhysicsScene.Start(() =>
        {
            var rb = SquareBody("Body", Vector2.Zero, gravityScale);
            setUp?.Invoke(rb);
        });

    /// <summary>
    /// Relies on the object being active and named "Body", since the lookup from the root skips
    /// inactive ones.
    /// </summary>
    private static Rigidbody2D Body() => GameObject.Find("Body")!.GetComponent<Rigidbody2D>()!;

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(0.29f)]
    public void The_mass_is_the_one_set_and_a_force_moves_the_body_by_it_over_one_step(float mass)
    {
        using var host = OneBody(rb => rb.Mass = mass);
        var rb = Body();
        Assert.Equal(mass, rb.Mass, 5);
        // Reads the mass from the simulated body too, to show that the value set on the component
        // has reached it.
        Assert.Equal(mass, rb.Body!.Body.Mass, 5);

        rb.AddForce(new Vector2(10, 0));
        host.Steps(1);
        // Speed is force / mass * time. For a mass of 2.5 that is 10 / 2.5 * 0.02 = 0.08.
        Assert.Equal(10f / mass * 0.02f, rb.Velocity.X, 4);
        // A force lasts one step only.
        host.Steps(1);
        Assert.Equal(10f / mass * 0.02f, rb.Velocity.X, 4);

        rb.AddForce(new Vector2(0, 3), ForceMode2D.Impulse);
        // An impulse changes the velocity in the call itself, so no step is run and no 0.02
        // appears: 3 / 2.5 = 1.2.
        Assert.Equal(3f / mass, rb.Velocity.Y, 4);
    }

    [Fact]
    public void A_set_mass_survives_a_shape_change_and_keeps_inertia_in_proportion()
    {
        using var host = OneBody(rb => rb.Mass = 4);
        var rb = Body();
        float inertiaAtFour = rb.Body!.Body.Inertia;
        rb.GetComponent<BoxCollider2D>()!.Size = new Vector2(1, 1); // unchanged size: same inertia
        Assert.Equal(inertiaAtFour, rb.Body.Body.Inertia, 4);
        // A unit square of mass 4 about its centre: 4 * (1 + 1) / 12.
        Assert.Equal(4f * 2f / 12f, inertiaAtFour, 4);
        // The area doubles, but the mass that was set must win over one worked out from the shape.
        rb.GetComponent<BoxCollider2D>()!.Size = new Vector2(2, 1);
        Assert.Equal(4f, rb.Body.Body.Mass, 4);
        rb.FreezeRotation = true;
        // Each of these changes could make the simulation work the mass out anew, so it is checked
        // again after the round trip.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(4f, rb.Body.Body.Mass, 4);
    }

    [Theory]
    // A push to the right at a point above the centre turns the body clockwise; below, counter-clockwise; through it, not at all.
    [InlineData(0.5f, -1)]
    [InlineData(-0.5f, 1)]
    [InlineData(0f, 0)]
    public void A_force_at_a_point_off_the_centre_spins_the_body(float pointY, int spinSign)
    {
        using var host = OneBody();
        var rb = Body();
        rb.AddForceAtPosition(new Vector2(60, 0), new Vector2(0, pointY));
        host.Steps(1);
        // Rounding first turns a tiny remainder into 0, so the push through the centre counts as
        // no spin. For the other two cases the speed is 30 * 6 * 0.02 = 3.6 rad/s, about 206
        // degrees per second.
        Assert.Equal(spinSign, Math.Sign(MathF.Round(rb.AngularVelocity, 3)));
        Assert.True(rb.Velocity.X > 0);
        // Torque 60·0.5 = 30 on inertia 1/6 for one step: 180 rad/s, in degrees.
        if (spinSign != 0) Assert.Equal(30f * 6f * 0.02f * 180f / MathF.PI, MathF.Abs(rb.AngularVelocity), 1);
        host.Steps(5);
        Assert.Equal(spinSign, Math.Sign(MathF.Round(rb.Transform.Rotation, 3)));
    }

    [Fact]
    public void Time_scale_zero_stops_the_physics_steps_and_bodies_stand_still()
    {
        using var host = OneBody(rb => rb.Velocity = new Vector2(3, 0), gravityScale: 1f);
        host.Steps(5);
        var rb = Body();
        host.Runtime.Time.TimeScale = 0;
        // Taken after the scale is set, so the 30 frames that follow must leave the count as it
        // is.
        long steps = host.Physics().StepCount;
        var at = rb.Transform.Position;
        host.Step(30);
        Assert.Equal(steps, host.Physics().StepCount);
        Assert.Equal(at, rb.Transform.Position);
        host.Runtime.Time.TimeScale = 1;
        // Three frames are 0.05 s, enough for the 0.02 s physics step to come due again.
        host.Step(3);
        Assert.True(rb.Transform.Position.X > at.X && rb.Transform.Position.Y < at.Y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Each_body_falls_by_its_own_gravity_scale(float scale)
    {
        using var host = OneBody(gravityScale: scale);
        var rb = Body();
        rb.Drag = 0;
        host.Steps(50); // one second
        // With scale 0.5 this is -4.905 after one second. A negative scale makes the body rise and
        // zero leaves it at rest.
        Assert.Equal(-9.81f * scale, rb.Velocity.Y, 2);
    }

    [Fact]
    public void A_falling_body_lands_on_a_static_ground_and_its_object_follows()
    {
        using var host = PhysicsScene.Start(() =>
        {
            // Has no Rigidbody2D, which makes it immovable ground for the falling body.
            PhysicsScene.Box("Ground", new Vector2(0, -1), new Vector2(20, 1));
            var rb = SquareBody("Body", new Vector2(0, 3), gravityScale: 1f);
            rb.Transform.LocalPosition = new Vector3(0, 3, 7); // depth is kept
        });
        // Three seconds: the fall of 3 units takes about 0.8 s and the rest lets the body settle.
        host.Steps(150);
        var t = Body().Transform;
        Assert.Equal(0f, t.Position.Y, 1); // resting with its bottom on the ground's top at y = -0.5
        Assert.Equal(7f, t.Position.Z);
    }

    [Fact]
    public void A_body_moved_by_code_continues_from_where_it_was_put()
    {
        using var host = OneBody(rb => rb.Velocity = new Vector2(1, 0));
        host.Steps(1);
        var rb = Body();
        // Written to the transform, not the body. The next step has to take the new place over and
        // keep the old velocity, which adds 1 * 0.02 to x.
        rb.Transform.Position = new Vector3(10, 5, 0);
        rb.Transform.Rotation = 30;
        host.Steps(1);
        Assert.Equal(10.02f, rb.Transform.Position.X, 3);
        Assert.Equal(5f, rb.Transform.Position.Y, 3);
        Assert.Equal(30f, rb.Transform.Rotation, 3);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Velocities_read_back_in_units_and_degrees_and_a_locked_body_does_not_turn()
    {
        using var host = OneBody(rb => { rb.Velocity = new Vector2(2, -1); rb.AngularVelocity = 90; });
        var rb = Body();
        // Read before any step, so the values must come back just as they were set, with no loss
        // from the conversion.
        Assert.Equal(new Vector2(2, -1), rb.Velocity);
        Assert.Equal(90f, rb.AngularVelocity, 3);
        host.Steps(50);
        Assert.Equal(90f, rb.Transform.Rotation, 0);

        // Has to stop the present spin as well as the coming push: at 90 degrees per second the
        // five steps would otherwise turn the body by 9 degrees.
        rb.FreezeRotation = true;
        // The point is in world coordinates, half a unit above the centre, where a free body would
        // start to spin.
        rb.AddForceAtPosition(new Vector2(50, 0), rb.Position + new Vector2(0, 0.5f));
        float before = rb.Transform.Rotation;
        host.Steps(5);
        Assert.Equal(before, rb.Transform.Rotation, 3);
    }

    [Fact]
    public void A_canvas_body_moves_in_pixels_per_second()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var canvas = PhysicsScene.Canvas();
            var go = PhysicsScene.Box("Body", new Vector2(100, 100), new Vector2(50, 50), parent: canvas.Transform);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0;
            rb.Velocity = new Vector2(300, 0);
        });
        host.Steps(50);
        // One second at 300 pixels per second from x = 100, compared to the whole pixel.
        Assert.Equal(400f, Body().Transform.Position.X, 0);
        Assert.Equal(300f, Body().Velocity.X, 2);
    }

    [Fact]
    public void A_clone_of_a_template_carries_its_body_and_shape_settings()
    {
        using var host = PhysicsScene.Start(() => { });
        var template = GameObject.CreateTemplate("Fruit");
        var rb = template.AddComponent<Rigidbody2D>();
        rb.Mass = 3; rb.Drag = 0.5f; rb.AngularDrag = 0.7f; rb.GravityScale = 0.3f; rb.FreezeRotation = true;
        rb.CollisionDetectionMode = CollisionDetectionMode2D.Continuous; rb.Interpolation = RigidbodyInterpolation2D.Interpolate;
        var material = new PhysicsMaterial2D("Bouncy", 0.1f, 0.8f);
        var circle = template.AddComponent<CircleCollider2D>();
        // The material is set on the template, so the clone has to pass it on to the fixture it
        // builds for itself.
        circle.Radius = 0.75f; circle.Offset = new Vector2(0.1f, 0); circle.IsTrigger = true; circle.SharedMaterial = material;

        var clone = GameObject.Instantiate(template, new Vector3(1, 2, 0), 0);
        var crb = clone.GetComponent<Rigidbody2D>()!;
        var cc = clone.GetComponent<CircleCollider2D>()!;
        Assert.Equal((3f, 0.5f, 0.7f, 0.3f, true, CollisionDetectionMode2D.Continuous, RigidbodyInterpolation2D.Interpolate),
            (crb.Mass, crb.Drag, crb.AngularDrag, crb.GravityScale, crb.FreezeRotation, crb.CollisionDetectionMode, crb.Interpolation));
        Assert.Equal((0.75f, new Vector2(0.1f, 0), true), (cc.Radius, cc.Offset, cc.IsTrigger));
        // The material is shared between template and clone, not copied.
        Assert.Same(material, cc.SharedMaterial);
        // The clone has a working body and fixture straight after Instantiate, without a step.
        Assert.NotNull(crb.Body);
        Assert.Equal(0.8f, cc.Fixtures[0].Restitution);
        // The clone's circle is centred at (1.1, 2) with radius 0.75, so the point 0.6 to its
        // right lies inside. A trigger is found by the query as well.
        Assert.Same(cc, Physics2D.OverlapPoint(new Vector2(1.7f, 2f)));
    }

    [Fact]
    public void A_piece_created_during_a_frame_takes_its_mass_velocity_and_push_at_once()
    {
        // What a cut does: a new object, a body set from its parent's, a polygon shape, then a push at a point.
        using var host = OneBody(rb => rb.Velocity = new Vector2(0, 4), gravityScale: 0f);
        var piece = new GameObject("Piece");
        var rb = piece.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        // Set before any shape exists, so the mass must survive the polygon being added below.
        rb.Mass = 0.5f;
        rb.Velocity = Body().Velocity;
        var poly = piece.AddComponent<PolygonCollider2D>();
        // The points run clockwise, and the collider has to accept that order too.
        poly.Points = new[] { new Vector2(-0.5f, 0), new Vector2(0, 0.58f), new Vector2(0.5f, 0) }; // clockwise
        rb.AddForceAtPosition(new Vector2(0, 60), Vector2.Zero);
        host.Steps(1);
        Assert.Equal(0.5f, rb.Mass);
        // The inherited 4 plus 60 / 0.5 * 0.02 = 2.4 makes 6.4, so the push must have used the
        // mass set above.
        Assert.Equal(4f + 60f / 0.5f * 0.02f, rb.Velocity.Y, 3);
    }
}
