using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>Puts a banner at the top of the screen when its object first becomes active.</summary>
public class Banner_new : Behaviour
{
    public BannerView? bannerView;

    protected override void Start()
    {
        // A grown-up switched the adverts off: no banner is asked for.
        if (!GrownUpsSettings.AdvertsOn(Prefs)) return;
        // The banner is requested at once: the service queues it until it is ready.
        HouseAdvertService.For(Runtime!).Initialize(() => { });
        RequestBanner();
    }

    public void RequestBanner()
    {
        var service = HouseAdvertService.For(Runtime!);
        bannerView = service.CreateBanner(GameSettings.Current.BannerAdUnitId, AdSize.Banner, AdPosition.Top);
        bannerView.LoadAd(AdRequest.Empty);
    }
}
