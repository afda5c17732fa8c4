using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Demo;

/// <summary>
/// Plays a mini-game by itself the way a child would: it may look at the scene to decide where to
/// press, but it acts only through the pointer. Each game's player derives from this and writes its
/// <see cref="Play"/> routine with the gestures below. Gestures count real time, so a player can also
/// press through pauses.
/// </summary>
public abstract class DemoPlayer : Behaviour
{
    private Vector2 _position;
    private bool _held;

    /// <summary>How far the finger moves per second while dragging, in screen pixels.</summary>
    public float dragSpeed = 1400f;

    protected override void Start()
    {
        Input.Scripted = true;
        StartCoroutine(Play());
    }

    protected override void OnDestroy()
    {
        if (Runtime is { } rt) rt.Input.Scripted = false;
    }

    protected override void Update() => Input.FeedScripted(_position, _held);

    /// <summary>The game, from its first frame to its win screen.</summary>
    protected abstract IEnumerator Play();

    protected IEnumerator Wait(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
    }

    /// <summary>Waits frame by frame until <paramref name="done"/> holds, for <paramref name="seconds"/> of real time at the most.</summary>
    protected IEnumerator Until(Func<bool> done, float seconds)
    {
        float waited = 0f;
        while (!done() && waited < seconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }

    protected IEnumerator Tap(Vector2 screen)
    {
        _position = screen;
        _held = false;
        yield return null;
        _held = true;
        yield return new WaitForSecondsRealtime(0.08f);
        _held = false;
        yield return new WaitForSecondsRealtime(0.1f);
    }

    /// <summary>Waits until <paramref name="find"/> shows a control (a play button, a start card) and taps it.</summary>
    protected IEnumerator TapWhenShown(Func<GameObject?> find)
    {
        GameObject? control;
        while ((control = find()) == null) yield return null;
        yield return Tap(ScreenPositionOf(control));
    }

    protected IEnumerator Press(Vector2 screen)
    {
        _position = screen;
        _held = false;
        yield return null;
        _held = true;
        yield return null;
        yield return null;
    }

    protected IEnumerator Release()
    {
        _held = false;
        yield return null;
        yield return null;
    }

    /// <summary>Moves the finger in a straight line to <paramref name="screen"/>, still pressed if it was.</summary>
    protected IEnumerator MoveTo(Vector2 screen, float? speed = null)
    {
        var from = _position;
        float distance = Vector2.Distance(from, screen);
        float duration = Math.Max(0.05f, distance / (speed ?? dragSpeed));
        float start = Time.RealTime;
        while (true)
        {
            float t = Math.Min(1f, (Time.RealTime - start) / duration);
            _position = Vector2.Lerp(from, screen, t);
            if (t >= 1f) break;
            yield return null;
        }
        yield return null;
    }

    protected IEnumerator Drag(Vector2 from, Vector2 to, float? speed = null)
    {
        yield return Press(from);
        yield return MoveTo(to, speed);
        yield return Release();
    }

    private const string TutorialButton = "AnimationHolder/Body/ButtonPlay";
    private const string WinScreenPath = "Canvas/WinHolder";
    private const string WinTextPath = "Canvas/WinHolder/AnimationHolder/Stand/InfoBG/InfoText";

    /// <summary>Taps a game's tutorial pop-up away through its play button, if it is showing, and waits until it has gone.</summary>
    protected IEnumerator CloseTutorial(GameObject? tutorial)
    {
        if (tutorial == null || !tutorial.ActiveInHierarchy) yield break;
        yield return Wait(1.2f);
        var button = tutorial.Transform.Find(TutorialButton);
        if (button != null) yield return Tap(ScreenPositionOf(button.GameObject));
        // The pop-up takes a moment to close, and catches the finger until it has.
        while (tutorial.ActiveInHierarchy) yield return null;
    }

    /// <summary>Waits a few seconds for the win screen and writes its text to the log, or warns that none came.</summary>
    protected IEnumerator ReportWinScreen()
    {
        float waited = 0f;
        while (GameObject.Find(WinScreenPath) == null && waited < 6f)
        {
            yield return Wait(0.1f);
            waited += 0.1f;
        }
        var text = GameObject.Find(WinTextPath)?.GetComponent<Engine.UI.Text>();
        if (text != null) Log.Info("Demo: the win screen shows \"" + text.text + "\"");
        else Log.Warning("Demo: no win screen came up");
    }

    /// <summary>Where an object appears on screen: widgets are placed in screen pixels, world objects go through the camera.</summary>
    protected static Vector2 ScreenPositionOf(GameObject go)
    {
        var p = go.Transform.Position;
        if (ScreenSpace.IsOnCanvas(go)) return new Vector2(p.X, p.Y);
        var cam = Camera.Main;
        return cam == null ? new Vector2(p.X, p.Y) : cam.WorldToScreen(new Vector2(p.X, p.Y));
    }
}
