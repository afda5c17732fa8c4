using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Slicing;

/// <summary>
/// The life of a splash or an explosion picture: it pops up from <see cref="startScale"/> to
/// <see cref="endScale"/>, stays a while, fades out and removes its object. Game time, so it stands
/// still while the game is paused.
/// </summary>
public sealed class EffectFade : Behaviour
{
    public float popSeconds = 0.12f;
    public float holdSeconds = 0.5f;
    public float fadeSeconds = 0.6f;
    public float startScale = 0.4f;
    public float endScale = 1f;

    private SpriteRenderer? _renderer;
    private Color _color;
    private Vector3 _baseScale;
    private float _age;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _color = _renderer?.Color ?? Color.White;
        _baseScale = Transform.LocalScale;
        Apply(0f);
    }

    /// <summary>Back to the first moment of the effect, as a new one starts.</summary>
    public void Restart()
    {
        _age = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= popSeconds + holdSeconds + fadeSeconds)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Apply(_age);
    }

    private void Apply(float age)
    {
        float pop = popSeconds > 0 ? Math.Clamp(age / popSeconds, 0f, 1f) : 1f;
        // Eased out, so the picture bursts open and settles.
        float eased = 1f - (1f - pop) * (1f - pop);
        Transform.LocalScale = _baseScale * (startScale + (endScale - startScale) * eased);
        if (_renderer == null) return;
        float fade = fadeSeconds > 0 ? Math.Clamp((age - popSeconds - holdSeconds) / fadeSeconds, 0f, 1f) : 0f;
        _renderer.Color = _color.WithAlpha(_color.A * (1f - fade));
    }
}
