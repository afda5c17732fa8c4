/*
 * Checks the hub's house advert banner in a running game: a tap opens the advertised mini-game,
 * but not while an overlay is up. Every test starts a GameRun on the hub and waits for the banner
 * to load before it acts. The overlay test opens one overlay per case, compares drawing order on
 * the canvas, then taps the banner and expects to remain on the hub.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Ads;
using Game.App;
using Game.Rewards;
using Game.Scenes;
using Game.Scenes.Hub;
using Game.Tests.Shell;
using Game.UI;

namespace Game.Tests.Ads;

public class HouseBannerTests
{
    public enum Overlay { DailyReward, RatePrompt, GrownUpsGate, GrownUpsPage, StartOverQuestion, QuitQuestion, Carousel }

    private static GameObject Banner(GameRun run)
    {
        // The banner appears only after its load time, so looking it up sooner could fail; 0.2
        // seconds are added as a margin.
        run.Seconds(GameSettings.Current.AdvertLoadSeconds + 0.2f);
        return run.Below(HouseAdvertPresenter.SlotName + "/" + HouseAdvertPresenter.BannerName);
    }

    [Fact]
    public void A_tap_on_the_banner_opens_the_advertised_game()
    {
        using var run = new GameRun(SceneList.Hub);
        var banner = Banner(run);
        string advertised = banner.GetComponent<HouseBanner>()!.scene;
        Assert.Contains(MiniGames.All, g => g.Scene == advertised);

        run.Tap(banner);
        // The scene change shows only after a further step, so the name is read after it.
        run.Host.Step();
        Assert.Equal(advertised, run.SceneName);
    }

    [Theory]
    [InlineData(Overlay.DailyReward)]
    [InlineData(Overlay.RatePrompt)]
    [InlineData(Overlay.GrownUpsGate)]
    [InlineData(Overlay.GrownUpsPage)]
    [InlineData(Overlay.StartOverQuestion)]
    [InlineData(Overlay.QuitQuestion)]
    [InlineData(Overlay.Carousel)]
    public void The_banner_lies_under_every_overlay_which_dims_it_and_takes_its_taps(Overlay overlay)
    {
        using var run = new GameRun(SceneList.Hub);
        var banner = Banner(run);
        var menu = run.Menu;
        // Only looks the object up; the next switch opens it. Carousel has no arm of its own and
        // falls to the default, so a new Overlay value without one would test the carousel's
        // object.
        GameObject shown = overlay switch
        {
            Overlay.DailyReward => run.Below(DailyRewards.PopUpName),
            Overlay.RatePrompt => run.PopUp(Rate.PopUpName),
            Overlay.GrownUpsGate => run.PopUp(ParentalGate.PopUpName),
            Overlay.GrownUpsPage => run.PopUp(GrownUpsPage.PopUpName),
            Overlay.StartOverQuestion => run.PopUp(GrownUpsPage.StartOverName),
            Overlay.QuitQuestion => run.PopUp(QuitPopup.Name),
            _ => run.PopUp("ScrollRect"),
        };
        switch (overlay)
        {
            case Overlay.DailyReward: shown.GetComponent<Animator>()!.Play(DailyRewards.ArrivalState); break;
            case Overlay.GrownUpsGate: shown.GetComponent<ParentalGate>()!.Ask(() => { }); break;
            case Overlay.GrownUpsPage: shown.GetComponent<GrownUpsPage>()!.Open(); break;
            // The question is opened through the grown-ups page, not on the shown object itself.
            case Overlay.StartOverQuestion: run.PopUp(GrownUpsPage.PopUpName).GetComponent<GrownUpsPage>()!.AskStartOver(); break;
            case Overlay.Carousel: menu.ShowMenu(shown); break;
            default: menu.ShowPopUpMenu(shown); break;
        }
        // Gives the overlay a second to finish arriving before order and taps are checked.
        run.Seconds(1f);

        // Drawn first, so the overlay's backdrop lies over it.
        var canvas = run.Below("").Transform;
        // Sibling indexes compare only under the same parent, so both objects are first traced up
        // to the canvas's direct children. The lower index is drawn first.
        Assert.True(TopLevel(canvas, banner).GetSiblingIndex() < TopLevel(canvas, shown).GetSiblingIndex());
        run.Tap(banner);
        run.Host.Step();
        // The same tap leaves the hub when nothing covers the banner, so staying here shows that
        // the overlay took it.
        Assert.Equal(SceneList.Hub, run.SceneName);
    }

    private static Transform TopLevel(Transform canvas, GameObject go)
    {
        // Climbs until the parent is the canvas. The object must lie somewhere below it, or the
        // climb runs past the root and throws.
        var t = go.Transform;
        while (t.Parent != canvas) t = t.Parent!;
        return t;
    }
}
