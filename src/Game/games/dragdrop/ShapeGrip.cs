using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Games.DragDrop;

/// <summary>
/// The shape a bottle is picked up by, on a child of the bottle: the bottle's own trigger area is off
/// while it rests and a switched-off shape takes no presses. Presses and releases go on to the
/// bottle's components. Shape presses arrive whatever lies above them, so a press that lands on a
/// widget catching the pointer (a pop-up, a button, the win screen) is left to that widget.
/// </summary>
public sealed class ShapeGrip : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    private static readonly Action<IMouseDownHandler> s_down = static h => h.OnMouseDown();
    private static readonly Action<IMouseUpHandler> s_up = static h => h.OnMouseUp();

    private bool _holding;

    public void OnMouseDown()
    {
        var widget = Runtime?.GetSystem<UiSystem>()?.Raycast(Input.Position);
        if (widget != null) return;
        _holding = true;
        Transform.Parent?.GameObject.Dispatch(s_down);
    }

    public void OnMouseUp()
    {
        if (!_holding) return;
        _holding = false;
        Transform.Parent?.GameObject.Dispatch(s_up);
    }
}
