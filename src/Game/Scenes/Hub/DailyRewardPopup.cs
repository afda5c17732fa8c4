/*
 * Builds the daily reward pop-up's object tree and the animator controllers that move it. Build
 * makes the shade, the sliding holder with its framed body, the day markers, the coin counter and
 * the collect buttons, then returns the DailyRewards component those buttons call. The slide clips
 * find their targets by child name, so the names in the tree and in the clips must stay in step.
 * Controllers are built on first use and kept in static fields, so later builds reuse them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Rewards;
using Game.Assets.Art;

namespace Game.Scenes.Hub;

/// <summary>
/// The daily reward pop-up "DailyReward": a row of six day markers, the coin count and the collect
/// controls, hidden above the screen until the calendar slides it in. It carries <see cref="DailyRewards"/>.
/// </summary>
public static class DailyRewardPopup
{
    public const string HiddenState = "DailyRewardHidden";
    public const string IdleState = "Idle";
    /// <summary>
    /// The clip's length and its key times both derive from this, so changing it stretches the
    /// whole slide in proportion.
    /// </summary>
    public const float ArrivalSeconds = 0.7f;
    public const float DepartingSeconds = 0.5f;
    /// <summary>
    /// Used for the holder's starting position and as the far end of both slides; the resting place
    /// is zero.
    /// </summary>
    private static readonly Vector3 Hidden = new(0, 1300, 0);

    /// <summary>
    /// Builds the pop-up under <paramref name="parent"/>, which should be the hub's "Canvas" itself and
    /// not "Canvas/PopUps": the pop-up stays active while hidden, and the back key takes any active child
    /// of "PopUps" for an open pop-up.
    /// </summary>
    public static DailyRewards Build(Transform parent)
    {
        var root = Ui.Stretch(DailyRewards.PopUpName, parent);
        // The clips address "Shade" and "AnimationHolder" as children of this root; renaming
        // either one leaves its track without a target.
        root.AddComponent<Animator>().Controller = Controller();

        var shade = Ui.Stretch("Shade", root.Transform);
        shade.AddImage(null, PopupStyle.Shade);
        shade.SetActive(false);

        var holder = Ui.Stretch("AnimationHolder", root.Transform);
        // Placed out of view here as well, so the pop-up does not depend on the animator's first
        // update to be hidden.
        holder.Transform.LocalPosition = Hidden;
        var body = PopupStyle.Framed("Body", holder.Transform, new Vector2(0, -70), new Vector2(1440, 800), PopupStyle.Panel, PopupStyle.PanelEdge);

        PopupStyle.Picture("Gift", body.Transform, new Vector2(0, 325), new Vector2(170, 170), ArtNames.Gift, PopupStyle.No);

        for (int day = 1; day <= 6; day++) DayMarker(body.Transform, day);

        // The counter on a plate of its own, large, its coin beside it.
        var coins = Ui.Centered("CoinsHolder", body.Transform, new Vector2(0, -125), new Vector2(660, 190));
        PopupStyle.Framed("Plate", coins.Transform, Vector2.Zero, new Vector2(660, 190), Color.FromHex("#FFF9E8"), PopupStyle.Gold, 10);
        // The plate stays outside this holder, so moving or scaling the holder shifts the coin and
        // number but not the plate.
        var coinsAnim = Ui.Stretch("AnimationHolder", coins.Transform);
        PopupStyle.Picture("Coin", coinsAnim.Transform, new Vector2(-200, 0), new Vector2(170, 170), ArtNames.Coin, PopupStyle.Gold);
        var count = PopupStyle.Label("Text", coinsAnim.Transform, new Vector2(90, 0), new Vector2(400, 170), "0", 130, PopupStyle.Ink);
        count.Alignment = TextAnchor.MiddleLeft;

        // Added before the buttons because they take this component as their listener target.
        var rewards = root.AddComponent<DailyRewards>();
        var controls = root.AddComponent<DailyRewardControls>();
        // Both collect controls are built at the same spot and size, so they cover each other
        // whenever both are active.
        controls.collectControl = CollectButton("Collect", body.Transform, ArtNames.Coin, PopupStyle.Go, rewards, nameof(DailyRewards.Collect));
        controls.sixthDayControl = CollectButton("CollectDay6", body.Transform, ArtNames.Gift, PopupStyle.Go, rewards, nameof(DailyRewards.TakeSixthReward));
        // A second listener on the same button, next to the TakeSixthReward one that CollectButton
        // registered; the button component exists because CollectButton added it.
        controls.sixthDayControl.GetComponent<Button>()!.AddListener(rewards, nameof(DailyRewards.HideAfterSixtDay));
        return rewards;
    }

    private static void DayMarker(Transform body, int day)
    {
        const float step = 215;
        // Centres six markers on the body: day 1 lands at x = -537.5 and day 6 at 537.5. A step of
        // 215 with a width of 190 leaves gaps of 25.
        var marker = Ui.Centered("Day" + day.ToString(CultureInfo.InvariantCulture), body, new Vector2((day - 3.5f) * step, 100), new Vector2(190, 230));
        marker.AddComponent<Animator>().Controller = MarkerController;
        var image = PopupStyle.Picture("Image", marker.Transform, Vector2.Zero, new Vector2(190, 230), ArtNames.DayMarker, PopupStyle.Gold);
        image.Color = PopupStyle.Dimmed;
        // The number sits in the card's band; below it the coin with its amount underneath, or the day-6 gift alone.
        PopupStyle.Label("Number", marker.Transform, new Vector2(0, 74), new Vector2(150, 52), day.ToString(CultureInfo.InvariantCulture), 46, PopupStyle.Ink);
        // Amounts are indexed by the day number itself, so entries 1 to 5 are read here; day 6
        // shows no amount.
        if (day < 6)
        {
            PopupStyle.Picture("Coin", marker.Transform, new Vector2(0, -2), new Vector2(100, 100), ArtNames.Coin, PopupStyle.Gold);
            PopupStyle.Label("Amount", marker.Transform, new Vector2(0, -78), new Vector2(170, 46),
                DailyRewards.DailyRewardAmount[day].ToString(CultureInfo.InvariantCulture), 40, PopupStyle.Ink);
        }
        else
        {
            PopupStyle.Picture("Gift", marker.Transform, new Vector2(0, -30), new Vector2(150, 150), ArtNames.Gift, PopupStyle.No);
        }
    }

    private static GameObject CollectButton(string name, Transform body, string icon, Color color, Component target, string operation)
    {
        var go = PopupStyle.Framed(name, body, new Vector2(0, -300), new Vector2(420, 150), color, Color.FromHex("#23863A"));
        go.AddButton(target, operation);
        go.AddComponent<Animator>().Controller = PulseController;
        PopupStyle.Picture("Icon", go.Transform, Vector2.Zero, new Vector2(130, 130), icon, PopupStyle.Gold);
        return go;
    }

    private const string PulseState = "DailyRewardDay";

    /// <summary>
    /// One controller serves all the day markers and another both collect controls, so an edit to
    /// either affects every object using it.
    /// </summary>
    private static AnimatorController? s_marker, s_pulse;

    /// <summary>A day marker rests until the calendar plays its pulse.</summary>
    private static AnimatorController MarkerController => s_marker ??= BuildPulsing("DailyRewardMarker", startPulsing: false);

    /// <summary>The collect controls pulse from the start, so a child sees where to tap.</summary>
    private static AnimatorController PulseController => s_pulse ??= BuildPulsing("CollectPulse", startPulsing: true);

    /// <summary>
    /// Both variants hold the same two states and differ only in which one is the default.
    /// </summary>
    private static AnimatorController BuildPulsing(string name, bool startPulsing)
    {
        var c = new AnimatorController(name);
        // Idle has no clip, so it brings no scale track of its own.
        var idle = c.AddState(IdleState);
        // Swells to 1.12 at half a second and ends at the scale it began with, so the loop has no
        // jump. The empty path targets the animated object itself.
        var pulse = c.AddState(PulseState, new AnimationClip(PulseState, 1.0f, loop: true)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth,
                (0f, Vector3.One), (0.5f, new Vector3(1.12f, 1.12f, 1)), (1.0f, Vector3.One))));
        c.BaseLayer.SetDefaultState(startPulsing ? pulse : idle);
        return c;
    }

    private static AnimatorController? s_popUp;

    private static AnimatorController Controller() => s_popUp ??= BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("DailyReward");
        // A single key per track makes this a fixed pose: holder above the screen, shade off.
        var hidden = new AnimationClip(HiddenState, 0.01f)
            .Add(AnimationTrack.LocalPosition("AnimationHolder", Interpolation.Step, (0f, Hidden)))
            .Add(AnimationTrack.Active("Shade", (0f, false)));
        // Drops 40 units past the resting place at 0.525 s, then settles back to zero at 0.7 s.
        var arrival = new AnimationClip(DailyRewards.ArrivalState, ArrivalSeconds)
            .Add(AnimationTrack.LocalPosition("AnimationHolder", Interpolation.Smooth,
                (0f, Hidden), (ArrivalSeconds * 0.75f, new Vector3(0, -40, 0)), (ArrivalSeconds, Vector3.Zero)))
            .Add(AnimationTrack.Active("Shade", (0f, true)));
        // Dips 50 units by 0.15 s before rising out of view at 0.5 s. The shade switches off only
        // on the last key, so it stays behind the panel throughout the slide.
        var departing = new AnimationClip(DailyRewards.DepartingState, DepartingSeconds)
            .Add(AnimationTrack.LocalPosition("AnimationHolder", Interpolation.Smooth,
                (0f, Vector3.Zero), (DepartingSeconds * 0.3f, new Vector3(0, -50, 0)), (DepartingSeconds, Hidden)))
            .Add(AnimationTrack.Active("Shade", (0f, true), (DepartingSeconds, false)));
        // Hidden is the default, so a newly built pop-up stays out of view. No transitions are
        // added here, so arrival and departure have to be played by state name.
        c.BaseLayer.SetDefaultState(c.AddState(HiddenState, hidden));
        c.AddState(DailyRewards.ArrivalState, arrival);
        c.AddState(DailyRewards.DepartingState, departing);
        return c;
    }
}
