using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The widget system of one runtime: before the frame handlers it sends the pointer's presses,
/// releases, clicks and drags to the topmost widget under it; after the late handlers it settles
/// layout groups; when drawing it draws every active canvas over the world, by sorting order, each
/// in hierarchy order (later siblings on top).
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly UiRenderer _renderer = new();
    private readonly PointerDispatcher _pointer;
    private long _sequence;

    private UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _pointer = new PointerDispatcher(this);
    }

    /// <summary>Adds the widget system to the runtime once (later calls return the same one).</summary>
    public static UiSystem Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<UiSystem>();
        if (existing != null) return existing;
        var system = new UiSystem(runtime);
        runtime.AddSystem(system);
        foreach (var root in runtime.Scenes.AllRoots())
            foreach (var c in root.GetComponentsInChildren<Canvas>())
                if (c.IsActiveAndEnabled) system.Register(c);
        return system;
    }

    /// <summary>After the world renderers.</summary>
    public int Order => 1000;

    public Runtime Runtime => _runtime;

    /// <summary>How far (design pixels) the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The widget under the pointer this frame, if any.</summary>
    public GameObject? Hovered => _pointer.Hovered;

    /// <summary>True while the pointer is over a widget that catches it: shape presses may want to ignore those.</summary>
    public bool IsPointerOverWidget => _pointer.Hovered != null;

    /// <summary>The object that received the current press, if the pointer is down.</summary>
    public GameObject? Pressed => _pointer.PressTarget;

    /// <summary>The object that is being dragged, once a drag has begun.</summary>
    public GameObject? Dragged => _pointer.DragTarget;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Sequence = ++_sequence;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    public void BeforeUpdate() => _pointer.Process(_runtime.Input);

    public void AfterLateUpdate()
    {
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
            if (_sorted[i].IsRootCanvas) LayoutGroup.LayoutBranch(_sorted[i].Transform);
    }

    public void Render(IDrawList draw)
    {
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas) _renderer.DrawCanvas(draw, c, _pointer.PressTarget);
        }
    }

    /// <summary>The topmost widget at a screen point that catches the pointer (over every canvas), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        for (int i = _sorted.Count - 1; i >= 0; i--)
        {
            var c = _sorted[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var hit = UiRaycaster.Hit(c.Transform, screenPoint, blocks: true);
            if (hit != null) return hit;
        }
        return null;
    }

    public void SceneUnloading(Scenes.Scene scene) => _pointer.Reset();

    // Stable ascending order by sorting order, then by when the canvas was enabled; no allocation.
    private void SortCanvases()
    {
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        for (int i = 1; i < _sorted.Count; i++)
        {
            var x = _sorted[i];
            int j = i - 1;
            while (j >= 0 && Compare(_sorted[j], x) > 0) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = x;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
