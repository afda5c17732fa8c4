/*
 * Checks how a trail gathers points behind a moving object, lets them expire, and turns them into
 * a tapering ribbon. Load returns a scene in which no frame has run yet; each test then moves the
 * object and steps the host, which adds the point, so every move needs its own step. Points are
 * indexed from the oldest to the newest.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TrailRendererTests
{
    private static (HeadlessHost Host, RecordingDrawList Draw, TrailRenderer Trail) Load()
    {
        TrailRenderer trail = null!;
        var (host, draw) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            var go = new GameObject("Trail");
            trail = go.AddComponent<TrailRenderer>();
            // Short enough for a test to outlast, yet longer than the few steps used to build a
            // trail.
            trail.Time = 0.25f;
            trail.StartWidth = 1f;
            trail.EndWidth = 0f;
            trail.StartColor = Color.Red;
            trail.EndColor = Color.Blue;
        });
        return (host, draw, trail);
    }

    [Fact]
    public void Points_follow_the_object_and_drop_off_after_the_trail_time()
    {
        var (host, draw, trail) = Load();
        using var h = host;
        for (int i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, -9);
            host.Step();
        }
        Assert.Equal(5, trail.PositionCount);
        // Index 0 is the oldest point. Points are kept in world space with their z, so the
        // object's -9 comes back unchanged.
        Assert.Equal(new Vector3(0, 0, -9), trail.GetPosition(0));
        Assert.Equal(new Vector3(4, 0, -9), trail.GetPosition(4));

        // Standing still adds nothing; after the trail time every point has gone.
        host.Step();
        Assert.Equal(5, trail.PositionCount);
        host.StepSeconds(0.3f);
        // 0.3 s outlasts the 0.25 s trail time. What remains is one point at the object's own
        // position, and a single point has no segment to draw.
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector3(4, 0, -9), trail.GetPosition(0));
        Assert.Empty(draw.Triangles);
    }

    [Fact]
    public void The_ribbon_is_two_triangles_per_segment_wide_and_red_at_the_head_thin_and_bluer_at_the_tail()
    {
        var (host, draw, trail) = Load();
        using var h = host;
        trail.Transform.Position = new Vector3(0, 0, 0);
        host.Step();
        trail.Transform.Position = new Vector3(1, 0, 0);
        host.Step();
        trail.Transform.Position = new Vector3(2, 0, 0);
        host.Step();

        var ribbon = Assert.Single(draw.Triangles);
        // Three points give two vertices each, so 6, and two segments of two triangles give 2 · 2
        // · 3 = 12 indices.
        Assert.Equal(6, ribbon.Points.Length);
        Assert.Equal(12, ribbon.Indices.Length);
        // The head is 1 unit (108 px) wide across the direction of travel, centred on the object.
        var head0 = ribbon.Points[4];
        // The vertices follow the points from tail to head, so the last pair belongs to the newest
        // point. At world x = 2 it lies at 960 + 216 = 1176 px.
        var head1 = ribbon.Points[5];
        Assert.Equal(960 + 216, head0.X, 2);
        Assert.Equal(108, Math.Abs(head0.Y - head1.Y), 2);
        Assert.Equal(Color.Red, ribbon.Colors[4]);
        float tailWidth = Math.Abs(ribbon.Points[0].Y - ribbon.Points[1].Y);
        // Only a limit is checked, because the oldest point is still younger than the trail time
        // and has not reached the end width or colour.
        Assert.True(tailWidth < 108, $"tail {tailWidth} px");
        Assert.True(ribbon.Colors[0].B > 0);
    }

    [Fact]
    public void Clear_empties_the_trail_and_when_not_emitting_no_points_are_added()
    {
        var (host, _, trail) = Load();
        using var h = host;
        trail.Transform.Position = new Vector3(1, 0, 0);
        host.Step();
        trail.Transform.Position = new Vector3(2, 0, 0);
        host.Step();
        trail.Clear();
        // The points are gone at once, without waiting for a frame.
        Assert.Equal(0, trail.PositionCount);

        trail.Emitting = false;
        // This move would add a point if the trail were still emitting.
        trail.Transform.Position = new Vector3(3, 0, 0);
        host.Step();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void A_long_trail_keeps_its_points_in_order_past_the_first_buffer()
    {
        var (host, _, trail) = Load();
        using var h = host;
        // Long enough for no point to expire during the 100 steps, so the count shows that none
        // was lost.
        trail.Time = 10f;
        for (int i = 0; i < 100; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.Step();
        }
        Assert.Equal(100, trail.PositionCount);
        // Every index is checked, since a mistake in moving points to larger storage could keep
        // the count and still mix up the order. Index 42, for example, must hold x = 4.2.
        for (int i = 0; i < 100; i++) Assert.Equal(i * 0.1f, trail.GetPosition(i).X, 4);
    }
}
