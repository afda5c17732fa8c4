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
/// The feed scene's pop-ups: the first-visit tutorial (the penguin, the front food and a finger on its
/// button), the tap-to-start card, the game-over card with its coins and video offer, and the
/// "not available" card. They carry pictures, not words.
/// </summary>
internal static class FeedPopUps
{
    public const string CloseButtonPath = "AnimationHolder/Body/ButtonsHolder/ButtonClose";
    public const string StartButtonName = "ButtonPlay";

    public static void Tutorial(MiniGameShell shell, MiniGameManager manager)
    {
        var (_, body) = shell.AddPopUp(MiniGameManager.TutorialName, new Vector2(1300, 820), titlePicture: ArtNames.FoodFish,
            controller: ShellPanels.PlayedPopController());
        var card = body.Transform;
        // The card is a button (closing the tutorial switches it off) that does nothing and shows no press.
        var cardButton = body.AddComponent<Button>();
        cardButton.PressedColor = cardButton.DisabledColor = Engine.Rendering.Color.White;
        cardButton.PressedScale = 1f;
        // The game in small: the penguin, the food at the front of the belt, and a finger on the same food's button.
        Widgets.Picture(card, "Penguin", ArtNames.Penguin, Palette.Ink, Widgets.Center, new Vector2(-430, 110), new Vector2(300, 360));
        Widgets.Picture(card, "Belt", ArtNames.Treadmill, Palette.Ink, Widgets.Center, new Vector2(80, 30), new Vector2(640, 107));
        Widgets.Picture(card, "FrontFood", ArtNames.FoodFish, Palette.Ocean, Widgets.Center, new Vector2(-140, 140), new Vector2(170, 170));
        Widgets.Picture(card, "NextFood", ArtNames.FoodDonut, Palette.Berry, Widgets.Center, new Vector2(60, 140), new Vector2(170, 170));
        Widgets.Picture(card, "LastFood", ArtNames.FoodCheese, Palette.Sun, Widgets.Center, new Vector2(260, 140), new Vector2(170, 170));
        var button = Widgets.Box(card, "FishButton", Widgets.Center, new Vector2(-140, -190), new Vector2(190, 190));
        Widgets.Picture(button, ArtNames.FoodButton, Palette.Grape);
        Widgets.Picture(button.Transform, "Food", ArtNames.FoodFish, Palette.Ocean, Widgets.Center, new Vector2(0, 4), new Vector2(125, 125));
        var hand = Widgets.Picture(card, "Hand", ArtNames.Hand, Palette.Cream, Widgets.Center, new Vector2(-75, -275), new Vector2(150, 150)).GameObject;
        TapMotion(hand, button);

        var buttons = Widgets.Box(card, "ButtonsHolder", Widgets.BottomRight, new Vector2(-170, 150), new Vector2(240, 240));
        var close = Widgets.Button(buttons.Transform, "ButtonClose", ArtNames.ButtonPlay, Palette.Go, Widgets.Center, Vector2.Zero, new Vector2(230, 230), shell.Menu, nameof(MenuManager.Play_ButtonClick));
        close.AddListener(manager, nameof(MiniGameManager.CloseTutorial));
        close.AddListener(manager, nameof(MiniGameManager.TapScreenToStart));
    }

    // The finger presses the button again and again, and the button dips under it: tap the food that is at the front.
    private static void TapMotion(GameObject hand, GameObject button)
    {
        var rest = hand.Transform.LocalPosition;
        var pressed = rest + new Vector3(-18, 30, 0);
        var handClip = new AnimationClip("TutorialTap", 1.2f, loop: true)
            .Add(AnimationTrack.LocalPosition("", Interpolation.Smooth, (0f, rest), (0.45f, pressed), (0.6f, pressed), (1.2f, rest)));
        var handPlayer = hand.AddComponent<ClipPlayer>();
        handPlayer.AddClip(handClip);
        handPlayer.PlayAutomatically = true;
        var dip = new Vector3(0.9f, 0.9f, 1f);
        var buttonClip = new AnimationClip("TutorialDip", 1.2f, loop: true)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth, (0f, Vector3.One), (0.45f, Vector3.One), (0.55f, dip), (0.8f, Vector3.One)));
        var buttonPlayer = button.AddComponent<ClipPlayer>();
        buttonPlayer.AddClip(buttonClip);
        buttonPlayer.PlayAutomatically = true;
    }

    /// <summary>The whole card is the button, and a big play button sits in its middle.</summary>
    public static void TapToStart(MiniGameShell shell, MiniGameManager manager)
    {
        var panel = Widgets.Fill(shell.PopUps.Transform, MiniGameManager.TapToStartName);
        Widgets.Block(Widgets.Fill(panel.Transform, "Dim"), Palette.Dim, catchesPointer: true);
        var body = Widgets.Box(panel.Transform, "Body", Widgets.Center, Vector2.Zero, new Vector2(900, 560));
        Widgets.Picture(body, ArtNames.Panel, Palette.Cream, catchesPointer: true).PreserveAspect = false;
        Widgets.Picture(body.Transform, "Penguin", ArtNames.Penguin, Palette.Ink, Widgets.Center, new Vector2(-250, 10), new Vector2(250, 300));
        Widgets.Picture(body.Transform, "Food", ArtNames.FoodFish, Palette.Ocean, Widgets.Center, new Vector2(250, 10), new Vector2(190, 190));
        var play = Widgets.Button(body.Transform, StartButtonName, ArtNames.ButtonPlay, Palette.Go, Widgets.Center, Vector2.Zero, new Vector2(260, 260), shell.Menu, nameof(MenuManager.Play_ButtonClick));
        play.AddListener(manager, nameof(MiniGameManager.TapScreenToStart));
        var whole = panel.AddComponent<Button>();
        whole.AddListener(manager, nameof(MiniGameManager.TapScreenToStart));
        panel.SetActive(false);
        shell.PopUps.Transform.Find(ShellPopUps.PauseName)?.SetAsLastSibling();
    }

    /// <summary>"PopUpGameOverPortrait": the coins of the game and the offer to watch a video for twice as many.</summary>
    public static void GameOver(MiniGameShell shell, MiniGameManager manager)
    {
        var (_, body) = shell.AddPopUp("PopUpGameOverPortrait", new Vector2(900, 700));
        var content = Widgets.Fill(body.Transform, "BodyContent");
        var slot = Widgets.Box(content.Transform, "CoinsFinalSlot", Widgets.Center, new Vector2(0, 120), new Vector2(500, 180));
        Widgets.Picture(slot.Transform, "Coin", ArtNames.Coin, Palette.Sun, Widgets.Center, new Vector2(-150, 0), new Vector2(160, 160));
        Widgets.Label(slot.Transform, "CoinsFinalSlotText", "0", 96, Palette.Ink, Widgets.Center, new Vector2(90, 0), new Vector2(260, 140));
        var offer = Widgets.Box(content.Transform, "WatchVideoHolder", Widgets.Center, new Vector2(-140, -160), new Vector2(220, 220));
        var video = offer.AddComponent<VideoOffer>();
        Widgets.Button(offer.Transform, "WatchVideoButton", ArtNames.ButtonPlay, Palette.Grape, Widgets.Center, Vector2.Zero, new Vector2(200, 200), video, nameof(VideoOffer.Watch));
        Widgets.Picture(offer.Transform, "Double", ArtNames.Coin, Palette.Sun, Widgets.Center, new Vector2(80, 80), new Vector2(90, 90));
        Widgets.Button(content.Transform, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(140, -160), new Vector2(200, 200), manager, nameof(MiniGameManager.ExitMiniGame));
    }

    /// <summary>"PopUpNoInapp", directly under "Canvas": a video that cannot play, shown as a crossed-out play button.</summary>
    public static void NoInapp(MiniGameShell shell, MiniGameManager manager)
    {
        var (panel, body) = ShellPanels.PopUp(shell.Canvas.Transform, MiniGameManager.NoInappName, new Vector2(760, 560), controller: ShellPanels.PlayedPopController());
        Widgets.Picture(body.Transform, "Video", ArtNames.ButtonPlay, Palette.Grape, Widgets.Center, new Vector2(0, 60), new Vector2(230, 230));
        var cross = Widgets.Box(body.Transform, "Cross", Widgets.Center, new Vector2(0, 60), new Vector2(300, 30));
        Widgets.Block(cross, Palette.Berry);
        cross.Transform.LocalRotation = -45f;
        Widgets.Button(body.Transform, "ButtonClose", ArtNames.ButtonClose, Palette.Go, Widgets.Bottom, new Vector2(0, 110), new Vector2(170, 170), manager, nameof(MiniGameManager.CloseNoInappPopup));
        panel.Transform.SetSiblingIndex(shell.PopUps.Transform.GetSiblingIndex() + 1);
    }
}
