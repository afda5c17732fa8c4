using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A burst of soft pictures on the interface canvas, the way a particle effect bursts in the world:
/// on <see cref="Play"/> every child picture starts at the middle, drifts outwards, grows and fades
/// over <see cref="lifetime"/> seconds of game time. The pictures are made once by the scene.
/// </summary>
public sealed class PuffEffect : Behaviour
{
    public float lifetime = 1.2f;
    /// <summary>How far a puff drifts sideways and up or down, in screen pixels.</summary>
    public Vector2 spread = new(220f, 220f);
    public float startScale = 0.4f, endScale = 1.6f;

    private Image[] _puffs = [];
    private Vector2[] _directions = [];
    private float _age = -1f;

    public bool IsPlaying => _age >= 0f;

    protected override void Awake()
    {
        _puffs = new Image[Transform.ChildCount];
        _directions = new Vector2[_puffs.Length];
        for (int i = 0; i < _puffs.Length; i++) _puffs[i] = Transform.GetChild(i).GameObject.GetComponent<Image>()!;
        Show(false);
    }

    public void Play()
    {
        for (int i = 0; i < _directions.Length; i++)
        {
            float a = MathF.Tau * i / _directions.Length + Random.Range(-0.4f, 0.4f);
            _directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Random.Range(0.6f, 1f);
        }
        _age = 0f;
        Show(true);
        Place(0f);
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.DeltaTime;
        if (_age >= lifetime)
        {
            _age = -1f;
            Show(false);
            return;
        }
        Place(_age / lifetime);
    }

    private void Place(float t)
    {
        // Out fast, then hanging in the air while it fades.
        float eased = 1f - (1f - t) * (1f - t);
        float scale = startScale + (endScale - startScale) * eased;
        float alpha = t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f;
        for (int i = 0; i < _puffs.Length; i++)
        {
            var puff = _puffs[i];
            if (puff == null) continue;
            var d = _directions[i] * spread * eased;
            puff.Transform.LocalPosition = new Vector3(d.X, d.Y, 0f);
            puff.Transform.LocalScale = new Vector3(scale, scale, 1f);
            puff.Color = puff.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        }
    }

    private void Show(bool on)
    {
        foreach (var puff in _puffs) if (puff != null) puff.Enabled = on;
    }
}
