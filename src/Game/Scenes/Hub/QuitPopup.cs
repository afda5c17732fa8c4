using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Scenes.Shell;

namespace Game.Scenes.Hub;

/// <summary>
/// The hub's question before leaving the game, in pictures only: a door, a tick that leaves and a cross
/// that stays. The back key opens it; a second back key leaves too, and a tap beside the card stays.
/// </summary>
public static class QuitPopup
{
    public const string Name = "PopUpQuit";

    public static GameObject Build(Transform popUps, MenuManager menu)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, Name, new Vector2(1000, 640));
        body.GetComponent<Image>()!.PreserveAspect = false;
        panel.Transform.Find("Dim")!.GameObject.AddComponent<Button>().AddListener(menu, nameof(MenuManager.ClosePopUpMenu), panel);

        Widgets.Picture(body.Transform, "Door", ArtNames.Door, Palette.Orange, Widgets.Top, new Vector2(0, -230), new Vector2(330, 330));
        var buttons = Widgets.Box(body.Transform, "Buttons", Widgets.Bottom, new Vector2(0, 150), new Vector2(900, 240)).Transform;
        Widgets.Button(buttons, "ButtonStay", ArtNames.ButtonClose, Palette.Berry, Widgets.Center, new Vector2(-220, 0), new Vector2(210, 210),
            menu, nameof(MenuManager.ClosePopUpMenu), panel);
        Widgets.Button(buttons, "ButtonLeave", ArtNames.ButtonYes, Palette.Go, Widgets.Center, new Vector2(220, 0), new Vector2(210, 210),
            menu, nameof(MenuManager.AppQuit));
        return panel;
    }
}
