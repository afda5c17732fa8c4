using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Games.DragDrop;

namespace Game.Scenes.Shell;

/// <summary>How a game's scene is timed by the shell's stopwatch.</summary>
public enum ShellTimer { None, CountUp, CountDown }

/// <summary>What a game asks of its shell.</summary>
public sealed record ShellOptions
{
    public ShellTimer Timer { get; init; } = ShellTimer.None;
    /// <summary>Seconds a count-down starts from.</summary>
    public float CountdownSeconds { get; init; } = 60f;
    /// <summary>The picture behind the game (one of the wide backgrounds), or a plain colour without one.</summary>
    public string? Background { get; init; }
    public Color BackgroundColor { get; init; } = Palette.Sky;
}

/// <summary>
/// The frame every mini-game scene stands in, built by <see cref="Build"/>: the camera, "Canvas" with its
/// <see cref="MenuManager"/> and the <see cref="AnimationEvents"/> relay, the game's own layer
/// (<see cref="Content"/>), the stopwatch and the menu button bar, the win screen "WinHolder", and
/// "Canvas/PopUps" with the message, dialog and pause pop-ups. A game adds its content to
/// <see cref="Content"/> (widgets) or to the scene (world objects), and its own pop-ups with <see cref="AddPopUp"/>.
/// </summary>
public sealed class MiniGameShell
{
    private MiniGameShell(GameObject canvas, MenuManager menu, AnimationEvents relay, GameObject content, GameObject hud,
        GameObject popUps, GameObject win, StopwatchScript? stopwatch, Camera camera)
    {
        Canvas = canvas;
        Menu = menu;
        Relay = relay;
        Content = content;
        Hud = hud;
        PopUps = popUps;
        WinHolder = win;
        Stopwatch = stopwatch;
        Camera = camera;
    }

    public GameObject Canvas { get; }
    public MenuManager Menu { get; }
    public AnimationEvents Relay { get; }
    /// <summary>Fills the screen under the stopwatch, the buttons and the pop-ups: the game's widgets go here.</summary>
    public GameObject Content { get; }
    /// <summary>The top strip with the stopwatch and the menu buttons; it moves down when a banner takes the top.</summary>
    public GameObject Hud { get; }
    public GameObject PopUps { get; }
    public GameObject WinHolder { get; }
    public StopwatchScript? Stopwatch { get; }
    public Camera Camera { get; }

    public static MiniGameShell Build(Scene scene, ShellOptions? options = null)
    {
        var o = options ?? new ShellOptions();
        SoundManagerObject.Ensure();

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = o.BackgroundColor;

        var canvas = Widgets.Canvas();
        var relay = canvas.AddComponent<AnimationEvents>();
        var menu = canvas.AddComponent<MenuManager>();

        var background = Widgets.Fill(canvas.Transform, "Background");
        Widgets.Picture(background, o.Background, o.BackgroundColor).PreserveAspect = false;
        var content = Widgets.Fill(canvas.Transform, "Game");

        var hud = Widgets.Fill(canvas.Transform, "HUD");
        StopwatchScript? watch = o.Timer == ShellTimer.None ? null
            : StopwatchDial.Build(hud.Transform, o.Timer == ShellTimer.CountDown, o.CountdownSeconds);
        // The bar sits directly under "Canvas", where the menu manager looks for it.
        var bar = MenuButtonsBar.Build(canvas.Transform, menu);
        menu.responsiveUI = [hud, bar];

        var win = WinScreen.Build(canvas.Transform, menu);

        var popUps = Widgets.Fill(canvas.Transform, "PopUps");
        ShellPopUps.Message(popUps.Transform, menu);
        ShellPopUps.Dialog(popUps.Transform, menu);
        menu.pausePopUp = ShellPopUps.Pause(popUps.Transform, menu);

        return new MiniGameShell(canvas, menu, relay, content, hud, popUps, win, watch, camera);
    }

    /// <summary>
    /// A game's own pop-up (a tutorial, a tap-to-start card) under "Canvas/PopUps", switched off until the game
    /// shows it with <see cref="MenuManager.ShowPopUpMenu"/>; the content goes on the returned card.
    /// </summary>
    /// <param name="titlePicture">A picture for the card's header band (the game's sign), so the card says whose it is without words.</param>
    /// <param name="controller">Its animation, when code plays its states itself rather than through "IsOpen".</param>
    public (GameObject Panel, GameObject Body) AddPopUp(string name, System.Numerics.Vector2 cardSize, bool realTime = false, string? titlePicture = null,
        Engine.Animation.AnimatorController? controller = null)
    {
        var made = ShellPanels.PopUp(PopUps.Transform, name, cardSize, realTime, controller);
        if (titlePicture != null) ShellPanels.TitlePicture(made.Body.Transform, titlePicture);
        // The pause pop-up stays last, so that the back key closes it first when both are open.
        PopUps.Transform.Find(ShellPopUps.PauseName)?.SetAsLastSibling();
        return made;
    }
}
