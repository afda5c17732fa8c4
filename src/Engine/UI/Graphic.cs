using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A widget that draws something inside its rectangle and may catch the pointer there.
/// </summary>
public abstract class Graphic : Behaviour
{
    private bool? _raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer presses over this widget stop here (images do by default, texts do not).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget ?? DefaultRaycastTarget;
        set => _raycastTarget = value;
    }

    protected virtual bool DefaultRaycastTarget => true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The button whose state tints this graphic, if any.</summary>
    internal Button? TintSource;

    /// <summary>Draws the widget; <paramref name="state"/> carries the opacity and any extra placement of the branch.</summary>
    protected internal abstract void Draw(IDrawList draw, in UiDrawState state);

    /// <summary>The colour to draw with: own colour, a button's tint and the branch's opacity.</summary>
    protected Color EffectiveColor(in UiDrawState state)
    {
        var c = Color;
        if (TintSource is { } b) c *= b.CurrentTint;
        return c with { A = c.A * state.Alpha };
    }

    /// <summary>A point of this widget's local space on the screen.</summary>
    protected static Vector2 ToScreen(Vector2 local, in Matrix3x2 world, in UiDrawState state)
    {
        var p = Vector2.Transform(local, world);
        return state.HasPost ? Vector2.Transform(p, state.Post) : p;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Graphic)source;
        Color = s.Color;
        _raycastTarget = s._raycastTarget;
    }
}

/// <summary>What a branch of the widget tree passes down while it is drawn.</summary>
public readonly struct UiDrawState
{
    public UiDrawState(float alpha, Matrix3x2 post, bool hasPost)
    {
        Alpha = alpha;
        Post = post;
        HasPost = hasPost;
    }

    public static UiDrawState Default => new(1f, Matrix3x2.Identity, false);

    /// <summary>Product of the opacities of the canvas groups above.</summary>
    public float Alpha { get; }

    /// <summary>An extra screen-space placement (a pressed button's scale) applied after the world placement.</summary>
    public Matrix3x2 Post { get; }
    public bool HasPost { get; }
}
