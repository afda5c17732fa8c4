using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.UI;

namespace Game.Games.Feed;

/// <summary>
/// What a food button shows after a tap: a right one swells, glows gold and throws sparks, a wrong one
/// shakes and flushes red (the game's shared wrong-move cue). It moves and tints the button's pictures
/// ("Face" and "Food"), not the button, whose size the tap-button controller owns.
/// </summary>
public sealed class FoodButtonCue : Behaviour
{
    public const float Seconds = 0.45f;
    private static readonly Color Gold = new(1f, 0.93f, 0.55f);

    private Transform? _face, _food;
    private Vector3 _faceScale, _foodScale;
    private SpriteRenderer? _faceRenderer, _foodRenderer;
    private ParticleSystem? _sparkle;
    private float _left;

    protected override void Awake()
    {
        _face = Transform.Find("Face");
        _food = Transform.Find("Food");
        if (_face != null) { _faceScale = _face.LocalScale; _faceRenderer = _face.GameObject.GetComponent<SpriteRenderer>(); }
        if (_food != null) { _foodScale = _food.LocalScale; _foodRenderer = _food.GameObject.GetComponent<SpriteRenderer>(); }
        _sparkle = Transform.Find("Sparkle")?.GameObject.GetComponent<ParticleSystem>();
    }

    public void Right()
    {
        _left = Seconds;
        _sparkle?.Play();
    }

    public void Wrong()
    {
        if (_face != null) WrongMoveCue.Play(_face.GameObject);
        if (_food != null) WrongMoveCue.Play(_food.GameObject);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        float t = 1f - _left / Seconds;
        float swell = 1f + 0.18f * MathF.Sin(MathF.PI * t);
        var tint = Color.Lerp(Color.White, Gold, 1f - t);
        Apply(_face, _faceRenderer, _faceScale, swell, tint);
        Apply(_food, _foodRenderer, _foodScale, swell, tint);
    }

    private static void Apply(Transform? t, SpriteRenderer? renderer, Vector3 scale, float swell, Color tint)
    {
        if (t == null) return;
        t.LocalScale = new Vector3(scale.X * swell, scale.Y * swell, scale.Z);
        if (renderer != null) renderer.Color = tint;
    }
}
