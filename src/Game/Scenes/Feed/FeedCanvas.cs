using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.MiniGame;
using Game.Scenes.Shell;

namespace Game.Scenes.Feed;

/// <summary>
/// The feed scene's own widgets on "Canvas": the score-and-countdown strip "TimerLifeBg" (the panel the
/// scene opens on) with "Score" and "Timer", and the loading gate "GameLoadingHolderInMiniGames" that
/// covers the screen when the scene opens and closes over it when the child leaves.
/// </summary>
internal static class FeedCanvas
{
    public const float GameSeconds = 60f;

    /// <summary>The strip, as a panel of the feed menu manager; returns its menu component.</summary>
    public static Menu_FTA Strip(MiniGameShell shell)
    {
        var strip = Widgets.Fill(shell.Canvas.Transform, "TimerLifeBg");
        strip.Transform.SetSiblingIndex(shell.Hud.Transform.GetSiblingIndex() + 1);
        shell.Menu.responsiveUI?.Add(strip);
        strip.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var scoreBg = Widgets.Box(strip.Transform, "ScoreBG", Widgets.TopLeft, new Vector2(230, -85), new Vector2(380, 130));
        Widgets.Picture(scoreBg, ArtNames.Panel, Palette.Cream).PreserveAspect = false;
        Widgets.Picture(scoreBg.Transform, "Icon", ArtNames.FoodFish, Palette.Ocean, Widgets.Center, new Vector2(-110, 0), new Vector2(110, 110));
        Widgets.Label(strip.Transform, "Score", "0", 72, Palette.Berry, Widgets.TopLeft, new Vector2(275, -85), new Vector2(170, 80));

        var timerBg = Widgets.Box(strip.Transform, "TimerBG", Widgets.Top, new Vector2(0, -85), new Vector2(300, 130));
        Widgets.Picture(timerBg, ArtNames.Panel, Palette.Cream).PreserveAspect = false;
        var timerText = Widgets.Label(timerBg.Transform, "Timer", ((int)GameSeconds).ToString(), 80, Palette.Ink, Widgets.Center, Vector2.Zero, new Vector2(220, 90));
        timerBg.AddComponent<Game.Games.Feed.CountdownPulse>();
        var timer = timerText.GameObject.AddComponent<Game.MiniGame.Timer>();
        timer.minutes = 0f;
        timer.seconds = GameSeconds;
        timer.maxTime = GameSeconds;

        Widgets.Animator(strip, StripController());
        return strip.AddComponent<Menu_FTA>();
    }

    private static AnimatorController? s_strip;

    private static AnimatorController StripController() => s_strip ??= PanelAnimations.OpenClose(new PanelAnimationOptions
    {
        Motion = PanelMotion.Fade,
        OpenSeconds = 0.4f,
        CloseSeconds = 0.2f,
        Alpha = go => go.GetComponent<CanvasGroup>() is { } g ? a => g.Alpha = a : null,
    });

    /// <summary>The gate: the sky with the penguin, over everything; it starts closed over the screen.</summary>
    public static void Gate(Transform canvas)
    {
        var gate = Widgets.Fill(canvas, MiniGameManager.GatePath);
        var holder = Widgets.Fill(gate.Transform, "AnimationHolder");
        holder.AddComponent<CanvasGroup>();
        Widgets.Picture(holder, ArtNames.BackgroundSky, Palette.Sky, catchesPointer: true).PreserveAspect = false;
        Widgets.Picture(holder.Transform, "Penguin", ArtNames.Penguin, Palette.Ink, Widgets.Center, new Vector2(0, 40), new Vector2(420, 504));
        Widgets.Animator(holder, GateController());
    }

    private static AnimatorController? s_gate;

    // Departing: the cover rises off the screen and lets taps through. Arriving: it drops back over it.
    private static AnimatorController GateController()
    {
        if (s_gate != null) return s_gate;
        var up = new Vector3(0, 1200, 0);
        var controller = new AnimatorController("FeedGate");
        var arriving = controller.AddState(MiniGameManager.GateArrivingState, new AnimationClip("GateArrive", 0.6f)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, up), (0.6f, Vector3.Zero)))
            .Add(Blocks(1f)));
        controller.AddState(MiniGameManager.GateDepartingState, new AnimationClip("GateDepart", 0.6f)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, Vector3.Zero), (0.6f, up)))
            .Add(Blocks(0f)));
        controller.BaseLayer.SetDefaultState(arriving, 1f);
        return s_gate = controller;
    }

    private static AnimationTrack Blocks(float on) =>
        AnimationTrack.Float<CanvasGroup>("", "BlocksRaycasts", (g, v) => g.BlocksRaycasts = v > 0.5f, Interpolation.Step, (0f, on));
}
