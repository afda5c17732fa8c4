using System.Collections;
using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// How a game's figure (the shopper, the animal) answers the child's move: a happy hop for a right one, a
/// shake of the head for a wrong one. Like <see cref="WrongMoveCue"/> it is only drawn: put on after the
/// frame's handlers and taken off once the frame is drawn, so the figure's own placing is untouched.
/// </summary>
public sealed class FigureReaction : Behaviour
{
    public const float Duration = 0.5f;
    /// <summary>How high the happy hop lifts a figure on the canvas (screen pixels) and in the world (world units).</summary>
    public const float CanvasHop = 46f;
    public const float WorldHop = 0.3f;
    private static readonly WaitForEndOfFrame AfterDrawing = new();

    /// <summary>The top of the hop, in the figure's own units: a world figure would leap far out of its place by canvas pixels.</summary>
    public float hopHeight = CanvasHop;

    private float _elapsed = Duration;
    private bool _right;
    private bool _applied, _running;
    private Vector3 _ownPosition, _ownScale;
    private float _ownRotation;

    /// <summary>Starts the figure's answer to a right (<paramref name="right"/>) or wrong move, starting over if one is playing.</summary>
    public static FigureReaction Play(GameObject figure, bool right)
    {
        var reaction = figure.GetComponent<FigureReaction>() ?? figure.AddComponent<FigureReaction>();
        reaction._right = right;
        reaction.hopHeight = ScreenSpace.IsOnCanvas(figure) ? CanvasHop : WorldHop;
        reaction._elapsed = 0f;
        if (!reaction._running) reaction.StartCoroutine(reaction.TakeOffAfterDrawing());
        return reaction;
    }

    public bool Playing => _elapsed < Duration;
    public bool ForRightMove => _right;

    /// <summary>How far the figure is lifted (right) or turned (wrong) in the frame being drawn; zero outside the drawing.</summary>
    public float DrawnAmount { get; private set; }

    protected override void LateUpdate()
    {
        if (!Playing) return;
        _elapsed += Time.DeltaTime;
        if (!Playing) return;

        float k = _elapsed / Duration;
        var t = Transform;
        _ownPosition = t.LocalPosition;
        _ownRotation = t.LocalRotation;
        _ownScale = t.LocalScale;
        if (_right)
        {
            // Up and down once, stretching on the way up.
            float lift = MathF.Sin(k * MathF.PI);
            DrawnAmount = lift;
            t.LocalPosition = _ownPosition + new Vector3(0, hopHeight * lift, 0);
            t.LocalScale = _ownScale * new Vector3(1f - 0.05f * lift, 1f + 0.07f * lift, 1);
        }
        else
        {
            // No-no: three quick turns from side to side, dying away.
            float turn = MathF.Sin(k * MathF.PI * 6f) * (1f - k);
            DrawnAmount = turn;
            t.LocalRotation = _ownRotation + 9f * turn;
        }
        _applied = true;
    }

    private IEnumerator TakeOffAfterDrawing()
    {
        _running = true;
        while (Playing)
        {
            yield return AfterDrawing;
            TakeOff();
        }
        _running = false;
    }

    protected override void OnDisable()
    {
        TakeOff();
        _running = false;
        _elapsed = Duration;
    }

    private void TakeOff()
    {
        if (!_applied) return;
        _applied = false;
        DrawnAmount = 0;
        Transform.LocalPosition = _ownPosition;
        Transform.LocalRotation = _ownRotation;
        Transform.LocalScale = _ownScale;
    }
}
