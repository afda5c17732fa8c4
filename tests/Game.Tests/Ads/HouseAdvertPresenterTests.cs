/*
 * Takes a full-screen advert through its life with the service's default presenter and real
 * widgets: load, show, change of scene, tap on the close control. The service must be added to the
 * runtime before the advert is loaded, because stepping the host is what makes the load finish.
 */
using Engine;
using Engine.UI;
using Game.Ads;

namespace Game.Tests.Ads;

public class HouseAdvertPresenterTests
{
    [Fact]
    public void The_full_screen_advert_can_be_closed_from_its_first_frame_and_outlives_a_scene_load()
    {
        using var host = new HeadlessHost();
        UiSystem.Install(host.Runtime);
        var service = new HouseAdvertService(host.Runtime, 0.1f);
        host.Runtime.AddSystem(service);
        host.Runtime.Scenes.Register("A", _ => Ui.CreateCanvas());
        host.Runtime.Scenes.Register("B", _ => Ui.CreateCanvas());
        host.Runtime.Scenes.LoadNow("A");

        var ad = service.CreateInterstitial("unit");
        var events = new List<string>();
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.LoadAd(AdRequest.Empty);
        // Goes past the 0.1 second load delay, since Show does nothing for an advert that has not
        // loaded.
        host.StepSeconds(0.2f);
        ad.Show();

        var close = GameObject.Find(HouseAdvertPresenter.InterstitialName + "/" + HouseAdvertPresenter.CloseName);
        Assert.NotNull(close);
        // Read before the scene change and tapped after it, so the control must also stay in the
        // same place.
        var rect = close!.Rect().WorldRect;
        Assert.True(rect.Width >= 150 && rect.Height >= 150, "a large close control");
        Assert.NotNull(GameObject.Find("AdBadge"));

        host.Runtime.Scenes.LoadNow("B");
        host.Step();
        Assert.NotNull(GameObject.Find(HouseAdvertPresenter.InterstitialName));
        Assert.Empty(events);

        host.Tap(rect.Center);
        host.Step();
        Assert.Equal(["closed"], events);
        Assert.Null(GameObject.Find(HouseAdvertPresenter.InterstitialName));
    }
}
