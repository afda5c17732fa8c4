using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of an interface: its rectangle covers the design resolution and its widgets are drawn
/// over the world, canvases with a higher <see cref="SortingOrder"/> over those with a lower one.
/// A canvas below another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour, IScreenSpaceRoot
{
    private int _sortingOrder;

    public int SortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    /// <summary>Order of enabling, so that canvases of equal sorting order keep a stable draw order.</summary>
    internal long Sequence;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when no canvas stands above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    protected override void Awake()
    {
        // A top-level canvas fills the screen whatever it was built with.
        if (Transform is RectTransform rt && Transform.Parent == null)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.Pivot = new Vector2(0.5f);
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }

    // The system is remembered: when a scene unloads, the canvas is disabled after its object has
    // already left the scene, and could no longer find the system to leave it.
    private UiSystem? _system;

    protected override void OnEnable()
    {
        _system = Runtime?.GetSystem<UiSystem>();
        _system?.Register(this);
    }

    protected override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _sortingOrder = ((Canvas)source)._sortingOrder;
    }
}
