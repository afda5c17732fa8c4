using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Hub;

/// <summary>
/// The hub's menu "ScrollRect" under "Canvas/PopUps": a horizontal list of big picture cards, one per
/// mini-game, with a step button on each side and a close button.
/// </summary>
public static class GameCarousel
{
    public static readonly Vector2 CardSize = new(760, 560);
    public const float Spacing = 80f;

    public static GameObject Build(Transform popUps, MenuManager menu)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, "ScrollRect", new Vector2(1920, 1080));
        body.GetComponent<Image>()!.Enabled = false;

        // The scroll view is one card wide (the carousel sizes it): the neighbours show beside it, smaller and darker.
        var view = Widgets.Box(body.Transform, "Viewport", Widgets.Center, new Vector2(0, -30), CardSize);
        Widgets.Block(view, Color.Clear, catchesPointer: true);
        var scroll = view.AddComponent<ScrollRect>();
        // The snap controller brings the list to a card; the view's own end spring would only fight
        // it and leave the first glide creeping for seconds.
        scroll.MovementType = ScrollRect.Movement.Unrestricted;
        var content = Widgets.Box(view.Transform, "Content", Widgets.Center, Vector2.Zero, CardSize);
        scroll.Content = Widgets.Rect(content);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(Spacing, 0);

        var carousel = content.AddComponent<ScrollRectSnapController>();
        var faces = new Image[MiniGames.All.Length];
        for (int i = 0; i < faces.Length; i++) faces[i] = Card(content.Transform, i, carousel);

        var back = Widgets.Button(body.Transform, "ButtonBack", ArtNames.ButtonLeft, Palette.Orange, Widgets.Center, new Vector2(-470, -380), new Vector2(180, 180), null, null);
        var forward = Widgets.Button(body.Transform, "ButtonForward", ArtNames.ButtonRight, Palette.Orange, Widgets.Center, new Vector2(470, -380), new Vector2(180, 180), null, null);
        Widgets.Button(body.Transform, "ButtonClose", ArtNames.ButtonClose, Palette.Berry, Widgets.TopRight, new Vector2(-130, -130), new Vector2(150, 150), menu, nameof(MenuManager.CloseMenu), panel);
        // A bright sky over the home screen, rather than the dark backdrop of the other pop-ups.
        panel.Transform.Find("Dim")!.GameObject.GetComponent<Image>()!.Color = Palette.Sky with { A = 0.93f };

        carousel.horizontalList = true;
        carousel.spacing = Spacing;
        carousel.lerpingSpeed = 0.18f;
        carousel.focusedElementScale = 1f;
        carousel.unfocusedElementsScale = 0.72f;
        carousel.shadeUnfocusedCharacters = true;
        carousel.shadePercentage = 0.65f;
        carousel.shadeImages = faces;
        carousel.backwardButton = back.GameObject;
        carousel.forwardButton = forward.GameObject;
        back.AddListener(carousel, nameof(ScrollRectSnapController.BackwardButtonPressed));
        forward.AddListener(carousel, nameof(ScrollRectSnapController.ForwardButtonPressed));
        return panel;
    }

    // The carousel lays out and scales the card; its picture, the child "Face", bobs and squashes on its own.
    private static Image Card(Transform content, int index, ScrollRectSnapController carousel)
    {
        var game = MiniGames.All[index];
        var card = Widgets.Box(content, "Card" + (index + 1), Widgets.Center, Vector2.Zero, CardSize);
        var faceObject = Widgets.Fill(card.Transform, "Face");
        var face = Widgets.Picture(faceObject, game.Card, game.Color, catchesPointer: true);
        var motion = card.AddComponent<CardMotion>();
        motion.face = faceObject.Transform;
        motion.carousel = carousel;
        motion.index = index;
        var hubCard = card.AddComponent<HubCard>();
        hubCard.sceneName = game.Scene;
        hubCard.index = index;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = face;
        button.AddListener(hubCard, nameof(HubCard.OnCardTapped));
        return face;
    }
}
