using Engine;
using Engine.Physics;

namespace Game.Slicing;

/// <summary>
/// Sets a thrown fruit or bomb turning as it flies, away from the side of the field it was thrown
/// from. No random draw: the launcher's sequence of draws stays its own.
/// </summary>
public sealed class FruitSpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float degreesPerSecond = 40f;

    protected override void Start() => SpinFromLaunchSide();

    /// <summary>Sets the turn from where the fruit stands now, at its launch point.</summary>
    public void SpinFromLaunchSide()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        float x = Transform.Position.X;
        body.AngularVelocity = degreesPerSecond * (x >= 0 ? 1f : -1f) * (0.5f + Math.Min(1f, Math.Abs(x) / 6f));
    }
}
