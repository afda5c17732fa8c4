using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// What a wrong move looks like: the picture that was wrong shakes side to side for a moment of game
/// time and flushes a soft warm red. The shake is only drawn: it is added to the object's position
/// after the frame's handlers have moved it and taken off again once the frame is drawn, and the
/// colour is put back the same way, so the object's own motion (a glide home, a fall) and whatever
/// colour its game gives it go on exactly as without the cue.
/// </summary>
public sealed class WrongMoveCue : Behaviour
{
    public const float Duration = 0.4f;
    /// <summary>How often the picture swings to each side during the cue.</summary>
    public const float Swings = 4f;
    public const float CanvasAmplitude = 18f;
    public const float WorldAmplitude = 0.15f;
    public static readonly Color Flush = new(1f, 0.45f, 0.38f);

    private static readonly WaitForEndOfFrame AfterDrawing = new();

    /// <summary>Farthest swing, in the object's world units (screen pixels on the canvas).</summary>
    public float amplitude = CanvasAmplitude;

    private float _elapsed = Duration;
    private bool _applied;
    private Vector3 _offset;
    private Vector3 _ownLocalPosition;
    private Color _ownColor;
    private bool _running;
    private Graphic? _graphic;
    private SpriteRenderer? _sprite;

    /// <summary>Shakes and flushes <paramref name="target"/>'s picture, starting over if it is already shaking.</summary>
    public static WrongMoveCue Play(GameObject target)
    {
        var cue = target.GetComponent<WrongMoveCue>() ?? target.AddComponent<WrongMoveCue>();
        cue.amplitude = ScreenSpace.IsOnCanvas(target) ? CanvasAmplitude : WorldAmplitude;
        cue._graphic = target.GetComponent<Graphic>();
        cue._sprite = cue._graphic == null ? target.GetComponent<SpriteRenderer>() : null;
        cue._elapsed = 0f;
        if (!cue._running) cue.StartCoroutine(cue.TakeOffAfterDrawing());
        return cue;
    }

    public bool Playing => _elapsed < Duration;

    /// <summary>The shake drawn in this frame; zero outside the drawing.</summary>
    public Vector3 DrawnOffset => _applied ? _offset : Vector3.Zero;

    protected override void LateUpdate()
    {
        if (!Playing) return;
        _elapsed += Time.DeltaTime;
        if (!Playing) return;

        float fade = 1f - _elapsed / Duration;
        _offset = new Vector3(amplitude * fade * MathF.Sin(_elapsed / Duration * Swings * 2f * MathF.PI), 0f, 0f);
        _ownLocalPosition = Transform.LocalPosition;
        Transform.Position += _offset;
        _ownColor = PictureColor;
        PictureColor = Color.Lerp(_ownColor, _ownColor * Flush, fade) with { A = _ownColor.A };
        _applied = true;
    }

    private IEnumerator TakeOffAfterDrawing()
    {
        _running = true;
        while (Playing)
        {
            yield return AfterDrawing;
            TakeOff();
        }
        _running = false;
    }

    protected override void OnDisable()
    {
        TakeOff();
        _running = false;
        _elapsed = Duration;
    }

    private void TakeOff()
    {
        if (!_applied) return;
        _applied = false;
        // Put back exactly as it was, not by subtracting, so no rounding creeps into the object's motion.
        Transform.LocalPosition = _ownLocalPosition;
        PictureColor = _ownColor;
    }

    private Color PictureColor
    {
        get => _graphic?.Color ?? _sprite?.Color ?? Color.White;
        set
        {
            if (_graphic != null) _graphic.Color = value;
            else if (_sprite != null) _sprite.Color = value;
        }
    }
}
