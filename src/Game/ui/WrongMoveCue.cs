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
public sealed class WrongMoveCue : DrawnOnlyCue
{
    public const float Duration = 0.4f;
    /// <summary>How often the picture swings to each side during the cue.</summary>
    public const float Swings = 4f;
    public const float CanvasAmplitude = 18f;
    public const float WorldAmplitude = 0.15f;
    public static readonly Color Flush = new(1f, 0.45f, 0.38f);

    /// <summary>Farthest swing, in the object's world units (screen pixels on the canvas).</summary>
    public float amplitude = CanvasAmplitude;

    private Vector3 _offset;
    private Vector3 _ownLocalPosition;
    private Color _ownColor;
    private Graphic? _graphic;
    private SpriteRenderer? _sprite;

    public WrongMoveCue() : base(Duration) { }

    /// <summary>Shakes and flushes <paramref name="target"/>'s picture, starting over if it is already shaking.</summary>
    public static WrongMoveCue Play(GameObject target)
    {
        var cue = target.GetComponent<WrongMoveCue>() ?? target.AddComponent<WrongMoveCue>();
        cue.amplitude = ScreenSpace.IsOnCanvas(target) ? CanvasAmplitude : WorldAmplitude;
        cue._graphic = target.GetComponent<Graphic>();
        cue._sprite = cue._graphic == null ? target.GetComponent<SpriteRenderer>() : null;
        cue.Restart();
        return cue;
    }

    /// <summary>The shake drawn in this frame; zero outside the drawing.</summary>
    public Vector3 DrawnOffset => Applied ? _offset : Vector3.Zero;

    protected override void PutOn(float k)
    {
        float fade = 1f - k;
        _offset = new Vector3(amplitude * fade * MathF.Sin(k * Swings * 2f * MathF.PI), 0f, 0f);
        _ownLocalPosition = Transform.LocalPosition;
        Transform.Position += _offset;
        _ownColor = PictureColor;
        PictureColor = Color.Lerp(_ownColor, _ownColor * Flush, fade) with { A = _ownColor.A };
    }

    // Put back exactly as it was, not by subtracting, so no rounding creeps into the object's motion.
    protected override void PutBack()
    {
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
