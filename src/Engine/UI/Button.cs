using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A pressable widget: a press and release over it calls its listeners, unless it is not interactable
/// (or a canvas group above says so) or the press became a drag. While held it tints its target
/// graphic and shrinks a little, so the player sees it go down.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _held, _inside;

    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null && IsActiveAndEnabled) value.TintSource = this;
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the button's whole branch while it is held (1 for none).</summary>
    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => _held && _inside && IsInteractable();

    /// <summary>Shortcut for <c>OnClick.AddListener(target, operation, argument)</c>.</summary>
    public void AddListener(Component target, string operation, object? argument = null) => OnClick.AddListener(target, operation, argument);
    public void AddListener(Action action) => OnClick.AddListener(action);

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    internal Color CurrentTint => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>Presses the button from code: the listeners run if it is active and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData e) { _held = true; _inside = true; }
    public void OnPointerUp(PointerEventData e) => _held = false;
    public void OnPointerEnter(PointerEventData e) => _inside = true;
    public void OnPointerExit(PointerEventData e) => _inside = false;
    public void OnPointerClick(PointerEventData e) => Press();

    protected override void OnEnable()
    {
        _targetGraphic ??= GetComponent<Graphic>();
        if (_targetGraphic != null) _targetGraphic.TintSource = this;
    }

    protected override void OnDisable()
    {
        _held = false;
        if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
    }

    /// <summary>The extra scale of the branch while held, about the button's pivot.</summary>
    internal bool TryGetPressedPlacement(out Matrix3x2 placement)
    {
        placement = Matrix3x2.Identity;
        if (!IsPressed || PressedScale == 1f) return false;
        var p = Transform.Position;
        placement = Matrix3x2.CreateScale(PressedScale, PressedScale, new Vector2(p.X, p.Y));
        return true;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Button)source;
        Interactable = s.Interactable;
        _targetGraphic = map.Remap(s._targetGraphic);
        NormalColor = s.NormalColor;
        PressedColor = s.PressedColor;
        DisabledColor = s.DisabledColor;
        PressedScale = s.PressedScale;
        OnClick = new UiEvent();
        OnClick.CopyNamedFrom(s.OnClick, map);
    }
}
