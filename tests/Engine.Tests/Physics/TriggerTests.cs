/*
 * Checks when overlaps between trigger shapes begin and end, who hears of them and in what order.
 * Tests build a small scene through the physics fixture, move or switch objects directly, and then
 * run physics steps, since enters and leaves are worked out during a step and not at the moment of
 * the move. Listeners write to one static list, which starting a scene clears and which tests
 * clear again once a starting overlap is in place. The tests also cover canvas shapes, solid
 * shapes, child shapes and changes made inside a handler.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    // A trigger area "Basket" at the origin and an item "Item" 5 units to the left; both listen.
    private static HeadlessHost BasketAndItem(bool itemHasBody) => PhysicsScene.Start(() =>
    {
        // Half-widths of 1 and 0.25 mean that the two overlap while the item is less than 1.25
        // from the origin along x; it starts well outside.
        PhysicsScene.Box("Basket", Vector2.Zero, new Vector2(2, 2), trigger: true).AddComponent<EventLog>();
        var item = PhysicsScene.Box("Item", new Vector2(-5, 0), new Vector2(0.5f, 0.5f));
        item.AddComponent<EventLog>();
        if (itemHasBody) item.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
    });

    private static void MoveTo(GameObject go, float x) => go.Transform.Position = new Vector3(x, 0, 0);

    /// <summary>
    /// Runs with and without a rigid body on the item, as both kinds must report the same events.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_moved_by_code_through_a_trigger_gets_one_enter_and_one_leave(bool itemHasBody)
    {
        using var host = BasketAndItem(itemHasBody);
        var item = GameObject.Find("Item")!;
        // Creep through in small moves, several steps inside the area.
        for (float x = -5; x <= 5; x += 0.25f)
        {
            MoveTo(item, x);
            host.Steps(1);
        }
        Assert.Equal(new[] { "Basket enter Item", "Item enter Basket", "Basket exit Item", "Item exit Basket" }, EventLog.Lines);
    }

    /// <summary>
    /// A deactivated or destroyed item can no longer listen, so only the basket hears the leave.
    /// When just a collider is switched off or stops being a trigger, both objects are still active
    /// and both hear it.
    /// </summary>
    [Theory]
    [InlineData("deactivate item", new[] { "Basket exit Item" })]
    [InlineData("destroy item", new[] { "Basket exit Item" })]
    [InlineData("switch off item collider", new[] { "Basket exit Item", "Item exit Basket" })]
    [InlineData("switch off basket collider", new[] { "Basket exit Item", "Item exit Basket" })]
    [InlineData("basket stops being a trigger", new[] { "Basket exit Item", "Item exit Basket" })]
    public void Ending_an_overlap_by_switching_off_sends_one_leave_to_the_sides_still_active(string how, string[] expected)
    {
        using var host = BasketAndItem(itemHasBody: true);
        var item = GameObject.Find("Item")!;
        var basket = GameObject.Find("Basket")!;
        MoveTo(item, 0);
        host.Steps(2);
        // Drops the enter events of the starting overlap, so the list holds only what the switch
        // below causes.
        EventLog.Lines.Clear();

        switch (how)
        {
            case "deactivate item": item.SetActive(false); break;
            case "destroy item": GameObject.Destroy(item); break;
            case "switch off item collider": item.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "switch off basket collider": basket.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "basket stops being a trigger": basket.GetComponent<BoxCollider2D>()!.IsTrigger = false; break;
        }
        // Runs more steps than the leave needs, so a second leave would show up in the list.
        host.Steps(5);
        Assert.Equal(expected, EventLog.Lines);
        Assert.Equal(0, host.Physics().OverlapCount);
    }

    [Fact]
    public void An_item_that_moves_from_one_area_into_the_next_in_one_step_hears_the_leave_first()
    {
        using var host = BasketAndItem(itemHasBody: true);
        // The shelf covers x from 2 to 4 and the basket -1 to 1, so the jump from 0 to 3 ends one
        // overlap and begins another within the same step.
        PhysicsScene.Box("Shelf", new Vector2(3, 0), new Vector2(2, 2), trigger: true).AddComponent<EventLog>();
        var item = GameObject.Find("Item")!;
        MoveTo(item, 0);
        host.Steps(1);
        EventLog.Lines.Clear();

        MoveTo(item, 3);
        host.Steps(1);
        // A listener that remembers the area it is over must end up over the shelf, not over nothing.
        Assert.Equal(new[] { "Basket exit Item", "Item exit Basket", "Item enter Shelf", "Shelf enter Item" }, EventLog.Lines);
    }

    [Fact]
    public void Deactivating_and_reactivating_inside_gives_both_sides_a_leave_then_a_new_enter()
    {
        using var host = BasketAndItem(itemHasBody: false);
        var item = GameObject.Find("Item")!;
        MoveTo(item, 0);
        host.Steps(1);
        EventLog.Lines.Clear();
        // No physics step runs between the two calls, yet the old overlap must still end and a new
        // one begin, although the item never left the area.
        item.SetActive(false);
        item.SetActive(true);
        host.Steps(3);
        // The item is active again when the leave is delivered, so it hears it too.
        Assert.Equal(new[] { "Basket exit Item", "Item exit Basket", "Basket enter Item", "Item enter Basket" }, EventLog.Lines);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_side_gets_its_leave_at_the_next_step()
    {
        using var host = BasketAndItem(itemHasBody: true);
        var basket = GameObject.Find("Basket")!;
        var item = GameObject.Find("Item")!;
        // The basket hears the enter first and removes the item inside that call, so the item
        // never writes its own enter. The basket still gets the matching leave, one step later.
        basket.GetComponent<EventLog>()!.onEnter = other => GameObject.DestroyImmediate(other.GameObject);
        MoveTo(item, 0);
        host.Steps(3);
        Assert.Equal(new[] { "Basket enter Item", "Basket exit Item" }, EventLog.Lines);
    }

    [Fact]
    public void Triggers_between_canvas_widgets_follow_their_pixel_positions_and_never_meet_world_shapes()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var canvas = PhysicsScene.Canvas();
            // In pixels the spot covers x from 800 to 1000 and y from 400 to 600. The tool starts
            // at 60 to 140 on both axes, clear of it.
            PhysicsScene.Box("Spot", new Vector2(900, 500), new Vector2(200, 200), trigger: true, parent: canvas.Transform).AddComponent<EventLog>();
            var tool = PhysicsScene.Box("Tool", new Vector2(100, 100), new Vector2(80, 80), trigger: true, parent: canvas.Transform);
            tool.AddComponent<EventLog>();
            // A world shape that would overlap the tool if pixels were world units.
            PhysicsScene.Box("WorldThing", new Vector2(960, 540), new Vector2(2000, 2000)).AddComponent<EventLog>();
        });
        var tool = GameObject.Find("Canvas/Tool")!;
        host.Steps(2);
        Assert.Empty(EventLog.Lines);

        // The tool now covers x from 910 to 990 and y from 520 to 600, inside the spot. Both lists
        // are sorted before comparing, since which side hears first does not matter here.
        tool.Transform.Position = new Vector3(950, 560, 0); // dragged over the spot
        host.Steps(2);
        Assert.Equal(new[] { "Spot enter Tool", "Tool enter Spot" }.Order(), EventLog.Lines.Order());
        EventLog.Lines.Clear();

        // Grown while held (scale 1.5) the tool still overlaps; then dragged 200 px away it leaves.
        tool.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        host.Steps(2);
        Assert.Empty(EventLog.Lines);
        // At scale 1.5 the tool's half-width is 60, so its left edge stands at 1145, past the
        // spot's right edge at 1000.
        tool.Transform.Position = new Vector3(1150 + 55, 560, 0);
        host.Steps(2);
        Assert.Equal(new[] { "Spot exit Tool", "Tool exit Spot" }.Order(), EventLog.Lines.Order());
    }

    [Fact]
    public void A_canvas_shape_scaled_up_reaches_further()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var canvas = PhysicsScene.Canvas();
            PhysicsScene.Box("Spot", new Vector2(500, 500), new Vector2(100, 100), trigger: true, parent: canvas.Transform).AddComponent<EventLog>();
            // Without a listener on the tool, only the spot's side of the event reaches the list.
            PhysicsScene.Box("Tool", new Vector2(640, 500), new Vector2(100, 100), trigger: true, parent: canvas.Transform);
        });
        host.Steps(2);
        Assert.Empty(EventLog.Lines);
        // Half-widths 50 + 50 = 100 < 140 apart; at scale 1.5, 75 + 50 = 125 still short; at 2, 100 + 50 = 150 overlaps.
        var tool = GameObject.Find("Canvas/Tool")!;
        tool.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        host.Steps(2);
        Assert.Empty(EventLog.Lines);
        tool.Transform.LocalScale = new Vector3(2f, 2f, 1);
        host.Steps(2);
        Assert.Equal(new[] { "Spot enter Tool" }, EventLog.Lines);
    }

    [Fact]
    public void Two_solid_shapes_never_report_a_trigger_overlap()
    {
        using var host = PhysicsScene.Start(() =>
        {
            // The two unit boxes overlap by 0.8, but neither is a trigger, so there is nothing to
            // report or count.
            PhysicsScene.Box("A", Vector2.Zero, Vector2.One).AddComponent<EventLog>();
            PhysicsScene.Box("B", new Vector2(0.2f, 0), Vector2.One).AddComponent<EventLog>();
        });
        host.Steps(3);
        Assert.Empty(EventLog.Lines);
        Assert.Equal(0, host.Physics().OverlapCount);
    }

    [Fact]
    public void A_shape_created_by_a_trigger_handler_takes_part_from_the_next_step()
    {
        using var host = BasketAndItem(itemHasBody: true);
        var basket = GameObject.Find("Basket")!;
        int created = 0;
        basket.GetComponent<EventLog>()!.onEnter = other =>
        {
            // The copy enters the basket too and calls this handler again. Without the guard each
            // copy would make another one: the first call sees 0 and creates, later ones return.
            if (created++ > 0) return;
            var copy = PhysicsScene.Box("Copy", Vector2.Zero, new Vector2(0.5f, 0.5f));
            copy.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        };
        MoveTo(GameObject.Find("Item")!, 0);
        host.Steps(1);
        Assert.Equal(new[] { "Basket enter Item", "Item enter Basket" }, EventLog.Lines);
        // The shape made during the first step is absent from that step's events and is reported
        // by this one.
        host.Steps(1);
        Assert.Equal("Basket enter Copy", EventLog.Lines.Last());
        // Basket with item and basket with copy. The item and the copy also lie on each other, but
        // both are solid and do not count.
        Assert.Equal(2, host.Physics().OverlapCount);
    }

    [Fact]
    public void The_object_of_the_rigid_body_hears_the_triggers_of_its_child_shapes()
    {
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Basket", Vector2.Zero, new Vector2(2, 2), trigger: true);
            var bottle = new GameObject("Bottle");
            bottle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            bottle.AddComponent<EventLog>();
            // The bottle has the body and the listener but no shape of its own; the neck has the
            // only shape and no listener. The event must therefore travel from the child to the
            // body's object, and carry its name.
            PhysicsScene.Box("Neck", new Vector2(0, 1), new Vector2(0.3f, 0.3f), parent: bottle.Transform);
            bottle.Transform.LocalPosition = new Vector3(-5, 0, 0);
        });
        // The neck sits 1 above the bottle, so placing the bottle at y = -1 puts the neck at the
        // centre of the basket.
        GameObject.Find("Bottle")!.Transform.Position = new Vector3(0, -1, 0);
        host.Steps(1);
        Assert.Equal(new[] { "Bottle enter Basket" }, EventLog.Lines);
    }

    /// <summary>
    /// The diamond holds the points whose x and y distances from its centre add up to at most 0.5.
    /// For the area's corner (1, 1) that sum is 0.6 with the centre at 1.3, a miss, and 0.4 at 1.2,
    /// a hit. A test of bounding boxes alone would wrongly accept the first case.
    /// </summary>
    [Theory]
    [InlineData(1.3f, false)] // the diamond's box overlaps the area's corner, the diamond itself does not
    [InlineData(1.2f, true)]
    [InlineData(0.2f, true)]  // wholly inside
    [InlineData(3f, false)]
    public void A_shape_near_a_box_trigger_counts_only_when_it_really_overlaps(float at, bool overlaps)
    {
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Area", Vector2.Zero, new Vector2(2, 2), trigger: true).AddComponent<EventLog>();
            var diamond = new GameObject("Diamond");
            diamond.Transform.LocalPosition = new Vector3(at, at, 0);
            diamond.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, -0.5f), new Vector2(0.5f, 0), new Vector2(0, 0.5f), new Vector2(-0.5f, 0) };
            diamond.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        });
        host.Steps(2);
        Assert.Equal(overlaps ? new[] { "Area enter Diamond" } : Array.Empty<string>(), EventLog.Lines);
    }
}
