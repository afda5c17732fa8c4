using System.Numerics;
using Engine;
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
        var (panel, body) = shell.AddPopUp(TutorialName, new Vector2(1200, 760), realTime: true);
        var card = body.Transform;
        Widgets.Label(card, "Title", "Slice the fruit!", 72, Palette.White, Widgets.Top, new Vector2(0, -72), new Vector2(1000, 100));

        // A swipe drawn across three fruit says what to do without words.
        Widgets.Picture(card, "Fruit1", ArtNames.SliceWatermelon, Palette.Go, Widgets.Center, new Vector2(-330, 80), new Vector2(200, 200));
        Widgets.Picture(card, "Fruit2", ArtNames.SliceOrange, Palette.Orange, Widgets.Center, new Vector2(-110, 80), new Vector2(200, 200));
        Widgets.Picture(card, "Fruit3", ArtNames.SliceStrawberry, Palette.Berry, Widgets.Center, new Vector2(110, 80), new Vector2(200, 200));
        var swipe = Widgets.Box(card, "Swipe", Widgets.Center, new Vector2(-110, 70), new Vector2(700, 18));
        Widgets.Block(swipe, Palette.White);
        swipe.Transform.LocalRotation = 8f;

        // The bomb, crossed out: keep away.
        Widgets.Picture(card, "Bomb", ArtNames.Bomb, Palette.Ink, Widgets.Center, new Vector2(360, 80), new Vector2(190, 190));
        var cross = Widgets.Box(card, "NoBomb", Widgets.Center, new Vector2(360, 80), new Vector2(230, 26));
        Widgets.Block(cross, Palette.Berry);
        cross.Transform.LocalRotation = -45f;

        Widgets.Label(card, "Hint", "Swipe the fruit, but never the bomb!", 46, Palette.Ink, Widgets.Center, new Vector2(0, -110), new Vector2(1050, 80));
        PlayButton(card, shell.Menu, panel, new Vector2(0, 120));
        return panel;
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
