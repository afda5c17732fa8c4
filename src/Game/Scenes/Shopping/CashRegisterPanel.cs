using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.App;
using Game.Assets.Art;
using Game.Games.Shopping;

namespace Game.Scenes.Shopping;

/// <summary>
/// The cash register that rides along with the shelves: its picture (tagged "CashRegister", with a
/// trigger area) with children 0 the coin sign, 1 the counter, 2 the wallet button and 3 the drawer,
/// whose animator opens on "OpenDraw" and, on "IsPaid", takes a coin from the wallet and calls the
/// relay for the register and coin sounds and the win screen.
/// </summary>
public static class CashRegisterPanel
{
    public const string ClosedState = "Closed", OpenState = "Open", PayingState = "Paying", PaidState = "Paid";
    public static readonly Vector2 Size = new(400, 320);
    /// <summary>Width, height and screen bottom of the register's trigger area, and the screen height the register stands at.</summary>
    public const float Reach = 400, ReachHeight = 230, ReachBottom = 150, StandY = 575;
    private static readonly Vector3 DrawerIn = new(0, -118, 0), DrawerOut = new(0, -196, 0);
    private static readonly Vector3 WalletSpot = new(320, -70, 0);

    private static AnimatorController? s_controller;

    public static GameObject Build(Transform canvas, ToDoScript list)
    {
        var register = Widgets.Box(canvas, "CashRegister", Widgets.BottomLeft, new Vector2(-1000, 0), Size);
        Widgets.Picture(register, ArtNames.CashRegister, Palette.Ocean);
        register.Tag = ToDoScript.RegisterTag;
        // The register's trigger area lies down and to the left of the picture, under the shelves and
        // clear of every article: it meets the list's area while the register stands in the middle of the screen.
        Widgets.TriggerArea(register, new Vector2(Reach, ReachHeight), new Vector2(-Size.X / 2 - Reach / 2, ReachBottom + ReachHeight / 2 - StandY));

        Widgets.Picture(register.Transform, "CoinSign", ArtNames.Coin, Palette.Sun, Widgets.Top, new Vector2(0, 40), new Vector2(110, 110));
        var counter = Widgets.Box(register.Transform, "Counter", Widgets.Bottom, new Vector2(60, -90), new Vector2(640, 110));
        Widgets.Block(counter, new Color(0.72f, 0.48f, 0.3f));
        Widgets.Block(Widgets.Box(counter.Transform, "Top", Widgets.Top, new Vector2(0, -9), new Vector2(640, 18)), new Color(0.85f, 0.62f, 0.4f));
        Widgets.Button(register.Transform, "Wallet", ArtNames.Wallet, Palette.Orange, Widgets.Center, new Vector2(WalletSpot.X, WalletSpot.Y), new Vector2(210, 210),
            list, nameof(ToDoScript.PayOnClick));

        var drawer = Widgets.Box(register.Transform, "Drawer", Widgets.Center, new Vector2(DrawerIn.X, DrawerIn.Y), new Vector2(300, 86));
        Widgets.Picture(drawer, ArtNames.CashDrawer, Palette.Ocean);
        var coin = Widgets.Picture(drawer.Transform, "Coin", ArtNames.Coin, Palette.Sun, Widgets.Center, Vector2.Zero, new Vector2(110, 110)).GameObject;
        coin.SetActive(false);
        var hand = Widgets.Picture(drawer.Transform, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, Vector2.Zero, new Vector2(150, 150)).GameObject;
        hand.SetActive(false);
        // The drawer's animation events go to the relay on its own object.
        drawer.AddComponent<AnimationEvents>();
        Widgets.Animator(drawer, Controller());
        return register;
    }

    private static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var c = new AnimatorController("CashRegister").AddTrigger(ToDoScript.OpenDrawerTrigger).AddTrigger(ToDoScript.PaidTrigger);
        var closed = c.AddState(ClosedState);
        var open = c.AddState(OpenState, OpenClip());
        var paying = c.AddState(PayingState, PayClip());
        var paid = c.AddState(PaidState);
        c.BaseLayer.SetDefaultState(closed);
        closed.AddTransition(open).OnTrigger(ToDoScript.OpenDrawerTrigger);
        open.AddTransition(paying).OnTrigger(ToDoScript.PaidTrigger);
        paying.AddTransition(paid);
        // A tap after paying pays again, as the wallet always answers once the list is done.
        paid.AddTransition(paying).OnTrigger(ToDoScript.PaidTrigger);
        return s_controller = c;
    }

    // The drawer springs out with a ring, and a hand keeps pointing at the wallet.
    private static AnimationClip OpenClip()
    {
        var handFrom = WalletSpot - DrawerOut + new Vector3(-20, 120, 0);
        var handTo = handFrom + new Vector3(0, -40, 0);
        var clip = new AnimationClip("DrawerOpen", 1.2f, loop: false)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, DrawerIn), (0.25f, DrawerOut + new Vector3(0, -12, 0)), (0.4f, DrawerOut)))
            .Add(AnimationTrack.Active("Hand", (0f, false), (0.5f, true)))
            .Add(AnimationTrack.LocalPosition("Hand", Interpolation.Smooth, (0.5f, handFrom), (0.85f, handTo), (1.2f, handFrom)))
            .AddEvent(0.05f, nameof(AnimationEvents.PlayCashRegSoundFromAnim));
        return clip;
    }

    // A coin hops from the wallet into the drawer, the drawer shuts with a ring, and the win screen follows.
    private static AnimationClip PayClip()
    {
        var fromWallet = WalletSpot - DrawerOut;
        return new AnimationClip("DrawerPay", 1.6f)
            .Add(AnimationTrack.Active("Hand", (0f, false)))
            .Add(AnimationTrack.Active("Coin", (0f, true), (0.75f, false)))
            .Add(AnimationTrack.LocalPosition("Coin", Interpolation.Smooth,
                (0f, fromWallet), (0.35f, new Vector3(fromWallet.X / 2, 200, 0)), (0.7f, new Vector3(0, 10, 0))))
            .Add(AnimationTrack.LocalScale("Coin", Interpolation.Linear, (0f, Vector3.One), (0.7f, new Vector3(0.6f, 0.6f, 1))))
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, DrawerOut), (0.8f, DrawerOut), (1.1f, DrawerIn)))
            .AddEvent(0.7f, nameof(AnimationEvents.PlayCoinSoundFromAnim))
            .AddEvent(1.1f, nameof(AnimationEvents.PlayCashRegSoundFromAnim))
            .AddEvent(1.5f, nameof(AnimationEvents.ActivateWinScreen));
    }
}
