using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Hub;

namespace Game.Scenes.Rest;

/// <summary>
/// "RestScene": when today's play time is used up, a bear sleeps under the moon, stars twinkle and
/// z's drift up. No words: the picture says it is time to rest. A small padlock in the corner opens
/// the grown-ups' gate, the only way on.
/// </summary>
public static class RestSceneBuilder
{
    public static readonly Engine.Rendering.Color Night = Engine.Rendering.Color.FromHex("#1C2A5A");
    private static readonly Engine.Rendering.Color NightLow = Engine.Rendering.Color.FromHex("#2E4A8A");

    public static void Build(Scene scene)
    {
        SoundManagerObject.Ensure();
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Engine.Rendering.Camera>().BackgroundColor = Night;

        var canvas = Widgets.Canvas();
        var menu = canvas.AddComponent<MenuManager>();
        menu.pausesOnBackKey = false;
        var rest = canvas.AddComponent<RestScreen>();

        Widgets.Block(Widgets.Fill(canvas.Transform, "Sky"), Night);
        var hill = Widgets.Box(canvas.Transform, "Hill", Widgets.Bottom, new Vector2(0, 170), new Vector2(2400, 340));
        Widgets.Block(hill, NightLow);

        var sky = Widgets.Fill(canvas.Transform, "Stars");
        for (int i = 0; i < Twinkles.Length; i++)
        {
            var (x, y, size) = Twinkles[i];
            var star = Widgets.Box(sky.Transform, "Star" + i, Widgets.TopLeft, new Vector2(x, -y), new Vector2(size, size));
            Widgets.Picture(star, ArtNames.StarFilled, Palette.StarGold);
            Loop(star, "Twinkle", 1.6f + i % 3 * 0.5f, AnimationTrack.LocalScale("", Interpolation.Smooth,
                (0f, Vector3.One), (0.4f + i % 4 * 0.2f, new Vector3(0.55f, 0.55f, 1)), (1.6f + i % 3 * 0.5f, Vector3.One)));
        }

        var moon = Widgets.Box(canvas.Transform, "Moon", Widgets.TopRight, new Vector2(-380, -250), new Vector2(300, 300));
        Widgets.Picture(moon, ArtNames.Moon, Palette.Sun);
        Loop(moon, "Sway", 6f, AnimationTrack.LocalRotation("", Interpolation.Smooth, (0f, -4f), (3f, 4f), (6f, -4f)));

        var bear = Widgets.Box(canvas.Transform, "Bear", Widgets.Bottom, new Vector2(0, 330), new Vector2(1120, 700));
        Widgets.Picture(bear, ArtNames.SleepingBear, Palette.Orange);
        // Slow breathing: the sleeper rises and falls.
        Loop(bear, "Breathe", 3.2f, AnimationTrack.LocalScale("", Interpolation.Smooth,
            (0f, Vector3.One), (1.6f, new Vector3(1.02f, 1.045f, 1)), (3.2f, Vector3.One)));

        for (int i = 0; i < 3; i++) DriftingZ(canvas.Transform, i);

        var padlock = Widgets.Button(canvas.Transform, "GrownUps", ArtNames.Padlock, Palette.StarGrey, Widgets.TopRight,
            new Vector2(-70, -70), new Vector2(96, 96), rest, nameof(RestScreen.AskGrownUp));
        padlock.GetComponent<Image>()!.Color = new Engine.Rendering.Color(1, 1, 1, 0.8f);

        var popUps = Widgets.Fill(canvas.Transform, "PopUps");
        ParentalGatePopup.Build(popUps.Transform);
    }

    // (x, y from the top left, size) of the stars over the sleeper.
    private static readonly (float X, float Y, float Size)[] Twinkles =
    [
        (160, 140, 70), (420, 300, 46), (640, 120, 58), (900, 260, 40), (1120, 90, 64),
        (1250, 340, 44), (300, 480, 36), (1700, 520, 50), (80, 380, 42), (760, 430, 34),
    ];

    // Each z rises from the bear's head, grows, fades and starts again.
    private static void DriftingZ(Transform parent, int i)
    {
        var z = Widgets.Box(parent, "Z" + i, Widgets.Bottom, new Vector2(-230, 520), new Vector2(90, 90));
        var group = z.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Widgets.Picture(z, ArtNames.SleepZ, Palette.White);
        // Different lengths keep the three out of step.
        float length = 4.2f + i * 0.9f;
        var start = new Vector3(-230, 520 - 540, 0);
        var clip = new AnimationClip("Drift", length, loop: true)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Linear, (0f, start), (length, start + new Vector3(-160 + i * 60, 380, 0))))
            .Add(AnimationTrack.LocalScale("", Interpolation.Linear, (0f, new Vector3(0.5f, 0.5f, 1)), (length, new Vector3(1.4f, 1.4f, 1))))
            .Add(AnimationTrack.Float<CanvasGroup>("", "Alpha", (g, a) => g.Alpha = a, Interpolation.Smooth, (0f, 0f), (0.8f, 1f), (length - 1f, 1f), (length, 0f)));
        Motion.WhenShown(z, clip).UnscaledTime = true;
    }

    // The rest screen's motions run on real time.
    private static void Loop(GameObject go, string name, float length, AnimationTrack track) =>
        Motion.Loop(go, name, length, track).UnscaledTime = true;
}
