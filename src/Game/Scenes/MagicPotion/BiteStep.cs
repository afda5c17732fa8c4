using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>
/// "Canvas/BiteStep", off until the bite mode: the kitchen dims, and the finished cookie
/// "EatTheFood" flies from the mixer to the middle of the screen on a glowing plate, with a hand
/// tapping it. The cookie is a chain of nested holders ("Bite1" outermost), each with a bite mask,
/// and the innermost holds the bite target that catches the taps. The canvas's animator brings it
/// all in on "ActivateBiteMode".
/// </summary>
public static class BiteStep
{
    public const string Name = "BiteStep";
    public const string Trigger = "ActivateBiteMode";
    public const string TargetName = "BiteTarget";
    public const int Holders = 4;
    public const float CookieSize = 560;
    public static readonly Vector2 Centre = new(960, 500);

    private static AnimatorController? s_controller;

    /// <summary>The bite step's root and its cookie (whose picture becomes the finished cookie).</summary>
    public static (GameObject Root, GameObject Cookie) Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, Name);
        // The dim catches the pointer, so nothing behind the cookie can be picked up any more.
        var dim = Widgets.Fill(root.Transform, "Dim");
        Widgets.Block(dim, Palette.Dim, catchesPointer: true);
        dim.AddComponent<CanvasGroup>();
        var plate = Widgets.Box(root.Transform, "Plate", Widgets.BottomLeft, Centre, new Vector2(10, 10));
        Widgets.Picture(plate.Transform, "Glow", ArtNames.Glow, Palette.Sun.WithAlpha(0.8f), Widgets.Center, Vector2.Zero, new Vector2(900, 900));

        var cookie = Widgets.Picture(plate.Transform, BiteScript.CookieName, ArtNames.Cookies[0], Color.White, Widgets.Center, Vector2.Zero, new Vector2(CookieSize, CookieSize)).GameObject;
        var holder = cookie.Transform;
        for (int i = 1; i <= Holders; i++)
        {
            var next = Widgets.Fill(holder, "Bite" + i);
            next.AddComponent<BiteMask>().Enabled = false;
            holder = next.Transform;
        }
        var target = Widgets.Fill(holder, TargetName);
        Widgets.Block(target, Color.Clear, catchesPointer: true);
        target.AddComponent<BiteScript>();

        var hand = Widgets.Box(plate.Transform, "Hand", Widgets.Center, new Vector2(120, -120), new Vector2(220, 220));
        Widgets.Picture(hand, ArtNames.Hand, Palette.Cream);
        Motion.Loop(hand, "HandTap", 1.1f,
            AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.3f, new Vector3(0.8f, 0.8f, 1)), (0.45f, new Vector3(0.8f, 0.8f, 1)), (0.7f, Vector3.One), (1.1f, Vector3.One)));

        var eaten = cookie.AddComponent<BittenCookie>();
        eaten.picture = cookie.GetComponent<Image>();
        eaten.hint = hand;
        root.SetActive(false);
        return (root, cookie);
    }

    /// <summary>The canvas's animator: brewing until "ActivateBiteMode", then the bite step comes in.</summary>
    public static AnimatorController Controller()
    {
        if (s_controller != null) return s_controller;
        var c = new AnimatorController("PotionCanvas").AddTrigger(Trigger);
        var brewing = c.AddState("Brewing");
        var from = new Vector3(MixerStation.Centre.X - Centre.X + MixerStation.CookieUp.X, MixerStation.Centre.Y - Centre.Y + MixerStation.CookieUp.Y, 0);
        var bite = c.AddState("BiteMode", new AnimationClip("BiteModeIn", 0.9f)
            .Add(AnimationTrack.Active(Name, (0f, true)))
            .Add(AnimationTrack.Active("MagicPotionGame/Mixer/Cookie", (0f, false)))
            .Add(AnimationTrack.Float<CanvasGroup>(Name + "/Dim", "Alpha", static (g, a) => g.Alpha = a, Interpolation.Linear, (0f, 0f), (0.5f, 1f)))
            .Add(AnimationTrack.LocalPosition(Name + "/Plate/" + BiteScript.CookieName, Interpolation.Smooth, (0f, from), (0.7f, Vector3.Zero)))
            .Add(AnimationTrack.LocalScale(Name + "/Plate/" + BiteScript.CookieName, Interpolation.Smooth,
                (0f, new Vector3(0.46f, 0.46f, 1)), (0.7f, new Vector3(1.08f, 1.08f, 1)), (0.9f, Vector3.One)))
            .Add(AnimationTrack.LocalScale(Name + "/Plate/Glow", Interpolation.Smooth, (0f, Vector3.Zero), (0.9f, Vector3.One)))
            .Add(AnimationTrack.Active(Name + "/Plate/Hand", (0f, false), (0.9f, true))));
        c.BaseLayer.SetDefaultState(brewing);
        brewing.AddTransition(bite).OnTrigger(Trigger);
        return s_controller = c;
    }
}
