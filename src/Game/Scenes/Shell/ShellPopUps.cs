using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.UI;

namespace Game.Scenes.Shell;

/// <summary>The pop-ups every game scene has under "Canvas/PopUps": the message, the dialog and the pause pop-up.</summary>
public static class ShellPopUps
{
    public const string PauseName = "PopUpPause";
    private static readonly Vector2 CardSize = new(1100, 680);
    private static readonly Vector2 RoundButton = new(190, 190);

    /// <summary>A text pop-up: header band, message and buttons; <paramref name="bodyText"/> is the body label's name.</summary>
    private static (GameObject Panel, Transform Buttons) TextPopUp(Transform popUps, string name, string bodyText)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, name, CardSize);
        // The header sits on the coloured band at the top of the card's picture.
        var header = Widgets.Box(body.Transform, "HeaderHolder", Widgets.Top, new Vector2(0, -62), new Vector2(960, 90));
        Widgets.Label(Widgets.Fill(header.Transform, "TextHeader"), "", 58, Palette.White);
        var content = Widgets.Box(body.Transform, "ContentHolder", Widgets.Center, new Vector2(0, 40), new Vector2(900, 240));
        var bg = Widgets.Box(content.Transform, "TextBG", Widgets.Center, Vector2.Zero, new Vector2(900, 240));
        Widgets.Label(Widgets.Fill(bg.Transform, bodyText), "", 46, Palette.Ink);
        AddPicture(content, Widgets.Rect(bg));
        var buttons = Widgets.Box(body.Transform, "Buttons", Widgets.Bottom, new Vector2(0, 130), new Vector2(900, 200));
        return (panel, buttons.Transform);
    }

    /// <summary>Room for the picture of what happened, left of the text; the menu manager fills it.</summary>
    private static void AddPicture(GameObject content, RectTransform text)
    {
        var frame = Widgets.Box(content.Transform, "Picture", Widgets.Center, new Vector2(-300, 0), new Vector2(320, 320));
        var picture = content.AddComponent<PopUpPicture>();
        picture.behind = Widgets.Picture(Widgets.Box(frame.Transform, "Behind", Widgets.Center, Vector2.Zero, new Vector2(340, 340)), null, Engine.Rendering.Color.Clear);
        picture.front = Widgets.Picture(Widgets.Box(frame.Transform, "Front", Widgets.Center, new Vector2(0, -10), new Vector2(260, 260)), null, Engine.Rendering.Color.Clear);
        picture.text = text;
        picture.textAlone = Vector2.Zero;
        picture.textWidthAlone = 900;
        picture.textBeside = new Vector2(160, 0);
        picture.textWidthBeside = 600;
        picture.Show(null, null);
    }

    public static GameObject Message(Transform popUps, MenuManager menu)
    {
        var (panel, buttons) = TextPopUp(popUps, "PopUpMessage", "TextMessage");
        Widgets.Button(buttons, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(-150, 0), RoundButton, menu, nameof(MenuManager.LoadScene), SceneList.Hub);
        Widgets.Button(buttons, "ButtonClose", ArtNames.ButtonClose, Palette.Go, Widgets.Center, new Vector2(150, 0), RoundButton, menu, nameof(MenuManager.ClosePopUpMenu), panel);
        return panel;
    }

    /// <summary>The try-again dialog of a game that ended without a win: play again, or go home.</summary>
    public static GameObject Dialog(Transform popUps, MenuManager menu)
    {
        var (panel, buttons) = TextPopUp(popUps, "PopUpDialog", "TextDialog");
        Widgets.Button(buttons, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(-150, 0), RoundButton, menu, nameof(MenuManager.LoadScene), SceneList.Hub);
        Widgets.Button(buttons, "ButtonReplay", ArtNames.ButtonRestart, Palette.Go, Widgets.Center, new Vector2(150, 0), new Vector2(220, 220), menu, nameof(MenuManager.ReloadScene));
        return panel;
    }

    /// <summary>The pause pop-up: it opens and closes in real time, since the game's clock stands still under it.</summary>
    public static GameObject Pause(Transform popUps, MenuManager menu)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, PauseName, new Vector2(1000, 560), realTime: true);
        var icon = Widgets.Box(body.Transform, "PauseIcon", Widgets.Top, new Vector2(0, -20), new Vector2(160, 160));
        Widgets.Picture(icon, ArtNames.ButtonPause, Palette.Grape);
        var buttons = Widgets.Box(body.Transform, "Buttons", Widgets.Bottom, new Vector2(0, 170), new Vector2(900, 240)).Transform;
        Widgets.Button(buttons, "ButtonHome", ArtNames.ButtonHome, Palette.Ocean, Widgets.Center, new Vector2(-300, 0), RoundButton, menu, nameof(MenuManager.LoadScene), SceneList.Hub);
        Widgets.Button(buttons, "ButtonResume", ArtNames.ButtonPlay, Palette.Go, Widgets.Center, Vector2.Zero, new Vector2(240, 240), menu, nameof(MenuManager.UnpauseGame));
        Widgets.Button(buttons, "ButtonRestart", ArtNames.ButtonRestart, Palette.Orange, Widgets.Center, new Vector2(300, 0), RoundButton, menu, nameof(MenuManager.ReloadScene));
        return panel;
    }
}
