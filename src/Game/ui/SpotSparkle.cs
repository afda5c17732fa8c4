using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The burst of little stars that tells a child a thing has reached its place: the stars fly out from
/// the spot, grow, turn and fade. The stars are the component's own images, made once by the scene and
/// reused for every burst.
/// </summary>
public sealed class SpotSparkle : Behaviour
{
    public const float Duration = 0.7f;
    public const float Reach = 150f;

    /// <summary>The star images, switched off between bursts.</summary>
    public Image[] stars = [];

    private Vector3 _origin;
    private float _started = -1f;

    /// <summary>Starts a burst around a point in the canvas's world, that is in screen pixels.</summary>
    public void Burst(Vector3 worldPoint)
    {
        _origin = worldPoint;
        _started = Time.Time;
        for (int i = 0; i < stars.Length; i++) stars[i].GameObject.SetActive(true);
        Place(0f);
    }

    protected override void Update()
    {
        if (_started < 0f) return;
        float t = (Time.Time - _started) / Duration;
        if (t >= 1f)
        {
            _started = -1f;
            for (int i = 0; i < stars.Length; i++) stars[i].GameObject.SetActive(false);
            return;
        }
        Place(t);
    }

    private void Place(float t)
    {
        float spread = 1f - (1f - t) * (1f - t);
        float size = t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.7f * 0.6f;
        for (int i = 0; i < stars.Length; i++)
        {
            float angle = MathF.Tau * i / stars.Length + 0.4f;
            float reach = Reach * (i % 2 == 0 ? 1f : 0.7f);
            var star = stars[i];
            star.Transform.Position = _origin + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (reach * spread);
            star.Transform.LocalScale = new Vector3(size, size, 1f);
            star.Transform.LocalRotation = 160f * t;
            var c = star.Color;
            star.Color = new Color(c.R, c.G, c.B, t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        }
    }
}
