using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Games.Feed;

/// <summary>
/// What a food button shows after a tap: a right one swells and glows gold for a moment, a wrong one
/// shakes and flushes red. It moves and tints the button's picture ("Face" and "Food"), not the button,
/// whose size the tap-button controller owns.
/// </summary>
public sealed class FoodButtonCue : Behaviour
{
    public const float Seconds = 0.45f;
    private static readonly Color Gold = new(1f, 0.93f, 0.55f);
    private static readonly Color Red = new(1f, 0.55f, 0.55f);

    private Transform? _face, _food;
    private Vector3 _faceScale, _foodScale, _facePosition, _foodPosition;
    private SpriteRenderer? _faceRenderer, _foodRenderer;
    private float _left;
    private bool _right;

    protected override void Awake()
    {
        _face = Transform.Find("Face");
        _food = Transform.Find("Food");
        if (_face != null) { _faceScale = _face.LocalScale; _facePosition = _face.LocalPosition; _faceRenderer = _face.GameObject.GetComponent<SpriteRenderer>(); }
        if (_food != null) { _foodScale = _food.LocalScale; _foodPosition = _food.LocalPosition; _foodRenderer = _food.GameObject.GetComponent<SpriteRenderer>(); }
    }

    public void Right() => Begin(true);

    public void Wrong() => Begin(false);

    private void Begin(bool right)
    {
        _right = right;
        _left = Seconds;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        float t = 1f - _left / Seconds;
        float fade = 1f - t;
        float swell = _right ? 1f + 0.18f * MathF.Sin(MathF.PI * t) : 1f;
        float shake = _right ? 0f : 0.22f * fade * MathF.Sin(t * MathF.PI * 8f);
        var tint = Color.Lerp(Color.White, _right ? Gold : Red, fade);
        Apply(_face, _faceRenderer, _faceScale, _facePosition, swell, shake, tint);
        Apply(_food, _foodRenderer, _foodScale, _foodPosition, swell, shake, tint);
    }

    private static void Apply(Transform? t, SpriteRenderer? renderer, Vector3 scale, Vector3 position, float swell, float shake, Color tint)
    {
        if (t == null) return;
        t.LocalScale = new Vector3(scale.X * swell, scale.Y * swell, scale.Z);
        t.LocalPosition = position + new Vector3(shake, 0, 0);
        if (renderer != null) renderer.Color = tint;
    }
}
