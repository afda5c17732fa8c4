using System.Globalization;
using System.Numerics;
using Engine;
using Game.Assets.Art;
using Game.Scenes.Shell;
using Game.UI;

namespace Game.Scenes.Hub;

/// <summary>
/// The grown-up check pop-up "ParentalGate": a written-out number and a keypad of ten digits, with a
/// close control. Build it last under "Canvas/PopUps", so that it shows above every other pop-up and the
/// back key closes it first.
/// </summary>
public static class ParentalGatePopup
{
    public static ParentalGate Build(Transform popUps)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, ParentalGate.PopUpName, new Vector2(1200, 860));
        body.GetComponent<Engine.UI.Image>()!.PreserveAspect = false;
        var gate = panel.AddComponent<ParentalGate>();
        // The padlock says "grown-ups' things" to a child who cannot read the question under it.
        Widgets.Picture(body.Transform, "Padlock", ArtNames.Padlock, Palette.Sun, Widgets.TopLeft, new Vector2(110, -70), new Vector2(150, 150));
        gate.questionText = Widgets.Label(body.Transform, "Question", "", 60, Palette.Ink, Widgets.Top, new Vector2(0, -215), new Vector2(860, 170));

        var plate = Widgets.Box(body.Transform, "Entered", Widgets.Center, new Vector2(0, 70), new Vector2(340, 120));
        Widgets.Picture(plate, ArtNames.Panel, Palette.White).PreserveAspect = false;
        gate.enteredText = Widgets.Label(Widgets.Box(plate.Transform, "Digits", Widgets.Center, new Vector2(0, -12), new Vector2(300, 90)), "_ _", 80, Palette.Ink);

        // Dark digits on light keys, large enough to read at arm's length.
        for (int digit = 0; digit <= 9; digit++)
        {
            int slot = digit == 0 ? 9 : digit - 1;     // 1 to 9, then 0, as on a phone
            var position = new Vector2((slot % 5 - 2) * 200, slot < 5 ? -95 : -280);
            var key = Widgets.Button(body.Transform, "Digit" + digit.ToString(CultureInfo.InvariantCulture), ArtNames.ButtonBlank, Palette.Sun,
                Widgets.Center, position, new Vector2(170, 170), gate, nameof(ParentalGate.PressDigit), digit);
            Widgets.Label(key.Transform, "Label", digit.ToString(CultureInfo.InvariantCulture), 96, Palette.Ink, Widgets.Center, new Vector2(0, 6), new Vector2(150, 150))
                .RaycastTarget = false;
        }

        Widgets.Button(body.Transform, "Close", ArtNames.ButtonClose, Palette.Berry, Widgets.TopRight, new Vector2(-20, -20), new Vector2(150, 150),
            gate, nameof(ParentalGate.Close));
        return gate;
    }
}
