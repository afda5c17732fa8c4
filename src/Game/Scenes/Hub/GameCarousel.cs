using System.Numerics;
using Engine;
using Engine.UI;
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

        var view = Widgets.Box(body.Transform, "Viewport", Widgets.Center, new Vector2(0, -20), new Vector2(1920, CardSize.Y + 80));
        Widgets.Block(view, Engine.Rendering.Color.Clear, catchesPointer: true);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = Widgets.Box(view.Transform, "Content", Widgets.Center, Vector2.Zero, new Vector2(ContentWidth(MiniGames.All.Length), CardSize.Y));
        scroll.Content = Widgets.Rect(content);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(Spacing, 0);
        grid.StartAxis = GridLayoutGroup.Axis.Vertical;
        grid.Constraint = GridLayoutGroup.ConstraintKind.FixedRowCount;
        grid.ConstraintCount = 1;

        for (int i = 0; i < MiniGames.All.Length; i++) Card(content.Transform, i);

        Widgets.Button(body.Transform, "ButtonBack", ArtNames.ButtonLeft, Palette.Orange, Widgets.Center, new Vector2(-860, -20), new Vector2(170, 170), null, null);
        Widgets.Button(body.Transform, "ButtonForward", ArtNames.ButtonRight, Palette.Orange, Widgets.Center, new Vector2(860, -20), new Vector2(170, 170), null, null);
        Widgets.Button(body.Transform, "ButtonClose", ArtNames.ButtonClose, Palette.Berry, Widgets.TopLeft, new Vector2(130, -130), new Vector2(150, 150), menu, nameof(MenuManager.CloseMenu), panel);
        return panel;
    }

    private static float ContentWidth(int n) => CardSize.X * n + Spacing * (n - 1);

    private static void Card(Transform content, int index)
    {
        var game = MiniGames.All[index];
        var card = Widgets.Box(content, "Card" + (index + 1), Widgets.Center, Vector2.Zero, CardSize);
        Widgets.Picture(card, game.Card, game.Color, catchesPointer: true);
        var hubCard = card.AddComponent<HubCard>();
        hubCard.sceneName = game.Scene;
        hubCard.index = index;
        card.AddComponent<Button>().AddListener(hubCard, nameof(HubCard.OnCardTapped));
    }
}
