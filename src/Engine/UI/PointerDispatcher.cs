using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the pointer's state into widget events. A press goes to the nearest object at or above the
/// hit widget that handles presses (or clicks); the drag target is the nearest one that handles
/// drags. Once the pointer has moved past the threshold the drag begins there; if that is another
/// object than the press (a button inside a scroll view) the press is released at once and no click
/// follows. A release over the pressed object, without a drag, is a click.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly UiSystem _system;
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _oldChain = new(), _newChain = new();
    private readonly Action<IPointerDownHandler> _down;
    private readonly Action<IPointerUpHandler> _up;
    private readonly Action<IPointerClickHandler> _click;
    private readonly Action<IPointerEnterHandler> _enter;
    private readonly Action<IPointerExitHandler> _exit;
    private readonly Action<IBeginDragHandler> _beginDrag;
    private readonly Action<IDragHandler> _drag;
    private readonly Action<IEndDragHandler> _endDrag;
    private bool _tracking, _eligibleForClick, _dragging;

    public PointerDispatcher(UiSystem system)
    {
        _system = system;
        _down = h => h.OnPointerDown(_data);
        _up = h => h.OnPointerUp(_data);
        _click = h => h.OnPointerClick(_data);
        _enter = h => h.OnPointerEnter(_data);
        _exit = h => h.OnPointerExit(_data);
        _beginDrag = h => h.OnBeginDrag(_data);
        _drag = h => h.OnDrag(_data);
        _endDrag = h => h.OnEndDrag(_data);
    }

    public GameObject? Hovered { get; private set; }
    public GameObject? PressTarget { get; private set; }
    public GameObject? DragTarget => _dragging ? _dragObject : null;
    private GameObject? _dragObject;

    public void Reset()
    {
        _tracking = _dragging = _eligibleForClick = false;
        PressTarget = _dragObject = null;
        Hovered = null;
        _oldChain.Clear();
    }

    public void Process(PointerInput input)
    {
        var p = input.Position;
        var hit = _system.Raycast(p);
        _data.Position = p;
        _data.Delta = input.Delta;
        _data.Used = false;
        UpdateHover(hit);

        if (input.Pressed) BeginPress(hit, p);
        else if (input.Held && _tracking) Move(p);

        if (input.Released && _tracking) EndPress(hit);
    }

    private void BeginPress(GameObject? hit, Vector2 p)
    {
        _tracking = true;
        _dragging = false;
        _eligibleForClick = true;
        _data.PressPosition = p;
        _data.Dragging = false;
        var press = UiTree.HandlerOf<IPointerDownHandler>(hit);
        if (press != null) Send(press, _down);
        else press = UiTree.HandlerOf<IPointerClickHandler>(hit);
        PressTarget = press;
        _dragObject = UiTree.HandlerOf<IDragHandler>(hit);
        _data.PointerPress = press;
        _data.PointerDrag = _dragObject;
    }

    private void Move(Vector2 p)
    {
        if (_dragObject != null && !_dragging && Vector2.Distance(p, _data.PressPosition) >= _system.DragThreshold)
        {
            _dragging = true;
            _data.Dragging = true;
            _eligibleForClick = false;
            Send(_dragObject, _beginDrag);
            if (PressTarget != null && PressTarget != _dragObject)
            {
                Send(PressTarget, _up);
                PressTarget = null;
                _data.PointerPress = null;
            }
        }
        if (_dragging && _dragObject != null && _data.Delta != Vector2.Zero) Send(_dragObject, _drag);
    }

    private void EndPress(GameObject? hit)
    {
        if (PressTarget != null)
        {
            Send(PressTarget, _up);
            var clickTarget = UiTree.HandlerOf<IPointerClickHandler>(hit);
            if (_eligibleForClick && clickTarget == PressTarget) Send(PressTarget, _click);
        }
        if (_dragging && _dragObject != null) Send(_dragObject, _endDrag);
        _tracking = _dragging = _eligibleForClick = false;
        _data.Dragging = false;
        PressTarget = _dragObject = null;
        _data.PointerPress = _data.PointerDrag = null;
    }

    // Exit goes to the objects the pointer left (from the inside out), enter to those it came into.
    private void UpdateHover(GameObject? hit)
    {
        if (hit == Hovered) return;
        _newChain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _newChain.Add(t.GameObject);
        for (int i = 0; i < _oldChain.Count; i++)
            if (!_newChain.Contains(_oldChain[i])) Send(_oldChain[i], _exit);
        for (int i = _newChain.Count - 1; i >= 0; i--)
            if (!_oldChain.Contains(_newChain[i])) Send(_newChain[i], _enter);
        _oldChain.Clear();
        _oldChain.AddRange(_newChain);
        Hovered = hit;
    }

    private static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        go.Dispatch(call);
    }
}
