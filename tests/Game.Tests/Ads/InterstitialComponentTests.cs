/*
 * Runs the Interstitial_new component in a scene loaded twice, to show that its static flag allows
 * one advert per process. The presenter counts what is shown, and the captured log reveals which
 * steps the component went through.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

public class InterstitialComponentTests
{
    private sealed class ClosingPresenter : IHouseAdvertPresenter
    {
        public int Shown;
        public Action? Close;
        public void ShowBanner(BannerView banner) { }
        public void ShowInterstitial(InterstitialAd interstitial, Action closed) { Shown++; Close = closed; }
    }

    [Fact]
    public void One_interstitial_per_process_shown_the_frame_it_has_loaded()
    {
        // The flag is static and outlives a host, so a value left by another test would stop this
        // one from asking for an advert.
        Interstitial_new.created = false;
        using var host = new HeadlessHost();
        using var cap = Log.Capture();
        var presenter = new ClosingPresenter();
        host.Runtime.AddSystem(new HouseAdvertService(host.Runtime, 0.5f, presenter));
        host.Runtime.Scenes.Register("LoadingAfterMiniGame", _ => new GameObject("Interstitial").AddComponent<Interstitial_new>());

        host.Runtime.Scenes.LoadNow(0);
        Assert.Equal(1, cap.Count("show"));
        host.Step(10);
        Assert.Equal(0, presenter.Shown);
        // The component logs this once a frame while it waits, so ten steps give ten. Count
        // matches whole messages, which is why "show" still counts one below.
        Assert.Equal(10, cap.Count("show1"));
        host.StepSeconds(0.5f);
        Assert.Equal(1, presenter.Shown);
        Assert.Equal(["HandleAdLoaded event received", "HandleAdOpening event received"],
            cap.Texts.Where(t => t.StartsWith("Handle", StringComparison.Ordinal)));
        presenter.Close!();
        Assert.Equal(1, cap.Count("HandleAdClosed event received"));

        // Loaded again: the new instance holds no advert, asks for none, and only logs.
        host.Runtime.Scenes.LoadNow(0);
        // Four times the load delay, so a second request would have been shown by now.
        host.StepSeconds(2f);
        Assert.Null(GameObject.FindObjectOfType<Interstitial_new>()!.interstitial);
        Assert.Equal(1, cap.Count("show"));
        Assert.Equal(1, presenter.Shown);
        Assert.Empty(cap.At(LogLevel.Error));
    }
}
