using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Scenes;

namespace Game.Ads;

/// <summary>
/// Draws the house adverts: the banner in the screen's banner slot (under its pop-ups), the full-screen
/// advert on a canvas of its own above everything; each shows a picture of one of the game's
/// mini-games in a striped frame with a big "AD" badge, so that it is never taken for a game control.
/// The full-screen one has a large close control from its first frame. A tap on the banner opens the
/// advertised game.
/// </summary>
public sealed class HouseAdvertPresenter : IHouseAdvertPresenter
{
    public const string BannerName = "HouseAdvertBanner";
    public const string InterstitialName = "HouseAdvertInterstitial";
    public const string CloseName = "AdvertClose";

    private static readonly Color Frame = Color.FromHex("#2E2A3A");
    private static readonly Color Badge = Color.FromHex("#FFD43B");

    /// <summary>The screen's own place for the banner under "Canvas": there it is drawn under every pop-up and dims with them.</summary>
    public const string SlotName = "BannerSlot";

    /// <summary>The house banner's size: larger than the network's standard strip, so that its picture reads at a glance.</summary>
    public static readonly Vector2 BannerSize = new(1000, 150);

    private static readonly Dictionary<string, string> Titles = new(StringComparer.Ordinal)
    {
        [MiniGames.Shopping] = "Shopping",
        [MiniGames.Classification] = "Tidy Up",
        [MiniGames.MagicPotion] = "Magic Potion",
        [MiniGames.RoomCleanUp] = "Clean the Room",
        [MiniGames.FruitSlice] = "Fruit Slice",
        [MiniGames.FoodCollecting] = "Feed the Penguin",
    };

    public void ShowBanner(BannerView banner)
    {
        // The banner belongs to the screen that asked for it and goes with it. In the screen's slot it stands
        // below the pop-ups; a screen without one gets it on a canvas of its own above everything.
        var slot = GameObject.Find("Canvas/" + SlotName)?.Transform ?? Widgets.Canvas(BannerName, sortingOrder: 500).Transform;
        var game = PickGame();
        bool top = banner.Position == AdPosition.Top;
        var strip = Widgets.Box(slot, BannerName, top ? Widgets.Top : Widgets.Bottom,
            new Vector2(0, top ? -BannerSize.Y / 2 - 6 : BannerSize.Y / 2 + 6), BannerSize);
        Widgets.Picture(strip, ArtNames.Panel, Frame, catchesPointer: true).PreserveAspect = false;
        var face = Widgets.Box(strip.Transform, "Face", Widgets.Center, Vector2.Zero, BannerSize - new Vector2(16, 16));
        Widgets.Picture(face, ArtNames.Panel, Color.FromHex("#FFF6E0")).PreserveAspect = false;
        var tap = strip.AddComponent<HouseBanner>();
        tap.scene = game.Scene;
        strip.AddComponent<Button>().AddListener(tap, nameof(HouseBanner.Open));

        Widgets.Picture(face.Transform, "Picture", game.Card, game.Color, Widgets.Center, new Vector2(-210, 0), new Vector2(200, 130));
        Widgets.Label(face.Transform, "Title", Titles.GetValueOrDefault(game.Scene, ""), 56, Frame, Widgets.Center, new Vector2(110, 0), new Vector2(380, 110))
            .RaycastTarget = false;
        Widgets.Picture(face.Transform, "Play", ArtNames.ButtonPlay, Palette.Go, Widgets.Center, new Vector2(390, 0), new Vector2(110, 110));
        AdBadge(face.Transform, Widgets.TopLeft, new Vector2(70, -(BannerSize.Y - 16) / 2), 80);
    }

    public void ShowInterstitial(InterstitialAd interstitial, Action closed)
    {
        var canvas = Widgets.Canvas(InterstitialName, sortingOrder: 1000);
        // A full-screen advert stays up until it is closed, whatever the screen behind it does.
        GameObject.DontDestroyOnLoad(canvas);
        Widgets.Block(Widgets.Fill(canvas.Transform, "Backdrop"), Frame, catchesPointer: true);
        var card = PickCard();
        // The rounded card of the game's own pop-ups, with the advertised game's picture on it.
        var frame = Widgets.Box(canvas.Transform, "Frame", Widgets.Center, new Vector2(0, -30), new Vector2(1300, 940));
        Widgets.Picture(frame, ArtNames.Panel, Badge).PreserveAspect = false;
        Widgets.Picture(frame.Transform, "Picture", card.Art, card.Color, Widgets.Center, new Vector2(0, -40), new Vector2(1100, 740));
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
        var game = PickGame();
        return (game.Card, game.Color);
    }

    private static MiniGameEntry PickGame() => MiniGames.All[Runtime.Current?.Random.Range(0, MiniGames.All.Length) ?? 0];
}
