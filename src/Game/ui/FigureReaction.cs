using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// How a game's figure (the shopper, the animal) answers the child's move: a happy hop for a right one, a
/// shake of the head for a wrong one. Like <see cref="WrongMoveCue"/> it is only drawn, so the figure's
/// own placing is untouched.
/// </summary>
public sealed class FigureReaction : DrawnOnlyCue
{
    public const float Duration = 0.5f;
    /// <summary>How high the happy hop lifts a figure on the canvas (screen pixels) and in the world (world units).</summary>
    public const float CanvasHop = 46f;
    public const float WorldHop = 0.3f;

    /// <summary>The top of the hop, in the figure's own units: a world figure would leap far out of its place by canvas pixels.</summary>
    public float hopHeight = CanvasHop;

    private bool _right;
    private Vector3 _ownPosition, _ownScale;
    private float _ownRotation;

    public FigureReaction() : base(Duration) { }

    /// <summary>Starts the figure's answer to a right (<paramref name="right"/>) or wrong move, starting over if one is playing.</summary>
    public static FigureReaction Play(GameObject figure, bool right)
    {
        var reaction = figure.GetComponent<FigureReaction>() ?? figure.AddComponent<FigureReaction>();
        reaction._right = right;
        reaction.hopHeight = ScreenSpace.IsOnCanvas(figure) ? CanvasHop : WorldHop;
        reaction.Restart();
        return reaction;
    }

    public bool ForRightMove => _right;

    /// <summary>How far the figure is lifted (right) or turned (wrong) in the frame being drawn; zero outside the drawing.</summary>
    public float DrawnAmount { get; private set; }

    protected override void PutOn(float k)
    {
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
    }

    protected override void PutBack()
    {
        DrawnAmount = 0;
        Transform.LocalPosition = _ownPosition;
        Transform.LocalRotation = _ownRotation;
        Transform.LocalScale = _ownScale;
    }
}
