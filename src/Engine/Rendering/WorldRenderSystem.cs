using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws the world: clears to the main camera's background colour, then draws every visible renderer
/// back to front (sorting layer, sorting order, depth with larger z farther, then creation order).
/// Renderers join and leave as they are enabled and disabled, so a frame never walks the scene; the
/// draw order is kept from frame to frame and re-sorted by insertion, which costs one pass when
/// nothing moved in the order. Runs before the interface, which draws over the world.
/// </summary>
public sealed class WorldRenderSystem : IEngineSystem
{
    public const int DefaultOrder = 0;

    private readonly Runtime _runtime;
    private Renderer[] _renderers = new Renderer[64];
    private int _count;
    private readonly List<Renderer> _ticking = new();
    private Camera? _camera;
    private int _cameraRetryFrames;

    public WorldRenderSystem(Runtime runtime) => _runtime = runtime;

    public int Order => DefaultOrder;

    /// <summary>Renderers currently drawn, in the order of the last frame.</summary>
    public int Count => _count;

    /// <summary>Adds the system to the runtime (once) and picks up renderers already live there.</summary>
    public static WorldRenderSystem Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<WorldRenderSystem>();
        if (existing != null) return existing;
        var system = new WorldRenderSystem(runtime);
        runtime.AddSystem(system);
        foreach (var root in runtime.Scenes.AllRoots().ToArray())
            foreach (var r in root.GetComponentsInChildren<Renderer>())
                if (r.IsActiveAndEnabled && r.EngineAwoken) system.Register(r);
        return system;
    }

    /// <summary>The renderer drawn at that position of the last frame's order (0 is drawn first).</summary>
    public Renderer GetInDrawOrder(int index) =>
        (uint)index < (uint)_count ? _renderers[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Register(Renderer r)
    {
        if (r.System == this) return;
        r.System?.Unregister(r);
        if (_count == _renderers.Length) Array.Resize(ref _renderers, _count * 2);
        r.System = this;
        r.SystemSlot = _count;
        _renderers[_count++] = r;
        if (r.Ticks) _ticking.Add(r);
    }

    internal void Unregister(Renderer r)
    {
        if (r.System != this) return;
        // Closing the gap keeps the rest in their sorted order, so the next sort stays one cheap pass.
        int slot = r.SystemSlot;
        Array.Copy(_renderers, slot + 1, _renderers, slot, _count - slot - 1);
        _count--;
        _renderers[_count] = null!;
        for (int i = slot; i < _count; i++) _renderers[i].SystemSlot = i;
        r.System = null;
        r.SystemSlot = -1;
        if (r.Ticks) _ticking.Remove(r);
    }

    public void SceneLoaded(Scenes.Scene scene) => ForgetCamera();
    public void SceneUnloading(Scenes.Scene scene) => ForgetCamera();

    private void ForgetCamera()
    {
        _camera = null;
        _cameraRetryFrames = 0;
    }

    // Trails and particles follow where their objects ended up after the late frame handlers.
    public void AfterLateUpdate()
    {
        var clock = _runtime.Time;
        for (int i = 0; i < _ticking.Count; i++)
        {
            var r = _ticking[i];
            try { r.Tick(clock); }
            catch (Exception e) { Lifecycle.Report(r, "Tick", e); }
        }
    }

    public void Render(IDrawList draw)
    {
        var camera = MainCamera();
        ScreenMapping world;
        if (camera != null)
        {
            world = ScreenMapping.ForCamera(camera);
            draw.Clear(camera.BackgroundColor);
        }
        else
        {
            // Without a camera the world is shown as a default one would: 10 units high, centred on the origin.
            world = ScreenMapping.ForCamera(Vector2.Zero, 5f, _runtime.ScreenSize.X / _runtime.ScreenSize.Y, _runtime.ScreenSize);
        }

        for (int i = 0; i < _count; i++)
        {
            var r = _renderers[i];
            r.SortLayerValue = SortingLayer.GetLayerValueFromId(r.SortingLayerID);
            r.SortDepth = r.Transform.Position.Z;
        }
        SortForDrawing();

        var context = new RenderContext(draw, world);
        for (int i = 0; i < _count; i++)
        {
            var r = _renderers[i];
            try { r.Draw(context); }
            catch (Exception e) { Lifecycle.Report(r, "Draw", e); }
        }
    }

    private void SortForDrawing()
    {
        var a = _renderers;
        for (int i = 1; i < _count; i++)
        {
            var item = a[i];
            int j = i - 1;
            if (!DrawsAfter(a[j], item)) continue;
            while (j >= 0 && DrawsAfter(a[j], item))
            {
                a[j + 1] = a[j];
                a[j + 1].SystemSlot = j + 1;
                j--;
            }
            a[j + 1] = item;
            item.SystemSlot = j + 1;
        }
    }

    /// <summary>True when <paramref name="a"/> must be drawn after (over) <paramref name="b"/>.</summary>
    private static bool DrawsAfter(Renderer a, Renderer b)
    {
        if (a.SortLayerValue != b.SortLayerValue) return a.SortLayerValue > b.SortLayerValue;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        // Larger z is farther from the camera, so it is drawn first.
        if (a.SortDepth != b.SortDepth) return a.SortDepth < b.SortDepth;
        return a.InstanceId > b.InstanceId;
    }

    private Camera? MainCamera()
    {
        if (_camera != null && !_camera.IsDestroyed && _camera.IsActiveAndEnabled) return _camera;
        _camera = null;
        // Looking a camera up walks the scenes; with none there, look again only now and then.
        if (_cameraRetryFrames > 0) { _cameraRetryFrames--; return null; }
        _camera = Camera.Main;
        if (_camera == null) _cameraRetryFrames = 30;
        return _camera;
    }
}
