using System.Numerics;
using Engine;

namespace Game.Games.Feed;

/// <summary>
/// On the countdown's badge: in the last seconds, while the number is red, the badge beats like a
/// heart, so a child who cannot read numbers yet still sees that time is nearly up.
/// </summary>
public sealed class CountdownPulse : Behaviour
{
    public float beatsPerSecond = 2f;
    public float swell = 0.12f;

    private Vector3 _rest;
    private float _phase;

    protected override void Awake() => _rest = Transform.LocalScale;

    protected override void Update()
    {
        var timer = Game.MiniGame.Timer.instance;
        bool last = timer != null && !timer.gamePaused && timer.minutes <= 0f && timer.seconds < Game.MiniGame.Timer.RedBelowSeconds;
        if (!last)
        {
            if (_phase != 0f) { _phase = 0f; Transform.LocalScale = _rest; }
            return;
        }
        _phase += Time.DeltaTime * beatsPerSecond;
        float beat = MathF.Pow(MathF.Max(0f, MathF.Sin(_phase * MathF.PI * 2f)), 4f);
        Transform.LocalScale = _rest * (1f + swell * beat);
    }
}
