using System.Numerics;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_clicks_nothing()
    {
        using var f = new ScrollViewFixture();
        f.Host.Tap(V(860, 540));
        Assert.Equal(new[] { "Ping" }, f.Target.Calls);
        Assert.Empty(f.Listener.Events);

        f.Host.Drag(V(860, 540), V(660, 540), frames: 10);
        Assert.Equal(new[] { "Ping" }, f.Target.Calls);
        Assert.Equal(new[] { "begin", "end" }, f.Listener.Events);
        Assert.InRange(f.X, 190, 210); // moved by about the 200 dragged, plus a little glide
    }

    [Fact]
    public void A_button_outside_the_masked_view_cannot_be_pressed()
    {
        using var f = new ScrollViewFixture();
        var far = f.Content.Find("Far")!.Position; // at 1760 on screen, outside the 760..1160 view
        Assert.True(far.X > 1160);
        f.Host.Tap(new Vector2(far.X, far.Y));
        Assert.Empty(f.Target.Calls);
    }

    [Fact]
    public void A_fling_leaves_a_velocity_that_decays_and_can_be_set()
    {
        using var f = new ScrollViewFixture();
        f.Host.Drag(V(1100, 540), V(800, 540), frames: 10, release: false);
        // 300 px in 10 frames is 1800 px/s; the estimate follows the finger smoothly.
        Assert.InRange(f.Scroll.Velocity.X, -1800, -1000);
        Assert.Equal(0, f.Scroll.Velocity.Y);
        f.Host.Release();
        float atRelease = f.X, speed = f.Scroll.Velocity.X;
        f.Host.StepSeconds(0.5f);
        Assert.True(f.X < atRelease - 100, "the list glides on after the finger lifts");
        Assert.InRange(f.Scroll.Velocity.X / speed, 0.3f, 0.45f); // 0.135 per second: about 0.37 after half a second
        f.Host.StepSeconds(5);
        Assert.Equal(0, f.Scroll.Velocity.X);

        f.Scroll.Velocity = new Vector2(300, 0);
        float before = f.X;
        f.Host.Step();
        Assert.InRange(f.X - before, 4, 6); // 300 px/s for one frame
    }

    [Fact]
    public void Past_an_end_the_content_overshoots_and_springs_back_to_rest_at_the_end()
    {
        using var f = new ScrollViewFixture();
        Assert.Equal(400, f.X, 3);
        f.Scroll.Velocity = new Vector2(3000, 0); // towards the start, which is already reached
        float furthest = f.X;
        for (int i = 0; i < 180; i++)
        {
            f.Host.Step();
            furthest = MathF.Max(furthest, f.X);
        }
        Assert.True(furthest > 420, $"elastic overshoot, got {furthest}");
        Assert.Equal(400, f.X, 1);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);

        // Dragged past the far end, the content follows the finger less than all the way.
        f.Host.Drag(V(1100, 540), V(100, 540), frames: 20, release: false);
        Assert.InRange(f.X, -800, -401);
        f.Host.Release();
        f.Host.StepSeconds(2);
        Assert.Equal(-400, f.X, 1);
        Assert.Equal(1f, f.Scroll.HorizontalNormalizedPosition, 3);

        f.Scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(0, f.X, 2);
    }
}
