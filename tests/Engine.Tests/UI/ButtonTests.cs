/*
 * Runs buttons and pointer handling through a headless host: a scene is built in a callback, the
 * host is stepped, pressed or tapped at screen points, and the outcome is read from recorders.
 * CallTarget lists the operations that buttons invoke, PressRecorder the pointer events a widget
 * receives, and RecordingDrawList what was drawn. The centre of the screen is (960, 540) with y
 * running up, so a widget centred with no offset is hit there. Widget variables are filled in by
 * the build callback and are usable once Build has returned.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public sealed class CallTarget : Behaviour
{
    public readonly List<string> Calls = new();
    public void Ping() => Calls.Add("Ping");
    public void LoadScene(string name) => Calls.Add("LoadScene " + name);
    public void Stars(int n) => Calls.Add("Stars " + n);
}

/// <summary>
/// Notes events in order of arrival, so a test can check both who got the press and the sequence
/// down, up, click.
/// </summary>
public sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
}

public class ButtonTests
{
    /// <summary>
    /// The argument decides how the operation is called: null fits the parameterless Ping, a string
    /// fits LoadScene and an int fits Stars.
    /// </summary>
    [Theory]
    [InlineData("Ping", null, "Ping")]
    [InlineData("LoadScene", "MainScene", "LoadScene MainScene")]
    [InlineData("Stars", 3, "Stars 3")]
    public void A_tap_calls_the_bound_operation_by_name(string operation, object? argument, string expected)
    {
        CallTarget target = null!;
        using var host = Build(canvas =>
        {
            target = new GameObject("Manager").AddComponent<CallTarget>();
            Ui.Centered("Button", canvas.Transform, Vector2.Zero, V(200, 100)).AddButton(target, operation, argument);
        });
        host.Step();
        host.Tap(V(960, 540));
        Assert.Equal(new[] { expected }, target.Calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_closed_group_calls_nothing_and_looks_disabled()
    {
        CallTarget target = null!;
        Button button = null!;
        CanvasGroup group = null!;
        var draw = new RecordingDrawList();
        using var host = Build(canvas =>
        {
            target = new GameObject("Manager").AddComponent<CallTarget>();
            var holder = Ui.Stretch("Holder", canvas.Transform);
            group = holder.AddComponent<CanvasGroup>();
            var go = Ui.Centered("Button", holder.Transform, Vector2.Zero, V(200, 100));
            go.AddImage(null, Engine.Rendering.Color.White);
            button = go.AddButton(target, "Ping");
        }, draw);
        button.Interactable = false;
        host.Step();
        host.Tap(V(960, 540));
        Assert.Empty(target.Calls);
        // The image is white, so the tint drawn is the disabled colour itself.
        Assert.Equal(button.DisabledColor, draw.Quads[0].Tint);

        button.Interactable = true;
        // The button is interactable again here, so it can be silenced through its parent's group
        // alone.
        group.Interactable = false;
        host.Tap(V(960, 540));
        Assert.Empty(target.Calls);

        group.Interactable = true;
        host.Tap(V(960, 540));
        // One call after three taps: the two refused taps were dropped, not kept for later.
        Assert.Equal(new[] { "Ping" }, target.Calls);
    }

    [Fact]
    public void A_held_button_is_tinted_and_shrunk_and_a_release_elsewhere_is_no_click()
    {
        CallTarget target = null!;
        var draw = new RecordingDrawList();
        using var host = Build(canvas =>
        {
            target = new GameObject("Manager").AddComponent<CallTarget>();
            var go = Ui.Centered("Button", canvas.Transform, Vector2.Zero, V(200, 100));
            go.AddImage(null, Engine.Rendering.Color.White);
            go.AddButton(target, "Ping");
        }, draw);
        host.Press(V(960, 540));
        var quad = draw.Quads[0];
        // White multiplied by the pressed tint gives 0.78 in each colour channel.
        Assert.Equal(new Engine.Rendering.Color(0.78f, 0.78f, 0.78f), quad.Tint);
        // Corners 0 and 1 are the ends of the bottom edge, so their distance is the drawn width,
        // below 200 while held.
        Assert.True(quad.Corners[1].X - quad.Corners[0].X < 200);
        // The step lets the host see the pointer off the button before the release; without the
        // move this would be an ordinary click.
        host.PointerAt(V(100, 100));
        host.Step();
        host.Release();
        Assert.Empty(target.Calls);
        // Letting go restores the full width even though no click came of it.
        Assert.Equal(200f, draw.Quads[0].Corners[1].X - draw.Quads[0].Corners[0].X, 3);
    }

    [Fact]
    public void The_topmost_widget_under_the_pointer_takes_the_press()
    {
        PressRecorder back = null!, front = null!, label = null!;
        using var host = Build(canvas =>
        {
            var b = Ui.Centered("Back", canvas.Transform, Vector2.Zero, V(400, 400));
            b.AddImage();
            back = b.AddComponent<PressRecorder>();
            // Front covers 960 to 1160 across and Back 760 to 1160, so x 1060 lies in both and x
            // 800 in Back but not in Front.
            var f = Ui.Centered("Front", canvas.Transform, V(100, 0), V(200, 200)); // a later sibling: on top
            f.AddImage();
            front = f.AddComponent<PressRecorder>();
            // A text over both does not catch the pointer by default.
            var t = Ui.Centered("Label", canvas.Transform, Vector2.Zero, V(400, 400));
            t.AddText("Hello", null, 30);
            label = t.AddComponent<PressRecorder>();
        });
        host.Tap(V(1060, 540));
        Assert.Equal(new[] { "down", "up", "click" }, front.Events);
        Assert.Empty(back.Events);
        host.Tap(V(800, 540));
        Assert.Equal(new[] { "down", "up", "click" }, back.Events);
        // Label covers the same area as Back and is a later sibling, yet both taps went past it.
        Assert.Empty(label.Events);

        front.GameObject.SetActive(false);
        host.Tap(V(1060, 540));
        // Three events from the earlier tap plus three now: an inactive widget no longer shields
        // what is behind it.
        Assert.Equal(6, back.Events.Count);
    }
}

/// <summary>
/// Cloning treats the two calls differently: one aimed at a component of the template is redirected
/// to the clone's copy, while one aimed at an object outside the template keeps its target.
/// </summary>
public class WidgetCloneTests
{
    [Fact]
    public void A_cloned_widget_keeps_its_rectangle_and_its_named_calls_point_at_the_clone()
    {
        CallTarget outside = null!;
        GameObject clone = null!;
        using var host = Build(canvas =>
        {
            outside = new GameObject("Manager").AddComponent<CallTarget>();
            var template = Ui.CreateTemplate("Food", V(120, 80));
            var own = template.AddComponent<CallTarget>();
            var button = template.AddButton(own, "Ping");
            button.AddListener(outside, "Stars", 2);
            // Anchored to the bottom-left corner, the position (100, 100) is also the screen point
            // tapped below.
            template.Rect().AnchorMin = template.Rect().AnchorMax = Anchors.BottomLeft;
            template.Rect().AnchoredPosition = V(100, 100);
            clone = GameObject.Instantiate(template, canvas.Transform);
        });
        host.Step();
        Assert.Equal(V(100, 100), clone.Rect().AnchoredPosition);
        Assert.Equal(V(120, 80), clone.Rect().Rect.Size);
        host.Tap(V(100, 100));
        // Read from the clone's own component: had the call still pointed at the template, this
        // list would be empty.
        Assert.Equal(new[] { "Ping" }, clone.GetComponent<CallTarget>()!.Calls);
        Assert.Equal(new[] { "Stars 2" }, outside.Calls);
    }
}
