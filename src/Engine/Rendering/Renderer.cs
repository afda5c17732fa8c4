namespace Engine.Rendering;

/// <summary>
/// Something drawn in the world: a sprite, a mesh, a trail, particles or a text label. A renderer that
/// is enabled on an active object joins the scene's <see cref="WorldRenderSystem"/>, which draws it
/// back to front by sorting layer, sorting order, depth (z, larger is farther) and then the order the
/// renderers were created in, which for a built scene is its hierarchy order.
/// </summary>
public abstract class Renderer : ToggleableComponent
{
    private int _sortingLayerId;
    private Material? _material;
    private bool _materialIsOwn;

    // Kept by the render system; sort keys are refreshed once per frame before sorting.
    internal WorldRenderSystem? System;
    internal int SystemSlot = -1;
    internal int SortLayerValue;
    internal float SortDepth;
    internal bool OnCanvas;


    /// <summary>True while the renderer is registered for drawing (enabled, on an active object of a live scene).</summary>
    public bool IsVisible => System != null;

    public string SortingLayerName
    {
        get => SortingLayer.IdToName(_sortingLayerId);
        set => _sortingLayerId = SortingLayer.NameToId(value);
    }

    public int SortingLayerID
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    public int SortingOrder { get; set; }

    /// <summary>The material as assigned, shared with every renderer that was given the same one.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _materialIsOwn = false;
        }
    }

    /// <summary>
    /// This renderer's own material: reading it the first time copies the shared one, so a tint set
    /// through it changes this renderer only. Assigning one makes it this renderer's own as it is.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (_material != null && !_materialIsOwn)
            {
                _material = new Material(_material) { Name = _material.Name + " (Instance)" };
                _materialIsOwn = true;
            }
            return _material;
        }
        set
        {
            _material = value;
            _materialIsOwn = true;
        }
    }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Draws this renderer; called back to front once per frame while visible.</summary>
    internal abstract void Draw(in RenderContext context);

    /// <summary>Renderers that change by themselves over time (trails, particles) advance here once per frame.</summary>
    internal virtual bool Ticks => false;
    internal virtual void Tick(Timing.GameClock clock) { }

    /// <summary>Called when the renderer starts being drawn: enabled on an active object.</summary>
    private protected virtual void OnBecameVisible() { }
    private protected virtual void OnBecameInvisible() { }

    internal override void InternalEnable()
    {
        OnCanvas = ScreenSpace.IsOnCanvas(GameObject);
        Runtime?.GetSystem<WorldRenderSystem>()?.Register(this);
        OnBecameVisible();
    }

    internal override void InternalDisable()
    {
        System?.Unregister(this);
        OnBecameInvisible();
    }

    internal override void InternalDestroy() => System?.Unregister(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Renderer)source;
        _sortingLayerId = s._sortingLayerId;
        SortingOrder = s.SortingOrder;
        _material = s._material;
        _materialIsOwn = false;
    }
}
