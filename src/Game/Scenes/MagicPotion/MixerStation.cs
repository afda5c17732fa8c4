using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>What the mixer builder made.</summary>
public sealed record MixerParts(GameObject Mixer, GameObject Bottom, GameObject PouringPoint, Image Liquid, GameObject Cookie);

/// <summary>
/// The cauldron at the right: "Mixer" (its picture, the tintable liquid in its mouth, the lid and the
/// cookie that rises out of it at the end), "MixerBottom" (the box trigger area over its mouth that
/// makes a bottle pour) and "PouringPoint" above it with the stream a pour shows. The mixer's
/// animator drops the lid and rumbles on "MixerTopRotateDown"; "Finished" lifts the lid, sends the
/// cookie up and brings the bite step through the relay.
/// </summary>
public static class MixerStation
{
    public static readonly Vector2 Centre = new(1400, 330);
    public static readonly Vector2 Size = new(560, 448);
    public static readonly Vector2 PourPoint = new(1450, 640);
    /// <summary>The cookie's place inside the mixer, from the mixer's centre.</summary>
    public static readonly Vector3 CookieDown = new(0, 40, 0), CookieUp = new(0, 330, 0);
    public const string IdleState = "MixerIdle", OpenState = "MixerOpen";
    public static readonly Color LiquidStart = new(0.86f, 0.9f, 1f, 1f);
    /// <summary>The lid's hinge angle while the cauldron stands open.</summary>
    private const float LidOpen = 75f;

    private static AnimatorController? s_controller;

    public static MixerParts Build(Transform game)
    {
        var mixer = Widgets.Box(game, "Mixer", Widgets.BottomLeft, Centre, Size);
        // The cookie sits inside the pot, drawn behind it until it rises out.
        var cookie = Widgets.Picture(mixer.Transform, "Cookie", ArtNames.Cookies[0], Color.White, Widgets.Center, new Vector2(CookieDown.X, CookieDown.Y), new Vector2(260, 260)).GameObject;
        cookie.SetActive(false);
        Widgets.Picture(mixer.Transform, "Pot", ArtNames.Mixer, Color.White, Widgets.Center, Vector2.Zero, Size);
        var liquid = Widgets.Picture(mixer.Transform, "Liquid", ArtNames.MixerLiquid, LiquidStart, Widgets.Center, new Vector2(0, 88), new Vector2(392, 112));
        liquid.PreserveAspect = false;
        var hinge = Widgets.Box(mixer.Transform, "LidHinge", Widgets.Center, new Vector2(-250, 100), new Vector2(10, 10));
        Widgets.Picture(hinge.Transform, "Lid", ArtNames.MixerLid, Color.White, Widgets.Center, new Vector2(250, 35), new Vector2(520, 178));
        hinge.Transform.LocalRotation = LidOpen;
        mixer.AddComponent<AnimationEvents>();
        Widgets.Animator(mixer, Controller());

        var bottom = Widgets.Box(game, PotionScript.MixerBottomName, Widgets.BottomLeft, Centre + new Vector2(0, 110), new Vector2(420, 220));
        bottom.Layer = Layers.IgnoreRaycast;
        Widgets.TriggerArea(bottom, new Vector2(420, 220));

        var point = Widgets.Box(game, "PouringPoint", Widgets.BottomLeft, PourPoint, new Vector2(10, 10));
        var stream = Widgets.Picture(point.Transform, "Stream", ArtNames.PourStream, Color.White, Widgets.Center, new Vector2(-66, -118), new Vector2(40, 180)).GameObject;
        stream.GetComponent<Image>()!.PreserveAspect = false;
        stream.AddComponent<StreamTimer>();
        stream.SetActive(false);
        return new MixerParts(mixer, bottom, point, liquid, cookie);
    }

    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var c = new AnimatorController("Mixer").AddTrigger(MagicPotionManager.MixerFinishedTrigger);
        var idle = c.AddState(IdleState);
        // The lid swings shut and the pot rumbles while the potion brews.
        var closing = c.AddState(MagicPotionManager.MixerClosingState, new AnimationClip("MixerTopRotateDown", 3.2f)
            .Add(AnimationTrack.LocalRotation("LidHinge", Interpolation.Smooth, (0f, LidOpen), (0.45f, -4f), (0.6f, 0f)))
            .Add(AnimationTrack.LocalRotation("Pot", Interpolation.Smooth,
                (0.6f, 0f), (0.8f, 3f), (1.0f, -3f), (1.2f, 3f), (1.4f, -3f), (1.6f, 3f), (1.8f, -3f), (2.0f, 3f), (2.2f, -3f), (2.4f, 2f), (2.6f, -2f), (2.8f, 0f)))
            .AddEvent(0.6f, nameof(AnimationEvents.PlayMixerFromAnim)));
        // The lid pops open and the cookie flies up out of the pot with a sparkle; then the child may eat it.
        var open = c.AddState(OpenState, new AnimationClip("MixerFinished", 1.4f)
            .Add(AnimationTrack.LocalRotation("LidHinge", Interpolation.Smooth, (0f, 0f), (0.3f, LidOpen + 10f), (0.45f, LidOpen)))
            .Add(AnimationTrack.LocalRotation("Pot", Interpolation.Linear, (0f, 0f)))
            .Add(AnimationTrack.Active("Cookie", (0f, true)))
            .Add(AnimationTrack.LocalPosition("Cookie", Interpolation.Smooth, (0.2f, CookieDown), (0.9f, CookieUp + new Vector3(0, 30, 0)), (1.2f, CookieUp)))
            .Add(AnimationTrack.LocalRotation("Cookie", Interpolation.Smooth, (0.2f, 0f), (1.2f, 360f)))
            .AddEvent(0f, nameof(AnimationEvents.StopMixerFromAnim))
            .AddEvent(0.3f, nameof(AnimationEvents.PlaySparkleSoundFromAnim))
            .AddEvent(1.35f, nameof(AnimationEvents.ActivateBiteMode)));
        c.BaseLayer.SetDefaultState(idle);
        closing.AddTransition(open).OnTrigger(MagicPotionManager.MixerFinishedTrigger);
        return s_controller = c;
    }
}
