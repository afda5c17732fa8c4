using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Assets.Art;
using Game.Rewards;
using Game.Scenes.Shell;

namespace Game.Scenes.Hub;

/// <summary>
/// The rate pop-up "PopUpRate": five big stars and a close control that declines. It carries
/// <see cref="Rate"/>; the store page address comes from the settings.
/// </summary>
public static class RatePopup
{
    public const int StarCount = 5;

    /// <summary>Builds the switched-off pop-up under "Canvas/PopUps"; hand the result to the menu manager's <c>ratePopUp</c>.</summary>
    public static GameObject Build(Transform popUps, GameSettings settings)
    {
        var (panel, body) = ShellPanels.PopUp(popUps, Rate.PopUpName, new Vector2(1360, 640));
        body.GetComponent<Image>()!.PreserveAspect = false;
        var rate = panel.AddComponent<Rate>();
        rate.rateUrlAndroid = settings.RateUrl;

        // A grown-up with the padlock: the child sees at once that this one is not for them.
        Widgets.Picture(body.Transform, "GrownUp", ArtNames.GrownUp, Palette.Ocean, Widgets.Center, new Vector2(-810, -60), new Vector2(260, 390));
        Widgets.Picture(body.Transform, "Padlock", ArtNames.Padlock, Palette.Sun, Widgets.Center, new Vector2(-810, 210), new Vector2(140, 140));
        Widgets.Picture(body.Transform, "Heart", ArtNames.StarFilled, Palette.Berry, Widgets.Top, new Vector2(0, 10), new Vector2(260, 260));

        var view = panel.AddComponent<RateStarsView>();
        view.litSprite = ArtSprites.Get(ArtNames.RateStar);
        view.unlitSprite = ArtSprites.Get(ArtNames.RateStarEmpty);
        view.stars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            int number = i + 1;
            var star = Widgets.Button(body.Transform, "Star" + number.ToString(CultureInfo.InvariantCulture), ArtNames.RateStarEmpty, Palette.StarGrey,
                Widgets.Center, new Vector2((i - 2) * 240, -50), new Vector2(210, 210), view, nameof(RateStarsView.Light), number);
            star.AddListener(rate, nameof(Rate.RateClicked), number);
            view.stars[i] = star.GetComponent<Image>()!;
        }

        Widgets.Button(body.Transform, "NoThanks", ArtNames.ButtonClose, Palette.Berry, Widgets.TopRight, new Vector2(-20, -20), new Vector2(150, 150),
            rate, nameof(Rate.NoThanks));
        return panel;
    }
}
