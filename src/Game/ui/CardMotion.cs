using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// The idle life of a hub card, moving its picture (the child "Face") and leaving the card itself to the
/// carousel: every card bobs a little, the middle one also breathes, and a tapped card squashes and
/// springs back so the child sees the tap land.
/// </summary>
public sealed class CardMotion : Behaviour
{
    public const float SquashSeconds = 0.3f;

    public Transform? face;
    public ScrollRectSnapController? carousel;
    public int index;

    private float _time;
    private float _squashLeft;

    public void Squash() => _squashLeft = SquashSeconds;

    protected override void Update()
    {
        if (face == null) return;
        float dt = Time.UnscaledDeltaTime;
        _time += dt;
        face.LocalPosition = new Vector3(0, MathF.Sin(_time * 1.7f + index * 1.3f) * 10f, 0);

        float sx = 1f, sy = 1f;
        if (carousel != null && carousel.currentCharacter == index)
        {
            float breath = 1f + 0.035f * (0.5f + 0.5f * MathF.Sin(_time * 3f));
            sx = sy = breath;
        }
        if (_squashLeft > 0)
        {
            _squashLeft = MathF.Max(0, _squashLeft - dt);
            // Wide and low at once, then a damped spring back to round.
            float k = 1f - _squashLeft / SquashSeconds;
            float spring = MathF.Cos(k * MathF.PI * 2.5f) * (1f - k) * 0.14f;
            sx *= 1f + spring;
            sy *= 1f - spring;
        }
        face.LocalScale = new Vector3(sx, sy, 1);
    }
}
