/*
 * Checks the rating pop-up together with the grown-up check that stands between a tapped star and
 * the store page. The constructor builds both in a small scene and opens the pop-up; the tests
 * then tap controls at their screen positions and step time. An answer is stored as soon as it is
 * given, while the address reaches the launcher only after the check is passed. The launcher here
 * records what it is asked to start, so no browser opens.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.Rewards;
using Game.Assets.Art;
using Game.Scenes;
using Game.Scenes.Hub;
using Game.UI;

namespace Game.Tests.Rewards;

public sealed class RateTests : IDisposable
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public void Launch(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    private const string StorePage = "https://store.example/details?id=pantry&hl=en";
    private readonly MemoryPreferences _prefs = new();
    private readonly HeadlessHost _host;
    private readonly RecordingLauncher _launcher = new();
    private MenuManager _menu = null!;
    private GameObject _popUp = null!;
    private ParentalGate _gate = null!;

    public RateTests()
    {
        // This flag is static and would carry an answer over from an earlier test.
        Rate.alreadyRated = 0;
        _host = new HeadlessHost(_prefs);
        _host.Runtime.Scenes.Register("Rating", _ =>
        {
            var canvas = Ui.CreateCanvas();
            _menu = canvas.AddComponent<MenuManager>();
            var popUps = Ui.Stretch("PopUps", canvas.Transform);
            var settings = new GameSettings().ApplyOverrides(["rateUrl=" + StorePage]);
            _popUp = RatePopup.Build(popUps.Transform, settings);
            _gate = ParentalGatePopup.Build(popUps.Transform);
            // The opener needs the gate, so it is handed over once both pop-ups are built.
            _popUp.GetComponent<Rate>()!.addressOpener = new AddressOpener(_gate, _launcher);
        });
        _host.Runtime.Scenes.LoadNow(0);
        _menu.ShowPopUpMenu(_popUp);
        // Taps go to screen positions, so the pop-up gets half a second to open before a test
        // begins.
        _host.StepSeconds(0.5f);
    }

    public void Dispose() => _host.Dispose();

    private Rate Rate => _popUp.GetComponent<Rate>()!;
    private static Vector2 Centre(string name) => GameObject.Find(name)!.Rect().WorldRect.Center;

    private void Tap(string name) => _host.Tap(Centre(name));

    private void AnswerGate(bool right)
    {
        // The number has two digits, typed tens first: 47 is Digit4, then Digit7. A wrong answer
        // is one tap on the next digit up, Digit5 here, with 9 wrapping to 0; that single tap
        // already ends the check.
        int n = _gate.Question!.Number;
        Tap("Digit" + (right ? n / 10 : (n / 10 + 1) % 10));
        if (right) Tap("Digit" + n % 10);
    }

    [Fact]
    public void A_star_records_the_rating_asks_a_grown_up_and_closes_the_pop_up()
    {
        Tap("Star4");
        Assert.Equal(1, Rate.alreadyRated);
        Assert.Equal(1, _prefs.GetInt("alreadyRated"));
        // The tapped star fills first; the check comes a moment later.
        Assert.Equal(ArtSprites.Get(ArtNames.RateStar), GameObject.Find("Star4")!.GetComponent<Image>()!.Sprite);
        Assert.False(_gate.IsAsking);
        _host.StepSeconds(Rate.StarShowSeconds + 0.05f);
        Assert.True(_gate.IsAsking);
        Assert.True(_gate.GameObject.ActiveSelf);
        Assert.Empty(_launcher.Started);

        Tap("Star2");                 // a second star on the same pop-up does nothing
        // The pop-up closes on its own time, without waiting for the gate.
        _host.StepSeconds(2.5f);
        Assert.False(_popUp.ActiveSelf);
        Assert.True(_gate.IsAsking);  // the check waits for its answer after the pop-up has gone

        AnswerGate(right: true);
        var started = Assert.Single(_launcher.Started);
        Assert.Equal(StorePage, Assert.Single(started.ArgumentList));
        _host.StepSeconds(1.5f);
        Assert.False(_gate.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("wrong digit")]
    [InlineData("close control")]
    [InlineData("back key")]
    public void A_failed_or_closed_check_opens_nothing(string how)
    {
        Tap("Star5");
        _host.StepSeconds(1.5f);
        switch (how)
        {
            case "wrong digit": AnswerGate(right: false); break;
            case "close control": Tap("Close"); break;
            case "back key": _host.PressBack(); _host.Step(); break;
        }
        Assert.False(_gate.IsAsking);
        _host.StepSeconds(1.5f);
        Assert.False(_gate.GameObject.ActiveSelf);
        // Late taps where the keypad was reach nothing.
        AnswerGateBlind();
        Assert.Empty(_launcher.Started);
        // The rating stays recorded even though the store page was not opened.
        Assert.Equal(1, _prefs.GetInt("alreadyRated"));
    }

    private void AnswerGateBlind()
    {
        // Calls the gate directly instead of tapping, because the keypad is no longer on screen.
        // All ten digits are pressed, so the right ones are among them.
        for (int d = 0; d <= 9; d++) _gate.PressDigit(d);
    }

    [Fact]
    public void The_check_shows_the_digits_tapped_so_far_and_a_wrong_one_shakes_red_then_clears()
    {
        Tap("Star3");
        _host.StepSeconds(1f);
        var entered = _gate.enteredText!;
        Assert.Equal("_ _", entered.text);
        int n = _gate.Question!.Number;
        Tap("Digit" + n / 10);
        Assert.Equal((n / 10) + " _", entered.text);

        // The right tens digit keeps the check going; the units digit is then one too high, with 9
        // wrapping to 0.
        int wrong = (n % 10 + 1) % 10;
        Tap("Digit" + wrong);
        Assert.Equal((n / 10) + " " + wrong, entered.text);
        Assert.True(entered.Transform.Parent!.GameObject.GetComponent<WrongMoveCue>()!.Playing);
        // The check is over at once, but the wrong digits stay readable until the cue has run;
        // only then does the text clear and the window close.
        Assert.False(_gate.IsAsking);
        _host.StepSeconds(ParentalGate.WrongCueSeconds + 0.05f);
        Assert.Equal("_ _", entered.text);
        _host.StepSeconds(1.5f);
        Assert.False(_gate.GameObject.ActiveSelf);
        Assert.Empty(_launcher.Started);
    }

    [Fact]
    public void Declining_records_the_answer_and_closes_without_asking()
    {
        Tap("NoThanks");
        Assert.Equal(1, _prefs.GetInt("alreadyRated"));
        Assert.False(_gate.IsAsking);
        _host.StepSeconds(1.5f);
        Assert.False(_popUp.ActiveSelf);
        Assert.Empty(_launcher.Started);
    }
}
