namespace Game.Ads;

/// <summary>Draws the house adverts: the banner strip and the full-screen interstitial with its close control.</summary>
public interface IHouseAdvertPresenter
{
    void ShowBanner(BannerView banner);

    /// <summary>Shows the advert at once with its close control; <paramref name="closed"/> runs when the player closes it.</summary>
    void ShowInterstitial(InterstitialAd interstitial, Action closed);
}
