using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.UI;

namespace Game.Scenes.Hub;

/// <summary>
/// The grown-ups' corner of the hub: a small, quiet padlock in the top right corner, away from the
/// big controls a child aims for, that opens the grown-ups' gate and past it the grown-ups' page.
/// </summary>
public static class GrownUpsCorner
{
    public const string ControlName = "GrownUps";

    /// <summary>Builds the padlock under <paramref name="hud"/> and the page under <paramref name="popUps"/> (before the gate, so the gate stands over it).</summary>
    public static GrownUpsPage Build(Transform hud, Transform popUps, MenuManager menu)
    {
        var page = GrownUpsPagePopup.Build(popUps);
        // Below the cards' close cross, not under it: a child's double tap on the cross would reach it.
        var padlock = Widgets.Button(hud, ControlName, ArtNames.Padlock, Palette.StarGrey, Widgets.TopRight,
            new Vector2(-70, -235), new Vector2(96, 96), page, nameof(GrownUpsPage.AskGrownUp));
        padlock.GetComponent<Image>()!.Color = new Engine.Rendering.Color(1, 1, 1, 0.85f);
        padlock.AddListener(menu, nameof(MenuManager.Play_ButtonClick));
        return page;
    }
}
