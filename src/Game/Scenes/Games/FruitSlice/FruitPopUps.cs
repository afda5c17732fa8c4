using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Games.FruitSlice;

/// <summary>
/// The two pop-ups the fruit game opens with, both while the game stands still (so they move in real
/// time): the tutorial on the very first visit, tap-to-start afterwards. Their play button closes the
/// pop-up and resumes the game through the menu manager; the back key does the same.
/// </summary>
public static class FruitPopUps
{
    public const string TutorialName = "PopUpFruitTutorial";
    public const string TapToStartName = "PopUpTapToStart";
    public const string PlayButtonName = "ButtonPlay";

    public static GameObject Tutorial(MiniGameShell shell)
    {
        var (panel, body) = shell.AddPopUp(TutorialName, new Vector2(1200, 760), realTime: true, titlePicture: ArtNames.SliceWatermelon);
        var card = body.Transform;
        Widgets.Label(card, "Title", "Slice the fruit!", 72, Palette.White, Widgets.Top, new Vector2(0, -72), new Vector2(1000, 100));

        // A swipe drawn across three fruit says what to do without words.
        Widgets.Picture(card, "Fruit1", ArtNames.SliceWatermelon, Palette.Go, Widgets.Center, new Vector2(-330, 80), new Vector2(200, 200));
        Widgets.Picture(card, "Fruit2", ArtNames.SliceOrange, Palette.Orange, Widgets.Center, new Vector2(-110, 80), new Vector2(200, 200));
        Widgets.Picture(card, "Fruit3", ArtNames.SliceStrawberry, Palette.Berry, Widgets.Center, new Vector2(110, 80), new Vector2(200, 200));
        var swipe = Widgets.Box(card, "Swipe", Widgets.Center, new Vector2(-110, 70), new Vector2(700, 18));
        Widgets.Block(swipe, Palette.White);
        swipe.Transform.LocalRotation = 8f;
        SwipingHand(card);

        // The bomb, crossed out: keep away.
        Widgets.Picture(card, "Bomb", ArtNames.Bomb, Palette.Ink, Widgets.Center, new Vector2(360, 80), new Vector2(190, 190));
        var cross = Widgets.Box(card, "NoBomb", Widgets.Center, new Vector2(360, 80), new Vector2(230, 26));
        Widgets.Block(cross, Palette.Berry);
        cross.Transform.LocalRotation = -45f;

        Widgets.Label(card, "Hint", "Swipe the fruit, but never the bomb!", 46, Palette.Ink, Widgets.Center, new Vector2(0, -110), new Vector2(1050, 80));
        PlayButton(card, shell.Menu, panel, new Vector2(0, 120));
        return panel;
    }

    // A hand sweeps along the swipe over the three fruit, again and again (in real time: the game stands still).
    private static void SwipingHand(Transform card)
    {
        var hand = Widgets.Box(card, "Hand", Widgets.Center, Vector2.Zero, new Vector2(170, 170));
        Widgets.Picture(hand, ArtNames.Hand, Palette.Cream);
        // The fingertip (the picture's upper left) runs along the swipe line.
        var from = new Vector3(-380, -28, 0);
        var to = new Vector3(280, 64, 0);
        var player = Motion.Loop(hand, "HandSwipe", 2.2f,
            AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, from), (0.3f, from), (1.2f, to), (1.6f, to), (2.2f, from)),
            AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.3f, new Vector3(0.85f, 0.85f, 1)),
                (1.2f, new Vector3(0.85f, 0.85f, 1)), (1.4f, Vector3.One), (2.2f, Vector3.One)));
        player.UnscaledTime = true;
    }

    public static GameObject TapToStart(MiniGameShell shell)
    {
        var (panel, body) = shell.AddPopUp(TapToStartName, new Vector2(900, 560), realTime: true);
        var card = body.Transform;
        Widgets.Label(card, "Title", "Ready?", 66, Palette.White, Widgets.Top, new Vector2(0, -52), new Vector2(800, 90));
        Widgets.Picture(card, "Fruit", ArtNames.SliceWatermelon, Palette.Go, Widgets.Center, new Vector2(-230, 10), new Vector2(170, 170));
        Widgets.Picture(card, "Fruit2", ArtNames.SlicePineapple, Palette.Sun, Widgets.Center, new Vector2(230, 10), new Vector2(170, 170));
        Widgets.Label(card, "Hint", "Tap to start", 50, Palette.Ink, Widgets.Bottom, new Vector2(0, 60), new Vector2(800, 70));
        PlayButton(card, shell.Menu, panel, new Vector2(0, 20), Widgets.Center);
        // The whole card starts the game too: a small child need not find the button.
        var cardButton = body.AddComponent<Button>();
        Listen(cardButton, shell.Menu, panel);
        return panel;
    }

    private static void PlayButton(Transform card, MenuManager menu, GameObject panel, Vector2 position, Vector2? anchor = null)
    {
        var button = Widgets.Button(card, PlayButtonName, ArtNames.ButtonPlay, Palette.Go, anchor ?? Widgets.Bottom, position,
            new Vector2(230, 230), null, null);
        Listen(button, menu, panel);
    }

    private static void Listen(Button button, MenuManager menu, GameObject panel)
    {
        button.AddListener(menu, nameof(MenuManager.Play_ButtonClick));
        button.AddListener(menu, nameof(MenuManager.ClosePopUpMenu), panel);
        button.AddListener(menu, nameof(MenuManager.UnpauseGame));
    }
}
