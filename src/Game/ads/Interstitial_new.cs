using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>
/// Loads one full-screen advert per run and shows it the first frame after it has loaded. Only the
/// first instance ever created asks for one; later ones hold none.
/// </summary>
public class Interstitial_new : Behaviour
{
    public InterstitialAd? interstitial;

    /// <summary>An interstitial has been requested in this process.</summary>
    public static bool created;

    internal static void ResetStatics() => created = false;

    protected override void Awake()
    {
        // With the adverts switched off nothing is asked for, and a later run of this scene may ask once they are on.
        if (created || !GrownUpsSettings.AdvertsOn(Prefs)) return;
        created = true;
        RequestInterstitial();
        Log.Info("show");
    }

    protected override void Update()
    {
        ShowInterstitial();
        Log.Info("show1");
    }

    public void RequestInterstitial()
    {
        interstitial = HouseAdvertService.For(Runtime!).CreateInterstitial(GameSettings.Current.InterstitialAdUnitId);
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdOpening += HandleOnAdOpening;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd(AdRequest.Empty);
    }

    public void ShowInterstitial()
    {
        // An advert loaded before the grown-ups switched them off is never shown.
        if (interstitial != null && interstitial.IsLoaded() && GrownUpsSettings.AdvertsOn(Prefs)) interstitial.Show();
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Log.Info("HandleAdLoaded event received");

    public void HandleOnAdOpening(object? sender, EventArgs args) => Log.Info("HandleAdOpening event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");
}
