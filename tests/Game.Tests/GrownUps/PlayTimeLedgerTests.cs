using System.Globalization;
using Engine;
using Engine.Storage;
using Game.App;

namespace Game.Tests.GrownUps;

public class PlayTimeLedgerTests
{
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    [Theory]
    // Each step is "clock reading, minutes played"; a new ledger is made for every step, as a new launch would.
    // Expected: minutes counted today and the day they count into, at the last reading.
    [InlineData("2027-01-03 09:00=10|2027-01-03 15:30=5", 15, "2027-01-03")]                // summed across launches
    [InlineData("2027-01-03 23:50=8|2027-01-04 00:10=4", 4, "2027-01-04")]                  // a new calendar day starts at 0
    [InlineData("2027-01-04 10:00=20|2027-01-03 22:00=5", 25, "2027-01-04")]                // clock set back a day: no new day, no time back
    [InlineData("2027-01-04 10:00=20|2027-01-04 08:00=5|2027-01-04 11:00=1", 26, "2027-01-04")] // set back within the day
    [InlineData("2027-01-04 10:00=20|2027-01-03 22:00=5|2027-01-05 07:00=3", 3, "2027-01-05")]  // the next real day still starts afresh
    public void Play_counts_into_one_local_day_across_launches_and_a_clock_set_back_gives_nothing(string steps, int minutesToday, string day)
    {
        var prefs = new MemoryPreferences();
        DateTime last = default;
        foreach (var step in steps.Split('|'))
        {
            var parts = step.Split('=');
            last = At(parts[0]);
            new PlayTimeLedger(prefs).Add(int.Parse(parts[1], CultureInfo.InvariantCulture) * 60, last);
        }

        var ledger = new PlayTimeLedger(prefs);
        Assert.Equal(minutesToday * 60, ledger.SecondsToday(last));
        Assert.Equal(day, ledger.CountedDay(last).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_week_keeps_six_earlier_days_and_today_and_forgets_older_ones()
    {
        var prefs = new MemoryPreferences();
        var ledger = new PlayTimeLedger(prefs);
        var first = At("2027-01-01 10:00");
        for (int d = 0; d < 9; d++) ledger.Add((d + 1) * 60, first.AddDays(d));

        // Days 3 to 9 of the run; days 1 and 2 are more than six days before the ninth.
        Assert.Equal([3 * 60, 4 * 60, 5 * 60, 6 * 60, 7 * 60, 8 * 60, 9 * 60], ledger.LastSevenDays(first.AddDays(8)));
        // A day without play shows as zero; two days later today is empty again.
        Assert.Equal([5 * 60, 6 * 60, 7 * 60, 8 * 60, 9 * 60, 0, 0], ledger.LastSevenDays(first.AddDays(10)));
    }

    [Fact]
    public void The_limit_is_reached_at_its_minutes_plus_what_a_grown_up_added_today_only()
    {
        var prefs = new MemoryPreferences();
        var ledger = new PlayTimeLedger(prefs);
        var morning = At("2027-01-03 09:00");
        ledger.Add(15 * 60 - 1, morning);
        Assert.False(ledger.LimitReached(15, morning));
        ledger.Add(1, morning);
        Assert.True(ledger.LimitReached(15, morning));
        Assert.False(ledger.LimitReached(0, morning));

        ledger.Extend(15, morning);
        Assert.False(ledger.LimitReached(15, morning));
        ledger.Add(15 * 60, morning);
        Assert.True(ledger.LimitReached(15, morning));

        // The next day the extension is gone with the day's minutes.
        var tomorrow = morning.AddDays(1);
        Assert.Equal(0, ledger.ExtraMinutesToday(tomorrow));
        ledger.Add(15 * 60, tomorrow);
        Assert.True(ledger.LimitReached(15, tomorrow));
    }

    [Fact]
    public void A_damaged_day_is_reported_once_and_keeps_the_minutes_already_played()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PlayTimeLedger.DayKey, 20271345);
        prefs.SetInt(PlayTimeLedger.TodayKey, 20 * 60);
        using var log = Log.Capture();
        var now = At("2027-01-03 09:00");
        var ledger = new PlayTimeLedger(prefs);

        Assert.Equal(20 * 60, ledger.SecondsToday(now));
        ledger.Add(60, now);
        Assert.Equal(21 * 60, ledger.SecondsToday(now));
        Assert.Single(log.At(LogLevel.Warning), l => l.Contains("PlayTimeDay"));
    }
}

public class GrownUpsSettingsTests
{
    [Fact]
    public void A_file_from_an_older_version_reads_as_full_volume_adverts_on_and_no_limit()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("AudioOn", 0);
        Assert.Equal(100, GrownUpsSettings.EffectsVolume(prefs));
        Assert.Equal(100, GrownUpsSettings.MusicVolume(prefs));
        Assert.True(GrownUpsSettings.AdvertsOn(prefs));
        Assert.Equal(0, GrownUpsSettings.DailyLimitMinutes(prefs));
    }

    [Theory]
    [InlineData(GrownUpsSettings.EffectsVolumeKey, 250, 100)]
    [InlineData(GrownUpsSettings.MusicVolumeKey, -3, 0)]
    [InlineData(GrownUpsSettings.DailyLimitKey, -15, 0)]
    public void A_value_out_of_range_reads_as_the_nearest_and_is_reported_once(string key, int stored, int read)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(key, stored);
        using var log = Log.Capture();
        Func<int> reader = key switch
        {
            GrownUpsSettings.EffectsVolumeKey => () => GrownUpsSettings.EffectsVolume(prefs),
            GrownUpsSettings.MusicVolumeKey => () => GrownUpsSettings.MusicVolume(prefs),
            _ => () => GrownUpsSettings.DailyLimitMinutes(prefs),
        };
        Assert.Equal(read, reader());
        Assert.Equal(read, reader());
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal(stored, prefs.GetInt(key));
    }
}
