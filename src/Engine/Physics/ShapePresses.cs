using Engine.Input;

namespace Engine.Physics;

/// <summary>
/// Presses on shapes: the topmost collider under the pointer when it goes down (on a layer other
/// than "Ignore Raycast") gets the press, a drag call on every later frame while the pointer is
/// held, and the release wherever the pointer then is. The calls go to the components of the
/// collider's own object. Topmost: canvas shapes lie above world shapes; among canvas shapes the
/// one drawn later (a child after its parent, a later sibling after an earlier one) is on top; among
/// world shapes the one nearer the camera (smaller z), and at equal z the one drawn later.
/// </summary>
internal sealed class ShapePresses
{
    private GameObject? _pressed;

    private static readonly Action<IMouseDownHandler> s_down = static h => h.OnMouseDown();
    private static readonly Action<IMouseDragHandler> s_drag = static h => h.OnMouseDrag();
    private static readonly Action<IMouseUpHandler> s_up = static h => h.OnMouseUp();

    public GameObject? Pressed => _pressed;

    public void Update(Runtime runtime, PhysicsSystem physics)
    {
        var input = runtime.Input;
        if (input.Pressed)
        {
            var hit = Physics2D.TopmostAtScreen(physics, input.Position, Layers.DefaultRaycastMask);
            _pressed = hit?.GameObject;
            if (_pressed != null) _pressed.Dispatch(s_down);
            return;
        }
        if (_pressed == null) return;
        if (input.Held)
        {
            if (Reachable(_pressed)) _pressed.Dispatch(s_drag);
            return;
        }
        var go = _pressed;
        _pressed = null;
        if (Reachable(go)) go.Dispatch(s_up);
    }

    private static bool Reachable(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;
}
