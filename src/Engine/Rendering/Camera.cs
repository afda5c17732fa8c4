using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the axis into the screen. <see cref="OrthographicSize"/> is
/// half the visible height in world units; the width follows <see cref="Aspect"/>. Screen points are
/// design pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class Camera : Behaviour
{
    private float? _aspect;

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);
    public int Depth { get; set; }

    /// <summary>Width over height; defaults to the screen's. Setting it fixes it until <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get => _aspect ?? ScreenSize.X / ScreenSize.Y;
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    public Vector2 ScreenSize => (Runtime ?? Runtime.Current)?.ScreenSize ?? new Vector2(1920, 1080);

    // Enabled cameras, kept as they switch on and off so that finding the main one costs no search.
    private static readonly List<Camera> EnabledCameras = new();

    protected override void OnEnable() => EnabledCameras.Add(this);
    protected override void OnDisable() => EnabledCameras.Remove(this);

    /// <summary>The camera tagged "MainCamera" (or, failing that, the first enabled camera) of the current runtime.</summary>
    public static Camera? Main
    {
        get
        {
            var rt = Runtime.Current;
            if (rt == null) return null;
            Camera? first = null;
            for (int i = 0; i < EnabledCameras.Count; i++)
            {
                var c = EnabledCameras[i];
                if (c.IsDestroyed || c.Runtime != rt) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / ScreenSize.Y;

    /// <summary>The world point under a screen point; <paramref name="screen"/>.Z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize;
        var c = Transform.Position;
        float x = c.X + (screen.X / size.X - 0.5f) * 2f * HalfWidth;
        float y = c.Y + (screen.Y / size.Y - 0.5f) * 2f * OrthographicSize;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var c = Transform.Position;
        float x = ((world.X - c.X) / (2f * HalfWidth) + 0.5f) * size.X;
        float y = ((world.Y - c.Y) / (2f * OrthographicSize) + 0.5f) * size.Y;
        return new Vector3(x, y, world.Z - c.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A ray from the camera through a screen point, into the screen (the camera is orthographic).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return (new Vector3(w.X, w.Y, Transform.Position.Z), new Vector3(0, 0, 1));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Camera)source;
        OrthographicSize = s.OrthographicSize;
        BackgroundColor = s.BackgroundColor;
        _aspect = s._aspect;
        Depth = s.Depth;
    }
}
