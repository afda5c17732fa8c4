using System.Numerics;
using Engine.Input;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

/// <summary>Records the drag events a game component on the scroll view's object would hear.</summary>
public sealed class DragListener : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}

/// <summary>
/// A horizontal, masked scroll view 400x400 at the screen's centre (760..1160 across) over content
/// 1200 wide that starts with its left edge at the view's left edge, so it can travel 800 to the left.
/// A button sits near the content's left end (at 860, 540 on screen), another far right, outside the view.
/// </summary>
internal sealed class ScrollViewFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public ScrollRect Scroll { get; private set; } = null!;
    public RectTransform Content { get; private set; } = null!;
    public DragListener Listener { get; private set; } = null!;
    public CallTarget Target { get; private set; } = null!;

    public ScrollViewFixture(RecordingDrawList? draw = null)
    {
        Host = Build(canvas =>
        {
            Target = new GameObject("Manager").AddComponent<CallTarget>();
            var view = Ui.Centered("ScrollView", canvas.Transform, Vector2.Zero, V(400, 400));
            view.AddImage(null, Engine.Rendering.Color.Clear);
            view.AddComponent<Mask>();
            Scroll = view.AddComponent<ScrollRect>();
            Scroll.Vertical = false;
            Listener = view.AddComponent<DragListener>();
            Content = Ui.Centered("Content", view.Transform, V(400, 0), V(1200, 400)).Rect();
            Scroll.Content = Content;
            Ui.Anchored("Near", Content, Anchors.MiddleLeft, V(100, 0), V(150, 150)).AddButton(Target, "Ping");
            Ui.Anchored("Far", Content, Anchors.MiddleRight, V(-100, 0), V(150, 150)).AddButton(Target, "Stars", 9);
        }, draw);
        Host.Step();
    }

    public float X => Content.AnchoredPosition.X;

    public void Dispose() => Host.Dispose();
}
