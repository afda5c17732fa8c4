using System.Numerics;
using Engine;

namespace Game.Games.Feed;

/// <summary>
/// On a food's picture holder: the food's place jumps one step when the row moves up, and the picture
/// glides after it along the belt instead of jumping. A new food slides in from behind the belt's end.
/// </summary>
public sealed class BeltGlide : Behaviour
{
    /// <summary>How far behind its place a new food starts, in world units.</summary>
    public float enterFrom = 2.35f;
    /// <summary>How quickly the picture closes the gap: the share of it left after one second is e^-speed.</summary>
    public float speed = 9f;

    private float _offset;
    private float _lastX;
    private bool _placed;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        float x = parent.Position.X;
        if (!_placed)
        {
            _placed = true;
            _offset = enterFrom;
        }
        else
        {
            _offset -= x - _lastX;
        }
        _lastX = x;
        _offset *= MathF.Exp(-speed * Time.DeltaTime);
        if (MathF.Abs(_offset) < 1e-3f) _offset = 0f;
        var p = Transform.LocalPosition;
        if (p.X != _offset) Transform.LocalPosition = new Vector3(_offset, p.Y, p.Z);
    }
}
