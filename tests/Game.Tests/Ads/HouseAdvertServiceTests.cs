/*
 * Pins down the order and timing of advert events without any widgets. A recording presenter and
 * the advert's own event handlers write to one shared list, so comparing that list checks their
 * relative order. Time moves on only when the host is stepped, which lets a test stop just before
 * or after the load delay.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

public class HouseAdvertServiceTests
{
    private sealed class RecordingPresenter : IHouseAdvertPresenter
    {
        public List<string> Events { get; } = new();
        /// <summary>
        /// Keeps the callback the service passed in, so the test decides when the advert closes.
        /// </summary>
        public Action? Close;
        public void ShowBanner(BannerView banner) => Events.Add("banner " + banner.Position);
        public void ShowInterstitial(InterstitialAd interstitial, Action closed)
        {
            Events.Add("interstitial shown");
            Close = closed;
        }
    }

    [Fact]
    public void Events_come_loaded_then_opening_then_closed_after_the_load_delay()
    {
        using var host = new HeadlessHost();
        var presenter = new RecordingPresenter();
        var service = new HouseAdvertService(host.Runtime, 0.5f, presenter);
        host.Runtime.AddSystem(service);

        bool initialised = false;
        service.Initialize(() => initialised = true);
        var ad = service.CreateInterstitial("unit");
        ad.OnAdLoaded += (_, _) => presenter.Events.Add("loaded");
        ad.OnAdOpening += (_, _) => presenter.Events.Add("opening");
        ad.OnAdClosed += (_, _) => presenter.Events.Add("closed");
        ad.LoadAd(AdRequest.Empty);

        ad.Show();      // not loaded yet: nothing
        host.Step(1);
        Assert.True(initialised);
        Assert.Empty(presenter.Events);
        host.Runtime.Time.TimeScale = 0;   // the load counts real time, not game time
        host.StepSeconds(0.5f);
        Assert.Equal(["loaded"], presenter.Events);
        Assert.True(ad.IsLoaded());

        // The first Show uses up the loaded advert, so the second finds nothing to show. Likewise
        // the second Close is ignored, which leaves one entry of each kind in the list.
        ad.Show();
        ad.Show();
        Assert.False(ad.IsLoaded());
        presenter.Close!();
        presenter.Close!();
        Assert.Equal(["loaded", "opening", "interstitial shown", "closed"], presenter.Events);
    }

    [Fact]
    public void A_banner_goes_up_at_the_top_once_loaded()
    {
        using var host = new HeadlessHost();
        var presenter = new RecordingPresenter();
        var service = new HouseAdvertService(host.Runtime, 0.2f, presenter);
        host.Runtime.AddSystem(service);
        var banner = service.CreateBanner("b", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Empty);
        host.StepSeconds(0.1f);
        Assert.False(banner.IsLoaded);
        // Brings the total to 0.25 seconds, past the 0.2 delay. A banner goes to the presenter as
        // soon as it has loaded, with no Show call.
        host.StepSeconds(0.15f);
        Assert.True(banner.IsLoaded);
        Assert.Equal(["banner Top"], presenter.Events);
    }
}
