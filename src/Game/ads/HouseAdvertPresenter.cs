using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Scenes;

namespace Game.Ads;

/// <summary>
/// Draws the house adverts on canvases of their own above the game: a picture of one of the game's
/// mini-games in a striped frame with a big "AD" badge, so that it is never taken for a game control.
/// The full-screen one has a large close control from its first frame. Tapping an advert goes nowhere.
/// </summary>
public sealed class HouseAdvertPresenter : IHouseAdvertPresenter
{
    public const string BannerName = "HouseAdvertBanner";
    public const string InterstitialName = "HouseAdvertInterstitial";
    public const string CloseName = "AdvertClose";

    private static readonly Color Frame = Color.FromHex("#2E2A3A");
    private static readonly Color Badge = Color.FromHex("#FFD43B");

    public void ShowBanner(BannerView banner)
    {
        // The banner belongs to the screen that asked for it and goes with it.
        var canvas = Widgets.Canvas(BannerName, sortingOrder: 500);
        var strip = Widgets.Box(canvas.Transform, "Strip", banner.Position == AdPosition.Top ? Widgets.Top : Widgets.Bottom,
            new Vector2(0, banner.Position == AdPosition.Top ? -banner.Size.Height / 2 : banner.Size.Height / 2),
            new Vector2(banner.Size.Width, banner.Size.Height));
        Widgets.Block(strip, Frame, catchesPointer: true);
        var inner = Widgets.Box(strip.Transform, "Inner", Widgets.Center, Vector2.Zero, new Vector2(banner.Size.Width - 12, banner.Size.Height - 12));
        Widgets.Block(inner, Color.FromHex("#FFF6E0"));
        var card = PickCard();
        Widgets.Picture(inner.Transform, "Picture", card.Art, card.Color, Widgets.Center, new Vector2(60, 0), new Vector2(banner.Size.Height * 1.5f, banner.Size.Height - 16));
        AdBadge(inner.Transform, Widgets.TopLeft, new Vector2(64, -(banner.Size.Height - 12) / 2), 76);
    }

    public void ShowInterstitial(InterstitialAd interstitial, Action closed)
    {
        var canvas = Widgets.Canvas(InterstitialName, sortingOrder: 1000);
        // A full-screen advert stays up until it is closed, whatever the screen behind it does.
        GameObject.DontDestroyOnLoad(canvas);
        Widgets.Block(Widgets.Fill(canvas.Transform, "Backdrop"), Frame, catchesPointer: true);
        var card = PickCard();
        var frame = Widgets.Box(canvas.Transform, "Frame", Widgets.Center, new Vector2(0, -30), new Vector2(1260, 900));
        Widgets.Block(frame, Badge);
        Widgets.Picture(frame.Transform, "Picture", card.Art, card.Color, Widgets.Center, Vector2.Zero, new Vector2(1200, 840));
        AdBadge(canvas.Transform, Widgets.TopLeft, new Vector2(180, -110), 180);

        var close = Widgets.Button(canvas.Transform, CloseName, ArtNames.ButtonClose, Color.FromHex("#F25C54"), Widgets.TopRight,
            new Vector2(-130, -130), new Vector2(200, 200), null, null);
        close.AddListener(() =>
        {
            GameObject.Destroy(canvas);
            closed();
        });
    }

    private static void AdBadge(Transform parent, Vector2 anchor, Vector2 position, float height)
    {
        var badge = Widgets.Box(parent, "AdBadge", anchor, position, new Vector2(height * 1.6f, height));
        Widgets.Block(badge, Badge);
        Widgets.Label(badge.Transform, "Text", "AD", (int)(height * 0.6f), Frame, Widgets.Center, Vector2.Zero, new Vector2(height * 1.5f, height)).RaycastTarget = false;
    }

    private static (string Art, Color Color) PickCard()
    {
        int i = Runtime.Current?.Random.Range(0, ArtNames.Cards.Length) ?? 0;
        return (ArtNames.Cards[i], Palette.Cards[i % Palette.Cards.Length]);
    }
}
