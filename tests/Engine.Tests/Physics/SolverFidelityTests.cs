/*
 * Runs the same pile of 60 pieces through PhysicsSystem and through a bare Aether world, then
 * compares where each piece ends up. Layout feeds both sides the same start values, and the bare
 * world gets its bodies in the same order, with friction, damping, mass and inertia set by hand.
 * Both then take 200 steps of 0.02 side by side, so a difference in settings, order or step count
 * would show up in the comparison.
 */
using System.Numerics;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine.Tests.Physics;

public class SolverFidelityTests
{
    /// <summary>
    /// Ten pieces to a row, 0.6 apart, odd rows shifted by 0.2, triangles and squares in turn. For
    /// i = 13: column 3, row 1, position (-1, 2.6), a square turned by 481 % 360 = 121 degrees.
    /// </summary>
    private static (Vector2 At, float Degrees, Vector2[] Outline) Layout(int i)
    {
        int col = i % 10, row = i / 10;
        var at = new Vector2(-3f + col * 0.6f + (row % 2) * 0.2f, 2f + row * 0.6f);
        Vector2[] outline = i % 2 == 0
            ? new[] { new Vector2(-0.22f, -0.18f), new Vector2(0.22f, -0.18f), new Vector2(0f, 0.24f) }
            : new[] { new Vector2(-0.2f, -0.2f), new Vector2(0.2f, -0.2f), new Vector2(0.2f, 0.2f), new Vector2(-0.2f, 0.2f) };
        return (at, (i * 37) % 360, outline);
    }

    [Fact]
    public void A_pile_falling_through_our_layer_moves_exactly_as_in_the_bare_solver()
    {
        // Transform sync, per-body settings and the trigger pass must not disturb the simulation itself.
        const int n = 60;
        var ours = new List<Rigidbody2D>();
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
            PhysicsScene.Box("Area", new Vector2(0, 1), new Vector2(20, 2), trigger: true).AddComponent<EventLog>();
            for (int i = 0; i < n; i++)
            {
                var (at, degrees, outline) = Layout(i);
                var go = new GameObject("Piece" + i);
                go.Transform.LocalPosition = new Vector3(at, 0);
                go.Transform.LocalRotation = degrees;
                ours.Add(go.AddComponent<Rigidbody2D>());
                go.AddComponent<PolygonCollider2D>().Points = outline;
            }
        });

        var world = new World(new AVector2(0, -9.81f));
        world.CreateBody(new AVector2(0, -0.5f), 0, BodyType.Static).CreateRectangle(20, 1, 1, AVector2.Zero).Friction = 0.4f;
        // The area takes a place in the solver's broad phase as ours does, though it makes no contacts.
        var area = world.CreateBody(new AVector2(0, 1), 0, BodyType.Static).CreateRectangle(20, 2, 1, AVector2.Zero);
        area.IsSensor = true;
        area.CollisionCategories = Category.None;
        area.CollidesWith = Category.None;
        var bare = new List<Body>();
        for (int i = 0; i < n; i++)
        {
            var (at, degrees, outline) = Layout(i);
            var body = world.CreateBody(new AVector2(at.X, at.Y), degrees * (MathF.PI / 180f), BodyType.Dynamic);
            body.CreatePolygon(new AVertices(outline.Select(p => new AVector2(p.X, p.Y))), 1).Friction = 0.4f;
            body.AngularDamping = 0.05f;
            float m0 = body.Mass, i0 = body.Inertia;
            body.Mass = 1;
            // Both values are read before Mass is overwritten: dividing the old inertia by the old
            // mass gives the inertia of the same outline at mass 1.
            body.Inertia = i0 / m0;
            bare.Add(body);
        }

        for (int s = 0; s < 200; s++)
        {
            host.Physics().FixedStep(0.02f);
            world.Step(0.02f);
        }
        for (int i = 0; i < n; i++)
        {
            var p = ours[i].Transform.Position;
            // Positions must match exactly, since in a pile a tiny difference can grow with
            // further contacts; the angle passes through a degree conversion and is compared to
            // three places.
            Assert.Equal(bare[i].Position.X, p.X);
            Assert.Equal(bare[i].Position.Y, p.Y);
            Assert.Equal(bare[i].Rotation * (180f / MathF.PI), ours[i].Transform.Rotation, 3);
        }
        // Distinct counts a piece once even if it entered repeatedly, so this demands that each of
        // the 60 was reported.
        Assert.Equal(n, EventLog.Lines.Where(l => l.StartsWith("Area enter Piece")).Distinct().Count());
    }
}
