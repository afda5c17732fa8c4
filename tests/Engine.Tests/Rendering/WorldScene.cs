/*
 * Gives the rendering tests a small world whose output can be predicted. Load wires up the host
 * and runs the build callback, in which tests place cameras and sprites with the helpers here.
 * Nothing is drawn until the caller steps the host, which the caller also has to dispose.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A headless host with the world renderer installed, a recording draw list and helpers to make pictures.</summary>
internal static class WorldScene
{
    /// <summary>
    /// The draw list and render system are in place before the scene loads. LoadNow runs the build
    /// callback before it returns, so variables assigned in the callback are ready for the caller.
    /// </summary>
    public static (HeadlessHost Host, RecordingDrawList Draw) Load(Action<Engine.Scenes.Scene> build)
    {
        var host = new HeadlessHost();
        var draw = new RecordingDrawList();
        host.Runtime.Draw = draw;
        WorldRenderSystem.Install(host.Runtime);
        host.Runtime.Scenes.Register("World", build);
        host.Runtime.Scenes.LoadNow(0);
        return (host, draw);
    }

    /// <summary>
    /// An orthographic size of 5 is half the visible height, so 10 units fill the screen.
    /// </summary>
    public static Camera AddCamera(float orthographicSize = 5f, Vector3? position = null)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position ?? new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        return cam;
    }

    public static Texture Picture(string name, int width = 100, int height = 100) => new(name, new Bitmap(width, height));

    /// <summary>
    /// Without a texture the sprite gets its own picture under its own name, by which tests
    /// recognise it in the draw list. Sprites given a shared texture cannot be told apart that way.
    /// </summary>
    public static SpriteRenderer AddSprite(string name, Vector3 position, Texture? texture = null, int order = 0, string? layer = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(texture ?? Picture(name));
        sr.SortingOrder = order;
        if (layer != null) sr.SortingLayerName = layer;
        return sr;
    }
}
