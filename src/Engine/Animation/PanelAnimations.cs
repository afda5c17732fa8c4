using System.Numerics;

namespace Engine.Animation;

/// <summary>How a ready-made panel comes in and goes out.</summary>
public enum PanelMotion
{
    /// <summary>Grows from nothing with a slight overshoot; shrinks away to nothing.</summary>
    Pop,
    /// <summary>Only the opacity changes (needs an alpha target).</summary>
    Fade,
    /// <summary>Rises from below into its rest position; sinks back out.</summary>
    SlideUp,
    /// <summary>Drops from above into its rest position; rises back out.</summary>
    SlideDown,
}

/// <summary>Settings of <see cref="PanelAnimations.OpenClose(PanelAnimationOptions?)"/>.</summary>
public sealed record PanelAnimationOptions
{
    public PanelMotion Motion { get; init; } = PanelMotion.Pop;
    public float OpenSeconds { get; init; } = 0.3f;
    public float CloseSeconds { get; init; } = 0.25f;

    /// <summary>Path from the panel to the object that moves (for example "AnimationHolder"); empty moves the panel itself.</summary>
    public string TargetPath { get; init; } = "";

    /// <summary>Whether the target's opacity follows too, through <see cref="Alpha"/>.</summary>
    public bool Fade { get; init; } = true;

    /// <summary>Finds the target's opacity setter; by default the target's <see cref="IFadeable"/> component.</summary>
    public Func<GameObject, Action<float>?>? Alpha { get; init; }

    /// <summary>How far a sliding panel travels, in its parent's units (screen pixels on a canvas).</summary>
    public float SlideDistance { get; init; } = 1200f;

    /// <summary>Local position a sliding target comes to rest at.</summary>
    public Vector3 RestPosition { get; init; }

    /// <summary>
    /// True: the bool "IsOpen" drives the panel (closed → open while it is true, back when false).
    /// False: no transitions; code plays the states "Open" and "MainMenuClosed" itself.
    /// </summary>
    public bool DrivenByIsOpen { get; init; } = true;

    /// <summary>An operation called on the panel's components when the closing clip ends (for example one that switches it off).</summary>
    public string? ClosedEvent { get; init; }
}

/// <summary>
/// The open-and-close controller every menu and pop-up panel uses: states <see cref="OpenState"/> and
/// <see cref="ClosedState"/>, driven by the bool <see cref="IsOpenParameter"/>. A panel starts in the closed
/// state already finished, so a panel switched on without being opened shows nothing; setting "IsOpen"
/// plays the opening clip, clearing it the closing one. Children move with the panel (scale and position are
/// the target's), and its opacity follows where the target can fade.
/// Clones of one panel share one controller; build it once per look.
/// </summary>
public static class PanelAnimations
{
    public const string OpenState = "Open";
    public const string ClosedState = "MainMenuClosed";
    public const string IsOpenParameter = "IsOpen";
    public const string OpenClipName = "PanelOpen";
    public const string CloseClipName = "PanelClose";

    public static AnimatorController OpenClose(PanelAnimationOptions? options = null)
    {
        var o = options ?? new PanelAnimationOptions();
        var controller = new AnimatorController("PanelOpenClose").AddBool(IsOpenParameter);
        var closed = controller.AddState(ClosedState, CloseClip(o));
        var open = controller.AddState(OpenState, OpenClip(o));
        controller.BaseLayer.SetDefaultState(closed, 1f);
        if (o.DrivenByIsOpen)
        {
            closed.AddTransition(open).IfTrue(IsOpenParameter);
            open.AddTransition(closed).IfFalse(IsOpenParameter);
        }
        return controller;
    }

    public static AnimationClip OpenClip(PanelAnimationOptions o)
    {
        float d = Math.Max(0.01f, o.OpenSeconds);
        var clip = new AnimationClip(OpenClipName, d);
        string path = o.TargetPath;
        switch (o.Motion)
        {
            case PanelMotion.Pop:
                clip.Add(AnimationTrack.LocalScale(path, Interpolation.Smooth,
                    (0f, Vector3.Zero), (d * 0.7f, new Vector3(1.08f, 1.08f, 1f)), (d, Vector3.One)));
                break;
            case PanelMotion.SlideUp:
            case PanelMotion.SlideDown:
                clip.Add(AnimationTrack.LocalPosition(path, Interpolation.Smooth, (0f, OffScreen(o)), (d, o.RestPosition)));
                break;
        }
        if (o.Fade || o.Motion == PanelMotion.Fade) clip.Add(AlphaTrack(o, (0f, 0f), (d * 0.6f, 1f), (d, 1f)));
        return clip;
    }

    public static AnimationClip CloseClip(PanelAnimationOptions o)
    {
        float d = Math.Max(0.01f, o.CloseSeconds);
        var clip = new AnimationClip(CloseClipName, d);
        string path = o.TargetPath;
        switch (o.Motion)
        {
            case PanelMotion.Pop:
                clip.Add(AnimationTrack.LocalScale(path, Interpolation.Smooth,
                    (0f, Vector3.One), (d * 0.3f, new Vector3(1.05f, 1.05f, 1f)), (d, Vector3.Zero)));
                break;
            case PanelMotion.SlideUp:
            case PanelMotion.SlideDown:
                clip.Add(AnimationTrack.LocalPosition(path, Interpolation.Smooth, (0f, o.RestPosition), (d, OffScreen(o))));
                break;
        }
        if (o.Fade || o.Motion == PanelMotion.Fade) clip.Add(AlphaTrack(o, (0f, 1f), (d, 0f)));
        if (o.ClosedEvent != null) clip.AddEvent(d, o.ClosedEvent);
        return clip;
    }

    private static Vector3 OffScreen(PanelAnimationOptions o) =>
        o.RestPosition + new Vector3(0, o.Motion == PanelMotion.SlideUp ? -o.SlideDistance : o.SlideDistance, 0);

    private static AnimationTrack AlphaTrack(PanelAnimationOptions o, params (float Time, float Value)[] keys) =>
        o.Alpha == null
            ? AnimationTrack.Alpha(o.TargetPath, Interpolation.Linear, keys)
            : AnimationTrack.Float(o.TargetPath, "Alpha", o.Alpha, Interpolation.Linear, keys);
}
