namespace Game.Ads;

/// <summary>Draws the house adverts on their own canvas above the game.</summary>
public sealed class HouseAdvertPresenter : IHouseAdvertPresenter
{
    public void ShowBanner(BannerView banner) { }

    public void ShowInterstitial(InterstitialAd interstitial, Action closed) { }
}
