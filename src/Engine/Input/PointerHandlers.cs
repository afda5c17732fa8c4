using System.Numerics;

namespace Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is, where it went down, and what it pressed or drags.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in design pixels (origin bottom left, y up).</summary>
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 Delta { get; set; }
    public GameObject? PointerPress { get; set; }
    public GameObject? PointerDrag { get; set; }
    public bool Dragging { get; set; }
    /// <summary>A handler sets it to keep the event from going further.</summary>
    public bool Used { get; set; }
}

// Widgets' pointer handlers: the topmost widget under the pointer that has one receives the event.
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>
/// Presses on a physics shape: the pointer went down on the object's collider, and the matching
/// release (wherever the pointer then is). Drag is called every frame in between.
/// </summary>
public interface IMouseDownHandler { void OnMouseDown(); }
public interface IMouseUpHandler { void OnMouseUp(); }
public interface IMouseDragHandler { void OnMouseDrag(); }
