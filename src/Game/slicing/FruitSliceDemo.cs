using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.App;
using Game.Demo;

namespace Game.Slicing;

/// <summary>
/// Plays the fruit-slice game: presses play on the opening pop-up, then swipes through the fruit as
/// they fly, aiming where each fruit will be when the finger gets there, and never lets the finger
/// come near a bomb. It plays until the game is over.
/// </summary>
public sealed class FruitSliceDemo : DemoPlayer
{
    /// <summary>Seed of the player's own choices (which fruit, which way), kept apart from the game's random numbers.</summary>
    public int seed = 7;
    /// <summary>Length of one swipe, in screen pixels.</summary>
    public float swipeLength = 340f;
    public float swipeSpeed = 2600f;
    /// <summary>Closest the finger may come to a bomb's centre, in world units.</summary>
    public float bombClearance = 1.4f;

    // Swipes stay below the stopwatch, the score and the menu buttons along the top, and above the
    // bottom edge, where a bomb may shoot up at any moment.
    private const float TopLimit = 840f, BottomLimit = 300f, SideLimit = 90f;
    // Like a child, it lets a fruit rise into view before going for it.
    private const float AimAbove = 430f;
    /// <summary>How fast a thrown thing leaves the launcher, for one that has not moved yet (world units per second).</summary>
    private const float ThrowSpeed = 13f;
    // Frames from the decision to the finger being down: the press sets the spot, then holds.
    private const int PressFrames = 3;

    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(0, 1), Vector2.Normalize(new Vector2(1, 1)), Vector2.Normalize(new Vector2(1, -1)),
    ];

    private System.Random? _choices;
    // Kept between frames, so that planning a swipe every frame allocates nothing.
    private readonly List<GameObject> _fruit = new(), _bombs = new();
    private readonly List<(GameObject Fruit, Vector2 Screen)> _targets = new();
    private readonly NearestFirst _nearestFirst = new();

    protected override IEnumerator Play()
    {
        _choices = new System.Random(seed);
        yield return Wait(0.6f);
        GameObject? play = null;
        while (play == null)
        {
            play = OpenPlayButton();
            if (play == null) yield return null;
        }
        yield return Tap(ScreenPositionOf(play));

        while (!GlobalVariables.miniGameIsOver)
        {
            if (TryPlanSwipe(out var from, out var to))
            {
                yield return Swipe(from, to);
                yield return Wait(0.05f);
            }
            else
            {
                yield return null;
            }
        }
        yield return ReportResult();
    }

    // A run without a window shows nothing: say in the log which screen the game ended on.
    private IEnumerator ReportResult()
    {
        float until = Time.RealTime + 5f;
        while (Time.RealTime < until)
        {
            if (OpenText("Canvas/WinHolder", "AnimationHolder/Stand/InfoBG/InfoText") is { } win)
            {
                Log.Info("Demo: the game ended on the win screen: " + win.Replace('\n', ' '));
                yield break;
            }
            if (OpenText("Canvas/PopUps/PopUpDialog", "AnimationHolder/Body/HeaderHolder/TextHeader") is { } title)
            {
                Log.Info("Demo: the game ended on the dialog \"" + title + "\"");
                yield break;
            }
            yield return null;
        }
    }

    private static string? OpenText(string panelPath, string textPath)
    {
        var panel = GameObject.Find(panelPath);
        if (panel == null || !panel.ActiveInHierarchy) return null;
        return panel.Transform.Find(textPath)?.GameObject.GetComponent<Engine.UI.Text>()?.text;
    }

    // The plan can be wrong (a bomb thrown meanwhile, a slow frame): the finger lifts as soon as a bomb
    // comes close to where it is about to be.
    private IEnumerator Swipe(Vector2 from, Vector2 to)
    {
        yield return Press(from);
        var move = MoveTo(to, swipeSpeed);
        while (move.MoveNext())
        {
            if (BombAhead(Input.Position, to)) break;
            yield return move.Current;
        }
        yield return Release();
    }

    private bool BombAhead(Vector2 finger, Vector2 to)
    {
        var cam = Camera.Main;
        if (cam == null) return false;
        float frame = FrameSeconds;
        float step = swipeSpeed * frame;
        var toward = to - finger;
        float left = toward.Length();
        var dir = left > 1e-3f ? toward / left : Vector2.Zero;
        GameObject.FindGameObjectsWithTag("Bomb", _bombs);
        foreach (var bomb in _bombs)
        {
            for (int k = 0; k <= 3; k++)
            {
                var at = cam.ScreenToWorld(finger + dir * Math.Min(left, step * k));
                if (Vector2.Distance(at, Predict(bomb, frame * k)) < bombClearance * 0.75f) return true;
            }
        }
        return false;
    }

    // A window may run slower than the 60 frames a second the game is made for; plan with the frames as they come.
    private float FrameSeconds => Math.Max(1f / 60f, Time.UnscaledDeltaTime);

    private static GameObject? OpenPlayButton()
    {
        var popUps = GameObject.Find("Canvas/PopUps");
        if (popUps == null) return null;
        for (int i = 0; i < popUps.Transform.ChildCount; i++)
        {
            var panel = popUps.Transform.GetChild(i);
            if (!panel.GameObject.ActiveInHierarchy) continue;
            var button = panel.Find("AnimationHolder/Body/ButtonPlay");
            if (button != null && button.GameObject.ActiveInHierarchy) return button.GameObject;
        }
        return null;
    }

    private bool TryPlanSwipe(out Vector2 from, out Vector2 to)
    {
        from = to = default;
        var cam = Camera.Main;
        if (cam == null) return false;
        GameObject.FindGameObjectsWithTag("Fruits", _fruit);
        GameObject.FindGameObjectsWithTag("Bomb", _bombs);
        float duration = swipeLength / swipeSpeed;
        float lead = PressFrames * FrameSeconds + duration / 2f;

        _targets.Clear();
        foreach (var f in _fruit)
        {
            var screen = cam.WorldToScreen(Predict(f, lead));
            if (InField(screen) && screen.Y > AimAbove) _targets.Add((f, screen));
        }
        // Nearest fruit first, so the finger travels little between swipes.
        _nearestFirst.Finger = Input.Position;
        _targets.Sort(_nearestFirst);

        int start = _choices!.Next(Directions.Length);
        foreach (var (_, centre) in _targets)
        {
            for (int k = 0; k < Directions.Length; k++)
            {
                var d = Directions[(start + k) % Directions.Length];
                if (_choices.Next(2) == 0) d = -d;
                var a = centre - d * swipeLength / 2f;
                var b = centre + d * swipeLength / 2f;
                if (!InField(a) || !InField(b) || !SafeFromBombs(cam, _bombs, a, b, duration)) continue;
                from = a;
                to = b;
                return true;
            }
        }
        return false;
    }

    private static bool InField(Vector2 screen) =>
        screen.X > SideLimit && screen.X < 1920f - SideLimit && screen.Y > BottomLimit && screen.Y < TopLimit;

    // The finger is held from the press until the end of the move: check it against every bomb at the
    // same moments, with the bomb where it will then be.
    private bool SafeFromBombs(Camera cam, List<GameObject> bombs, Vector2 from, Vector2 to, float duration)
    {
        const int samples = 12;
        float pressLead = PressFrames * FrameSeconds;
        float total = pressLead + duration + 2f * FrameSeconds;
        foreach (var bomb in bombs)
        {
            for (int i = 0; i <= samples; i++)
            {
                float t = total * i / samples;
                float along = Math.Clamp((t - pressLead) / duration, 0f, 1f);
                var finger = cam.ScreenToWorld(Vector2.Lerp(from, to, along));
                if (Vector2.Distance(finger, Predict(bomb, t)) < bombClearance) return false;
            }
        }
        return true;
    }

    private static Vector2 Predict(GameObject go, float seconds)
    {
        var p = go.Transform.Position;
        var body = go.GetComponent<Rigidbody2D>();
        var v = body?.Velocity ?? Vector2.Zero;
        // Thrown this frame: its push comes with the next physics step.
        if (v == Vector2.Zero && p.Y < -5f) v = new Vector2(0, ThrowSpeed);
        float g = Physics2D.Gravity.Y * (body?.GravityScale ?? 0f);
        return new Vector2(p.X + v.X * seconds, p.Y + v.Y * seconds + 0.5f * g * seconds * seconds);
    }

    private sealed class NearestFirst : IComparer<(GameObject Fruit, Vector2 Screen)>
    {
        public Vector2 Finger;

        public int Compare((GameObject Fruit, Vector2 Screen) a, (GameObject Fruit, Vector2 Screen) b) =>
            Vector2.DistanceSquared(a.Screen, Finger).CompareTo(Vector2.DistanceSquared(b.Screen, Finger));
    }
}
