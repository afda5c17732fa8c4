using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.App;
using Game.Assets.Art;

namespace Game.Scenes.Shell;

/// <summary>
/// "Canvas/MenuButtons": a round toggle in the top corner that slides out a bar with the pause and
/// home buttons. Its animator has the states "MenuButtonsClosed" and "MenuButtonsOpen" and the triggers
/// "OpenMenu" and "CloseMenu"; child 1 holds "ButtonMenu", whose children 0 and 1 are its two faces.
/// </summary>
public static class MenuButtonsBar
{
    public const string OpenState = "MenuButtonsOpen";
    public const string ClosedState = "MenuButtonsClosed";
    private const float Button = 150f;
    private static AnimatorController? s_controller;

    public static GameObject Build(Transform canvas, MenuManager menu)
    {
        // The bar fills the screen (so a banner can push its top edge down) and places its buttons from the corner.
        var bar = Widgets.Fill(canvas, "MenuButtons");
        var corner = new Vector2(-110, -110);
        var slide = Widgets.Box(bar.Transform, "Bar", Widgets.TopRight, corner, new Vector2(Button, Button));
        Widgets.Button(slide.Transform, "ButtonPause", ArtNames.ButtonPause, Palette.Grape, Widgets.Center, new Vector2(-Button - 30, 0), new Vector2(Button, Button), menu, nameof(MenuManager.PauseGame));
        Widgets.Button(slide.Transform, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(-2 * (Button + 30), 0), new Vector2(Button, Button), menu, nameof(MenuManager.LoadScene), SceneList.Hub);

        var holder = Widgets.Box(bar.Transform, "Toggle", Widgets.TopRight, corner, new Vector2(Button, Button));
        var toggle = Widgets.Button(holder.Transform, "ButtonMenu", null, Color.Clear, Widgets.Center, Vector2.Zero, new Vector2(Button, Button), menu, nameof(MenuManager.ToggleMenuButtons));
        // Closed: a blank button with three bars on it. Open: the close button, drawn over both.
        var closed = Widgets.Fill(toggle.Transform, "Closed");
        Widgets.Picture(closed, ArtNames.ButtonBlank, Palette.Sun);
        for (int i = -1; i <= 1; i++)
            Widgets.Block(Widgets.Box(closed.Transform, "Bar" + (i + 2), Widgets.Center, new Vector2(0, i * 24 + 4), new Vector2(64, 13)), Palette.White);
        Widgets.Picture(Widgets.Fill(toggle.Transform, "Open"), ArtNames.ButtonClose, Palette.Berry).Enabled = false;

        Widgets.Animator(bar, Controller());
        return bar;
    }

    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var hidden = new Vector3(0.01f, 1f, 1f);
        var close = new AnimationClip(ClosedState, 0.25f)
            .Add(AnimationTrack.LocalScale("Bar", Interpolation.Smooth, (0f, Vector3.One), (0.25f, hidden)))
            .Add(AnimationTrack.Active("Bar", (0f, true), (0.25f, false)));
        var open = new AnimationClip(OpenState, 0.3f)
            .Add(AnimationTrack.Active("Bar", (0f, true)))
            .Add(AnimationTrack.LocalScale("Bar", Interpolation.Smooth, (0f, hidden), (0.22f, new Vector3(1.06f, 1f, 1f)), (0.3f, Vector3.One)));
        var c = new AnimatorController("MenuButtons").AddTrigger("OpenMenu").AddTrigger("CloseMenu");
        var closed = c.AddState(ClosedState, close);
        var opened = c.AddState(OpenState, open);
        c.BaseLayer.SetDefaultState(closed, 1f);
        closed.AddTransition(opened).OnTrigger("OpenMenu");
        opened.AddTransition(closed).OnTrigger("CloseMenu");
        return s_controller = c;
    }
}
