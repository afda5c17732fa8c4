/*
 * Checks which shape receives a pointer press, drag and release when several lie under the
 * pointer. Each test builds a scene through PhysicsScene.Start, drives the host's pointer, and
 * compares the lines that the EventLog components wrote to their shared static list. Start clears
 * that list, so it has to run before the input. WorldShapes supplies the common camera scene,
 * while the canvas order test builds its own.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class PressTests
{
    /// <summary>
    /// The middle of a 1920 by 1080 screen, which a camera at x 0, y 0 maps to the world origin.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    // A camera at the origin (5 units half height: 108 px per unit); world shapes "Back" (z 5) and
    // "Front" (z 1) overlapping at the centre; "Side" on its own to the right.
    private static HeadlessHost WorldShapes(bool withCanvas = false) => PhysicsScene.Start(() =>
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var front = PhysicsScene.Box("Front", Vector2.Zero, new Vector2(2, 2));
        // Box places shapes at z 0, so the depth is set afterwards; from the camera at z -10,
        // Front is 11 units away and Back 15.
        front.Transform.LocalPosition = new Vector3(0, 0, 1);
        var back = PhysicsScene.Box("Back", new Vector2(0.5f, 0), new Vector2(2, 2));
        back.Transform.LocalPosition = new Vector3(0.5f, 0, 5);
        PhysicsScene.Box("Side", new Vector2(5, 0), new Vector2(1, 1)).AddComponent<EventLog>();
        front.AddComponent<EventLog>();
        back.AddComponent<EventLog>();
        if (withCanvas)
        {
            var canvas = PhysicsScene.Canvas();
            // Canvas shapes are placed in pixels: this one covers 910..1010 by 490..590, so it
            // contains Centre, where Front and Back also lie.
            PhysicsScene.Box("Widget", Centre, new Vector2(100, 100), trigger: true, parent: canvas.Transform).AddComponent<EventLog>();
        }
    });

    [Fact]
    public void The_press_goes_to_the_world_shape_nearest_the_camera_and_the_release_to_the_same_shape()
    {
        using var host = WorldShapes();
        host.Press(Centre);
        host.Step(2);
        host.PointerAt(new Vector2(1800, 100)); // released far away: still the pressed shape's release
        host.Release();
        Assert.Equal(new[] { "Front down", "Front drag", "Front drag", "Front up" }, EventLog.Lines);
    }

    [Fact]
    public void A_shape_on_ignore_raycast_is_passed_over_and_one_behind_it_takes_the_press()
    {
        using var host = WorldShapes();
        GameObject.Find("Front")!.Layer = Layers.IgnoreRaycast;
        host.Tap(Centre);
        Assert.Equal(new[] { "Back down", "Back up" }, EventLog.Lines);
    }

    [Fact]
    public void A_canvas_shape_lies_above_the_world_shapes()
    {
        using var host = WorldShapes(withCanvas: true);
        host.Tap(Centre);
        Assert.Equal(new[] { "Widget down", "Widget up" }, EventLog.Lines);
    }

    [Fact]
    public void Among_overlapping_canvas_shapes_the_one_drawn_later_wins()
    {
        using var host = PhysicsScene.Start(() =>
        {
            var canvas = PhysicsScene.Canvas();
            var shelf = PhysicsScene.Box("Shelf", new Vector2(500, 500), new Vector2(400, 400), parent: canvas.Transform);
            shelf.AddComponent<EventLog>();
            var first = PhysicsScene.Box("First", Vector2.Zero, new Vector2(100, 100), parent: shelf.Transform);
            first.AddComponent<EventLog>();
            // First covers x 450..550 and Second x 470..570, so x 510 hits both and x 460 only
            // First.
            var second = PhysicsScene.Box("Second", new Vector2(20, 0), new Vector2(100, 100), parent: shelf.Transform);
            second.AddComponent<EventLog>();
            // A later sibling of the shelf: drawn above all of it.
            PhysicsScene.Box("OnTop", new Vector2(800, 500), new Vector2(100, 100), parent: canvas.Transform).AddComponent<EventLog>();
        });
        host.Tap(new Vector2(510, 500));   // First and Second and their parent overlap here
        host.Tap(new Vector2(650, 650));   // only the shelf
        host.Tap(new Vector2(460, 500));   // First and the shelf
        // Being last among its siblings puts First above Second, so the same tap now has another
        // receiver.
        GameObject.Find("Canvas/Shelf/First")!.Transform.SetAsLastSibling();
        host.Tap(new Vector2(510, 500));
        host.Tap(new Vector2(1500, 100));  // nothing
        Assert.Equal(new[] { "Second down", "Second up", "Shelf down", "Shelf up", "First down", "First up", "First down", "First up" }, EventLog.Lines);
    }

    [Fact]
    public void A_pressed_object_that_is_deactivated_hears_no_release()
    {
        using var host = WorldShapes();
        // Side is centred 5 units to the right, at 108 px per unit: 960 + 540 = 1500.
        host.Press(new Vector2(960 + 5 * 108, 540));
        GameObject.Find("Side")!.SetActive(false);
        host.Release();
        Assert.Equal(new[] { "Side down" }, EventLog.Lines);
    }
}
