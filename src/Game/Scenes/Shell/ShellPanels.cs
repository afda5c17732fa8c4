using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.App;
using Game.Assets.Art;

namespace Game.Scenes.Shell;

/// <summary>
/// The pop-up panel every menu of the game uses: a dimmed backdrop (child 0) and the moving part
/// "AnimationHolder" (child 1) with its card "Body". The panel carries a <see cref="Menu"/> and an animator
/// that pops it in while "IsOpen" is true and out when it is cleared.
/// </summary>
public static class ShellPanels
{
    private static AnimatorController? s_pop, s_popRealTime, s_played;

    /// <summary>The shared open-and-close animation; one in real time for panels that open while the game is paused.</summary>
    public static AnimatorController PopController(bool realTime) =>
        realTime ? s_popRealTime ??= Build() : s_pop ??= Build();

    /// <summary>
    /// The same look for panels whose code plays the states "Open" and "MainMenuClosed" itself. "IsOpen" starts
    /// true, so an opened panel stays open, and clearing it (the back key's close) still plays it out.
    /// </summary>
    public static AnimatorController PlayedPopController()
    {
        if (s_played != null) return s_played;
        var options = Options(drivenByIsOpen: false);
        var controller = new AnimatorController("PanelPlayed").AddBool(PanelAnimations.IsOpenParameter, initial: true);
        var closed = controller.AddState(PanelAnimations.ClosedState, PanelAnimations.CloseClip(options).Add(Blocks(0f)));
        var open = controller.AddState(PanelAnimations.OpenState, PanelAnimations.OpenClip(options).Add(Blocks(1f)));
        controller.BaseLayer.SetDefaultState(closed, 1f);
        open.AddTransition(closed).IfFalse(PanelAnimations.IsOpenParameter);
        return s_played = controller;
    }

    private static PanelAnimationOptions Options(bool drivenByIsOpen) => new()
    {
        Motion = PanelMotion.Pop,
        OpenSeconds = 0.35f,
        CloseSeconds = 0.3f,
        TargetPath = "AnimationHolder",
        // The whole panel fades, backdrop included, while its card pops.
        Alpha = go => go.Transform.Parent?.GameObject.GetComponent<CanvasGroup>() is { } g ? a => g.Alpha = a : null,
        DrivenByIsOpen = drivenByIsOpen,
    };

    private static AnimatorController Build()
    {
        var controller = PanelAnimations.OpenClose(Options(drivenByIsOpen: true));
        // A closing panel stays switched on a while after it has faded; it must not catch the taps meant for the game.
        controller.BaseLayer.FindState(PanelAnimations.OpenState)!.Clip!.Add(Blocks(1f));
        controller.BaseLayer.FindState(PanelAnimations.ClosedState)!.Clip!.Add(Blocks(0f));
        return controller;
    }

    private static AnimationTrack Blocks(float on) =>
        AnimationTrack.Float<CanvasGroup>("", "BlocksRaycasts", (g, v) => g.BlocksRaycasts = v > 0.5f, Interpolation.Step, (0f, on));

    /// <summary>A picture in the card's header band, at its left, standing a little out of the card like a badge; it bobs gently.</summary>
    public static GameObject TitlePicture(Transform card, string art)
    {
        var badge = Widgets.Box(card, "TitlePicture", Widgets.TopLeft, new Vector2(130, -50), new Vector2(190, 190));
        Widgets.Picture(badge, art, Palette.Sun);
        // Real time: a tutorial often stands over a game whose clock is stopped.
        Motion.Loop(badge, "TitleBob", 2f, Motion.Sway("", 2f, 6f)).UnscaledTime = true;
        return badge;
    }

    /// <summary>
    /// A switched-off pop-up panel under <paramref name="parent"/> with a card of <paramref name="cardSize"/>;
    /// returns the panel and its card, where the content goes.
    /// </summary>
    public static (GameObject Panel, GameObject Body) PopUp(Transform parent, string name, Vector2 cardSize, bool realTime = false,
        AnimatorController? controller = null)
    {
        var panel = Widgets.Fill(parent, name);
        panel.AddComponent<CanvasGroup>();
        Widgets.Block(Widgets.Fill(panel.Transform, "Dim"), Palette.Dim, catchesPointer: true);
        var holder = Widgets.Fill(panel.Transform, "AnimationHolder");
        var body = Widgets.Box(holder.Transform, "Body", Widgets.Center, Vector2.Zero, cardSize);
        // The card's picture stretches to the card, whatever its own proportions.
        Widgets.Picture(body, ArtNames.Panel, Palette.Cream, catchesPointer: true).PreserveAspect = false;
        Widgets.Animator(panel, controller ?? PopController(realTime), realTime);
        panel.AddComponent<Menu>();
        panel.SetActive(false);
        return (panel, body);
    }
}
