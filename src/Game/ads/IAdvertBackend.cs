namespace Game.Ads;

/// <summary>What the advert objects ask of the service that made them.</summary>
internal interface IAdvertBackend
{
    void Load(BannerView banner, AdRequest request);
    void Load(InterstitialAd interstitial, AdRequest request);
    void Present(InterstitialAd interstitial);
}
