/*
 * Runs the daily reward pop-up in a headless host and checks which day it shows, how the coins
 * count up and when a visit is recorded. A test seeds the preferences with a last visit
 * (VremeQuit) and a day (LevelReward), calls Load to build the scene, then steps frames and reads
 * animator states, texts and stored values. The seeding has to come before Load. The clock and
 * LevelReward are static on DailyRewards, so the constructor sets them and Dispose puts the system
 * clock back.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Storage;
using Engine.UI;
using Game.Rewards;
using Game.Scenes.Hub;

namespace Game.Tests.Rewards;

public sealed class DailyRewardsTests : IDisposable
{
    private sealed class FixedClock(DateTime now) : IDeviceClock
    {
        public DateTime Now { get; set; } = now;
        public CultureInfo Culture { get; set; } = new("de-DE");
    }

    /// <summary>
    /// Today is 6 March 2025, half past nine, unless a test moves the clock; the dates in the tests
    /// are read against it.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2025, 3, 6, 9, 30, 0));
    private readonly MemoryPreferences _prefs = new();
    private readonly HeadlessHost _host;

    public DailyRewardsTests()
    {
        DailyRewards.Clock = _clock;
        DailyRewards.LevelReward = 0;
        _host = new HeadlessHost(_prefs);
        // Registering only hands over the builder; the pop-up is built at Load, after the test has
        // filled the preferences.
        _host.Runtime.Scenes.Register("MainScene", _ => DailyRewardPopup.Build(Ui.CreateCanvas().Transform));
    }

    public void Dispose()
    {
        _host.Dispose();
        DailyRewards.Clock = SystemDeviceClock.Instance;
    }

    /// <summary>
    /// Writes a visit at 18:05 in the clock's culture. The hour is later than the clock's 9:30: a
    /// visit on 5 March lies 15 hours 25 minutes back and still has to count as the day before, so
    /// calendar days decide, not full 24-hour spans.
    /// </summary>
    private string Stamp(int day, int month, int year) => new DateTime(year, month, day, 18, 5, 0).ToString("G", _clock.Culture);

    private DailyRewards Load()
    {
        _host.Runtime.Scenes.LoadNow("MainScene");
        _host.Step();
        return GameObject.FindObjectOfType<DailyRewards>()!;
    }

    private static string State(string name) =>
        GameObject.Find(name)!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name;

    private static Engine.Rendering.Color MarkerColor(int day) =>
        GameObject.Find("Day" + day)!.Transform.Find("Image")!.GameObject.GetComponent<Image>()!.Color;

    private static string CoinText => GameObject.Find("DailyReward")!.Transform.Find("AnimationHolder/Body/CoinsHolder/AnimationHolder/Text")!
        .GameObject.GetComponent<Text>()!.text;

    // last visit, stored day -> shown day (0: nothing shown, stored day unchanged)
    [Theory]
    [InlineData(5, 3, 2025, 2, 3)]    // next day
    [InlineData(4, 3, 2025, 2, 1)]    // a day missed
    [InlineData(6, 3, 2025, 2, 0)]    // same day
    [InlineData(28, 2, 2025, 4, 5)]   // last visit on the last day of February (today is 6 March: missed)
    [InlineData(5, 3, 2025, 6, 1)]    // after day 6 the streak starts again
    [InlineData(5, 3, 2024, 3, 1)]    // a year later
    public void The_showing_follows_the_calendar(int qd, int qm, int qy, int storedDay, int shownDay)
    {
        // The row dated 28 runs on 1 March 2025 instead: 28 February is then the day before, and
        // stored day 4 moves on to 5 across the month end.
        if (qd == 28) _clock.Now = new DateTime(2025, 3, 1, 8, 0, 0);
        _prefs.SetString("VremeQuit", Stamp(qd, qm, qy));
        _prefs.SetInt("LevelReward", storedDay);

        Load();

        if (shownDay == 0)
        {
            Assert.Equal(DailyRewardPopup.HiddenState, State("DailyReward"));
            Assert.Equal(storedDay, _prefs.GetInt("LevelReward"));
            return;
        }
        Assert.Equal(DailyRewards.ArrivalState, State("DailyReward"));
        // The body rests at zero once the arrival has played out, so its full length is stepped
        // before the position is read.
        _host.StepSeconds(DailyRewardPopup.ArrivalSeconds);
        Assert.True(GameObject.Find("DailyReward/Shade") != null || GameObject.Find("Shade") != null, "the game behind is dimmed");
        Assert.Equal(Vector3.Zero, GameObject.Find("DailyReward")!.Transform.Find("AnimationHolder")!.LocalPosition);
        Assert.Equal(shownDay, DailyRewards.LevelReward);
        Assert.Equal(shownDay, _prefs.GetInt("LevelReward"));
        Assert.Equal(DailyRewards.DayState, State("Day" + shownDay));
        Assert.Equal(new Engine.Rendering.Color(1, 1, 1, 1), MarkerColor(shownDay));
        for (int d = 1; d <= 6; d++)
            if (d != shownDay) Assert.NotEqual(new Engine.Rendering.Color(1, 1, 1, 1), MarkerColor(d));
    }

    [Fact]
    public void First_start_stores_day_0_and_shows_nothing_then_a_pause_writes_the_visit()
    {
        Load();
        Assert.Equal(DailyRewardPopup.HiddenState, State("DailyReward"));
        Assert.True(_prefs.HasKey("LevelReward"));
        Assert.Equal(0, _prefs.GetInt("LevelReward"));
        Assert.False(_prefs.HasKey("VremeQuit"));

        _host.Runtime.SetPaused(true);
        Assert.Equal(_clock.Now.ToString("G", _clock.Culture), _prefs.GetString("VremeQuit"));
    }

    // Stored data that is not a date is the player's file, not a fault of the program: a warning
    // that shows the stored value and names the culture, and no reward.
    [Theory]
    [InlineData("text", "'yesterday-ish'", "culture 'de-DE'")]
    [InlineData("number", "'20250305' (stored as a number)", "the invariant culture")]
    public void A_last_visit_that_is_not_a_date_is_a_warning_showing_the_value_and_shows_nothing(string stored, string shown, string culture)
    {
        if (stored == "text") _prefs.SetString("VremeQuit", "yesterday-ish");
        else
        {
            _prefs.SetInt("VremeQuit", 20250305);
            _clock.Culture = CultureInfo.InvariantCulture;
        }
        _prefs.SetInt("LevelReward", 4);
        using var cap = Log.Capture();
        Load();
        Assert.Empty(cap.At(LogLevel.Error));
        Assert.Contains(cap.At(LogLevel.Warning), l => l.Contains(shown) && l.Contains(culture));
        Assert.Equal(DailyRewardPopup.HiddenState, State("DailyReward"));
        Assert.Equal(4, _prefs.GetInt("LevelReward"));
    }

    [Fact]
    public void Collecting_counts_up_in_tenths_writes_the_visit_and_slides_out_once()
    {
        _prefs.SetString("VremeQuit", Stamp(5, 3, 2025));
        _prefs.SetInt("LevelReward", 2);
        var rewards = Load();
        Assert.Equal("0", CoinText);

        // Yesterday's visit with day 2 stored gives day 3, worth 300 coins. Three calls are made
        // here, yet the texts below climb once in steps of 30, so repeated calls must not start a
        // second count.
        rewards.TakeReward();
        rewards.TakeReward();
        rewards.Collect();
        var seen = new List<string>();
        // Ten steps of five frames need about 50 frames; the limit of 60 ends the loop if the
        // count stalls.
        for (int i = 0; i < 60 && seen.LastOrDefault() != "300"; i++)
        {
            _host.Step();
            if (seen.LastOrDefault() != CoinText) seen.Add(CoinText);
        }
        Assert.Equal(["30", "60", "90", "120", "150", "180", "210", "240", "270", "300"], seen);

        // Moving the clock after the text has reached 300 shows when the visit is written: the
        // stamp carries the later minute, so it is taken after the count and not at the call to
        // Collect. The pop-up starts to leave later still, between 0.1 and 0.3 seconds on.
        _clock.Now = _clock.Now.AddMinutes(1);
        _host.StepSeconds(0.1f);
        Assert.Equal(_clock.Now.ToString("G", _clock.Culture), _prefs.GetString("VremeQuit"));
        Assert.Equal(DailyRewards.ArrivalState, State("DailyReward"));
        _host.StepSeconds(0.2f);
        Assert.Equal(DailyRewards.DepartingState, State("DailyReward"));
        Assert.Equal("300", CoinText);
    }

    [Fact]
    public void The_count_up_takes_a_tenth_every_0_07_seconds_of_game_time()
    {
        _prefs.SetString("VremeQuit", Stamp(5, 3, 2025));
        // Day 0 becomes day 1, worth 100 coins: ten changes of text with nine gaps between them.
        _prefs.SetInt("LevelReward", 0);
        var rewards = Load();
        rewards.Collect();
        var changes = new List<int>();
        string last = CoinText;
        for (int frame = 0; frame < 80; frame++)
        {
            if (frame == 20) _host.Runtime.Time.TimeScale = 0;   // paused: the count stands still
            if (frame == 40) _host.Runtime.Time.TimeScale = 1;
            _host.Step();
            if (CoinText != last) { changes.Add(frame); last = CoinText; }
        }
        Assert.Equal("100", last);
        // At 60 frames a second, 0.07 s ends on the fifth frame; the pause adds its 20 frames once.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(gaps, g => Assert.True(g == 5 || g == 25, "gap " + g));
        // Time stands still for frames 20 to 39, so the gap this falls in is 5 + 20 = 25 frames,
        // and no other gap may be stretched.
        Assert.Equal(1, gaps.Count(g => g == 25));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void Odd_amounts_end_on_the_sum_instead_of_counting_forever(int amount)
    {
        var rewards = Load();
        // The coroutine is started by name with the amount, past the normal reward flow. A tenth
        // of 5 or 3 is 0 in whole numbers, so a count made of such tenths alone would never reach
        // the sum.
        rewards.StartCoroutine(nameof(DailyRewards.moneyCounter), amount);
        _host.StepSeconds(2f);
        Assert.Equal(amount.ToString(CultureInfo.InvariantCulture), CoinText);
    }

    [Fact]
    public void Day_six_counts_nothing_and_has_its_own_controls()
    {
        _prefs.SetString("VremeQuit", Stamp(5, 3, 2025));
        _prefs.SetInt("LevelReward", 5);
        var rewards = Load();
        Assert.Equal(6, DailyRewards.LevelReward);
        Assert.False(GameObject.Find("Collect") != null);
        Assert.NotNull(GameObject.Find("CollectDay6"));

        // On day six Collect marks the reward as completed but starts no count and leaves the
        // stored visit at 5 March. HideAfterSixtDay is what sends the pop-up away.
        rewards.Collect();
        Assert.True(rewards.rewardCompleted);
        _host.StepSeconds(1f);
        Assert.Equal("0", CoinText);
        Assert.False(_prefs.GetString("VremeQuit") != Stamp(5, 3, 2025));

        rewards.HideAfterSixtDay();
        _host.Step();
        Assert.Equal(DailyRewards.DepartingState, State("DailyReward"));
    }

    // The gift pays no coins, so nothing else would record the visit: back in the hub the same day
    // (after a game), the pop-up came again and the streak started over at day 1.
    [Fact]
    public void Taking_the_day_six_gift_counts_as_the_days_visit()
    {
        _prefs.SetString("VremeQuit", Stamp(5, 3, 2025));
        _prefs.SetInt("LevelReward", 5);
        var rewards = Load();
        Assert.Equal(6, DailyRewards.LevelReward);

        rewards.TakeSixthReward();
        Assert.Equal(_clock.Now.ToString("G", _clock.Culture), _prefs.GetString("VremeQuit"));
        // Five minutes on, a second call must leave the first stamp alone, hence the comparison
        // with the clock less five minutes.
        _clock.Now = _clock.Now.AddMinutes(5);
        rewards.TakeSixthReward();
        Assert.Equal(_clock.Now.AddMinutes(-5).ToString("G", _clock.Culture), _prefs.GetString("VremeQuit"));

        Load();
        Assert.Equal(DailyRewardPopup.HiddenState, State("DailyReward"));
        Assert.Equal(6, _prefs.GetInt("LevelReward"));
    }
}
