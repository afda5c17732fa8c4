namespace Game.Ads;

/// <summary>
/// The advertising platform as the game uses it: initialise it, put a banner up, and load an
/// interstitial that can be asked whether it has loaded and then shown (the last two on the advert itself).
/// </summary>
public interface IAdvertService
{
    /// <summary>Starts the service; <paramref name="completed"/> runs when it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>A banner view at <paramref name="position"/>; it shows once loaded with <see cref="BannerView.LoadAd"/>.</summary>
    BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    InterstitialAd CreateInterstitial(string adUnitId);
}
