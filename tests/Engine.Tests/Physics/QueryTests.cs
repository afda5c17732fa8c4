/*
 * Checks the static Physics2D queries: rays, point lookups and the pointer ray. Each test starts a
 * headless scene through PhysicsScene.Start and holds the host until it ends, while the queries
 * read that scene without being handed the host. Ray results are often compared as text made of
 * collider name and distance, which checks order, count and distances in one assertion. Layer
 * masks, switched-off colliders, degenerate polygons and a removed rigid body are covered as
 * special cases.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    // A row of unit boxes centred at x = 0, 2, 4, 6; "B4" sits on "Ignore Raycast".
    private static HeadlessHost Row() => PhysicsScene.Start(() =>
    {
        for (int i = 0; i < 4; i++)
        {
            // Each box reaches half a unit to either side of its centre, so B2 spans x 1.5..2.5
            // and neighbours are one unit apart.
            var box = PhysicsScene.Box("B" + (2 * i), new Vector2(2 * i, 0), Vector2.One);
            if (i == 2) box.Layer = Layers.IgnoreRaycast;
        }
    });

    [Theory]
    // From outside, left to right: every box, nearest first, at its left face.
    [InlineData(-3f, 0f, 1f, 0f, 20f, -1, "B0@2.5 B2@4.5 B4@6.5 B6@8.5")]
    // Starting inside B0: B0 is reported at the origin, at distance 0.
    [InlineData(0f, 0f, 1f, 0f, 20f, -1, "B0@0 B2@1.5 B4@3.5 B6@5.5")]
    // Backwards from inside B6.
    [InlineData(6.2f, 0f, -1f, 0f, 20f, -1, "B6@0 B4@1.7 B2@3.7 B0@5.7")]
    // The length cuts the ray short; the direction need not be of unit length.
    [InlineData(-3f, 0f, 5f, 0f, 5f, -1, "B0@2.5 B2@4.5")]
    // The default mask skips "Ignore Raycast".
    [InlineData(-3f, 0f, 1f, 0f, 20f, Layers.DefaultRaycastMask, "B0@2.5 B2@4.5 B6@8.5")]
    // Only the Default layer's bit: the same.
    [InlineData(-3f, 0f, 1f, 0f, 20f, 1, "B0@2.5 B2@4.5 B6@8.5")]
    // A ray that misses everything, and a ray of no length inside a box.
    [InlineData(-3f, 2f, 1f, 0f, 20f, -1, "")]
    [InlineData(2f, 0f, 0f, 0f, 0f, -1, "B2@0")]
    public void A_ray_reports_every_box_it_crosses_in_order_of_distance(float ox, float oy, float dx, float dy, float length, int mask, string expected)
    {
        using var host = Row();
        // A ray from x = -3 meets B0's left face at -0.5 after 2.5 units. With direction (5, 0)
        // and length 5 it ends at x = 2, past B2's face at 1.5 but short of B4's at 3.5; were the
        // length multiplied by the unnormalised direction, B4 and B6 would be listed too.
        var hits = Physics2D.RaycastAll(new Vector2(ox, oy), new Vector2(dx, dy), length, mask);
        Assert.Equal(expected, string.Join(" ", hits.Select(h => $"{h.Collider!.Name}@{MathF.Round(h.Distance, 3)}")));
        foreach (var h in hits)
        {
            // The point lies on the ray at the reported distance.
            var dir = Vector2.Normalize(new Vector2(dx, dy) == Vector2.Zero ? Vector2.UnitX : new Vector2(dx, dy));
            // A zero direction cannot be normalised, as that would divide by zero, so the expected
            // point is then the start of the ray itself.
            var expectedPoint = new Vector2(ox, oy) + (new Vector2(dx, dy) == Vector2.Zero ? Vector2.Zero : dir * h.Distance);
            Assert.True(Vector2.Distance(expectedPoint, h.Point) < 1e-3f, $"{h.Point} vs {expectedPoint}");
        }
    }

    [Fact]
    public void A_hit_names_the_rigid_body_that_carries_the_shape_even_on_a_child_object()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var fruit = new GameObject("Fruit");
            fruit.Transform.LocalPosition = new Vector3(3, 0, 0);
            var rb = fruit.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0;
            // The child sits 1 unit right of Fruit at x = 3, so its centre is at x = 4 and its
            // left face at 3.5, the distance expected below.
            var child = PhysicsScene.Box("Shape", new Vector2(1, 0), Vector2.One, parent: fruit.Transform);
            _ = child;
        });
        var hits = Physics2D.RaycastAll(new Vector2(0, 0), Vector2.UnitX, 10, Physics2D.AllLayers);
        var hit = Assert.Single(hits);
        Assert.Equal("Shape", hit.Collider!.Name);
        Assert.Equal("Fruit", hit.Rigidbody!.Name);
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_concave_polygon_is_one_collider_to_rays_and_points()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var go = new GameObject("L");
            var poly = go.AddComponent<PolygonCollider2D>();
            // An L: a concave outline the solver takes only in convex pieces; clockwise on purpose.
            poly.Points = new[] { new Vector2(0, 0), new Vector2(0, 2), new Vector2(1, 2), new Vector2(1, 1), new Vector2(2, 1), new Vector2(2, 0) };
        });
        var hits = Physics2D.RaycastAll(new Vector2(-1, 0.5f), Vector2.UnitX, 10);
        // The ray at y = 0.5 runs through the whole foot of the L from x = 0 to 2, yet one entry
        // must come back, at the entry distance 0 - (-1) = 1.
        Assert.Equal("L@1", string.Join(" ", hits.Select(h => $"{h.Collider!.Name}@{MathF.Round(h.Distance, 3)}")));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        // This point lies in the notch of the L, inside its bounding box but outside its outline;
        // the point before it lies in the upright arm.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Equal(6, GameObject.Find("L")!.GetComponent<PolygonCollider2D>()!.Points.Length);
    }

    [Fact]
    public void A_point_query_finds_the_shape_there_on_the_default_layers_only()
    {
        using var host = Row();
        Assert.Equal("B2", Physics2D.OverlapPoint(new Vector2(2.2f, 0.3f))!.Name);
        // B4 is here, but the call without a mask passes over its layer; x = 1 below is in the gap
        // between B0 and B2.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4f, 0f)));
        Assert.Equal("B4", Physics2D.OverlapPoint(new Vector2(4f, 0f), Physics2D.AllLayers)!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 0f)));
    }

    [Fact]
    public void A_switched_off_collider_and_an_inactive_object_are_not_found()
    {
        using var host = Row();
        GameObject.Find("B2")!.GetComponent<BoxCollider2D>()!.Enabled = false;
        GameObject.Find("B0")!.SetActive(false);
        // No step runs after the changes, so the query itself has to reflect them. B4 is missing
        // as well, because the default mask skips its layer.
        var hits = Physics2D.RaycastAll(new Vector2(-3, 0), Vector2.UnitX, 20);
        Assert.Equal("B6", string.Join(" ", hits.Select(h => h.Collider!.Name)));
    }

    [Fact]
    public void The_pointer_ray_takes_the_nearest_plate_within_reach_and_skips_ignore_raycast()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Engine.Rendering.Camera>();
            var far = PhysicsScene.Box("Far", Vector2.Zero, new Vector2(2, 2));
            far.Transform.LocalPosition = new Vector3(0, 0, 5);
            var near = PhysicsScene.Box("Near", Vector2.Zero, new Vector2(2, 2));
            near.Transform.LocalPosition = new Vector3(0, 0, 1);
            var beyond = PhysicsScene.Box("Beyond", new Vector2(3, 0), new Vector2(2, 2));
            beyond.Transform.LocalPosition = new Vector3(3, 0, 600);
        });
        var centre = new Vector2(960, 540);
        Assert.True(Physics2D.PointerRay(centre, out var hit));
        Assert.Equal("Near", hit.GameObject!.Name);
        Assert.Equal(11f, hit.Distance, 3);

        GameObject.Find("Near")!.Layer = Layers.IgnoreRaycast;
        Assert.True(Physics2D.PointerRay(centre, out hit));
        Assert.Equal("Far", hit.GameObject!.Name);

        // 3 world units right of the centre: only a plate 610 units away, beyond the 500-unit reach.
        var right = new Vector2(960 + 3 / (10f / 1080f), 540);
        // One pixel is 10 / 1080 world units, so 3 units are 324 px and the pointer is at x =
        // 1284, over the centre of Beyond.
        Assert.False(Physics2D.PointerRay(right, out _));
    }

    [Fact]
    public void A_ray_of_no_length_lists_the_shapes_at_its_point_topmost_first()
    {
        using var host = PhysicsScene.Start(() =>
        {
            // Back is created first and lies at z 3, Front at z 0, so the expected order follows
            // depth, smaller z first, and not creation.
            var back = PhysicsScene.Box("Back", Vector2.Zero, new Vector2(2, 2));
            back.Transform.LocalPosition = new Vector3(0, 0, 3);
            PhysicsScene.Box("Front", Vector2.Zero, new Vector2(1, 1));
        });
        var hits = Physics2D.RaycastAll(new Vector2(0.1f, 0.1f), Vector2.Zero, 0);
        Assert.Equal("Front Back", string.Join(" ", hits.Select(h => h.Collider!.Name)));
        Assert.Equal("Front", Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f))!.Name);
    }

    [Fact]
    public void A_polygon_without_area_gets_no_solver_shape_and_the_rest_still_work()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var flat = new GameObject("Flat");
            // Three points on one line enclose no area, and the triangle of Tiny only 5e-13; both
            // touch the ray's line y = 0 and must be absent from the hits.
            flat.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) };
            var tiny = new GameObject("Tiny");
            tiny.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, 0), new Vector2(1e-6f, 0), new Vector2(0, 1e-6f) };
            PhysicsScene.Box("Fine", new Vector2(5, 0), Vector2.One);
        });
        host.Steps(2);
        Assert.Equal("Fine", Assert.Single(Physics2D.RaycastAll(new Vector2(-3, 0), Vector2.UnitX, 20)).Collider!.Name);
    }

    [Fact]
    public void Removing_only_the_rigid_body_leaves_its_shapes_in_place_as_static_shapes()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var go = PhysicsScene.Box("Crate", new Vector2(3, 0), Vector2.One);
            go.AddComponent<Rigidbody2D>().GravityScale = 0;
        });
        var crate = GameObject.Find("Crate")!;
        GameObject.DestroyImmediate(crate.GetComponent<Rigidbody2D>());
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10);
        Assert.Equal("Crate", hit.Collider!.Name);
        Assert.Null(hit.Rigidbody);
        crate.Transform.Position = new Vector3(6, 0, 0);
        host.Steps(1);
        // After one step the moved crate's left face is at 6 - 0.5 = 5.5.
        Assert.Equal(5.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10).Distance, 3);
    }
}
