using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// A seeded random player: each of its events is one gesture fed to the pointer frame by frame —
/// a tap, a press held a while, a drag of random length, a move, a quick run of taps, the back key,
/// a gesture off the screen — aimed mostly at what can be pressed or dragged right now (live widgets
/// with pointer handlers, shapes with press handlers) and otherwise anywhere.
/// </summary>
public sealed class MonkeyPlayer
{
    private readonly Random _random;
    private readonly List<Vector2> _targets = new();
    private readonly List<Component> _scratch = new();
    private Vector2 _pointer;

    public MonkeyPlayer(int seed) => _random = new Random(seed);

    /// <summary>Plays one gesture; <paramref name="frame"/> runs one frame with the pointer as given (position, held).</summary>
    public void PlayOne(Runtime runtime, Action<Vector2, bool> frame)
    {
        var screen = runtime.ScreenSize;
        int roll = _random.Next(100);
        if (roll < 35) Tap(frame, Aim(runtime, screen));
        else if (roll < 55) Drag(frame, Aim(runtime, screen), screen);
        else if (roll < 65) Hold(frame, Aim(runtime, screen));
        else if (roll < 75) Move(frame, Anywhere(screen));
        else if (roll < 82) for (int i = 1 + _random.Next(4); i > 0; i--) Tap(frame, Aim(runtime, screen));
        else if (roll < 88)
        {
            runtime.Input.FeedBack();
            frame(_pointer, false);
        }
        else if (roll < 94) Drag(frame, OffScreen(screen), screen);
        else for (int i = _random.Next(1, 30); i > 0; i--) frame(_pointer, false);
    }

    private void Tap(Action<Vector2, bool> frame, Vector2 at)
    {
        _pointer = at;
        frame(at, true);
        frame(at, false);
    }

    private void Hold(Action<Vector2, bool> frame, Vector2 at)
    {
        _pointer = at;
        for (int i = _random.Next(2, 90); i > 0; i--) frame(at, true);
        frame(at, false);
    }

    private void Move(Action<Vector2, bool> frame, Vector2 to)
    {
        var from = _pointer;
        int frames = _random.Next(1, 20);
        for (int i = 1; i <= frames; i++) frame(Vector2.Lerp(from, to, i / (float)frames), false);
        _pointer = to;
    }

    // A straight or bent path of random length and speed, released at its end (or, now and then, held on).
    private void Drag(Action<Vector2, bool> frame, Vector2 from, Vector2 screen)
    {
        var to = _random.Next(5) == 0 ? from + new Vector2(Spread(40), Spread(40)) : Anywhere(screen);
        var bend = Vector2.Lerp(from, to, 0.5f) + new Vector2(Spread(300), Spread(300));
        int frames = _random.Next(2, 60);
        frame(from, true);
        for (int i = 1; i <= frames; i++)
        {
            float t = i / (float)frames;
            var p = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
            frame(p, true);
            _pointer = p;
        }
        if (_random.Next(10) > 0) frame(_pointer, false);
    }

    private float Spread(float size) => (float)(_random.NextDouble() * 2 - 1) * size;

    private Vector2 Anywhere(Vector2 screen) => new((float)_random.NextDouble() * screen.X, (float)_random.NextDouble() * screen.Y);

    private Vector2 OffScreen(Vector2 screen) => _random.Next(4) switch
    {
        0 => new Vector2(-50 - (float)_random.NextDouble() * 500, (float)_random.NextDouble() * screen.Y),
        1 => new Vector2(screen.X + 50 + (float)_random.NextDouble() * 500, (float)_random.NextDouble() * screen.Y),
        2 => new Vector2((float)_random.NextDouble() * screen.X, -50 - (float)_random.NextDouble() * 500),
        _ => new Vector2((float)_random.NextDouble() * screen.X, screen.Y + 50 + (float)_random.NextDouble() * 500),
    };

    // Three times in four at something that can be pressed or dragged, when there is such a thing.
    private Vector2 Aim(Runtime runtime, Vector2 screen)
    {
        if (_random.Next(4) == 0) return Anywhere(screen);
        CollectTargets(runtime);
        if (_targets.Count == 0) return Anywhere(screen);
        return _targets[_random.Next(_targets.Count)] + new Vector2(Spread(8), Spread(8));
    }

    private void CollectTargets(Runtime runtime)
    {
        _targets.Clear();
        var camera = Camera.Main;
        foreach (var root in runtime.Scenes.AllRoots())
        {
            if (!root.ActiveInHierarchy) continue;
            _scratch.Clear();
            foreach (var c in root.GetComponentsInChildren<Component>()) _scratch.Add(c);
            foreach (var c in _scratch)
            {
                if (c is RectTransform rt && HasWidgetHandler(rt.GameObject) && rt.GameObject.ActiveInHierarchy)
                {
                    var r = rt.WorldRect;
                    _targets.Add(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
                }
                else if (c is Collider2D { Enabled: true } col && col.GameObject.ActiveInHierarchy && HasShapeHandler(col.GameObject))
                {
                    var p = new Vector2(col.Transform.Position.X, col.Transform.Position.Y);
                    _targets.Add(col.Space == PhysicsSpace.Canvas || camera == null ? p : camera.WorldToScreen(p));
                }
            }
        }
    }

    private static bool HasWidgetHandler(GameObject go) =>
        go.GetComponent<IPointerClickHandler>() != null || go.GetComponent<IPointerDownHandler>() != null || go.GetComponent<IBeginDragHandler>() != null;

    private static bool HasShapeHandler(GameObject go) =>
        go.GetComponent<IMouseDownHandler>() != null || go.GetComponent<IMouseDragHandler>() != null;
}
