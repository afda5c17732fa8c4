using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Game.App;

/// <summary>
/// The record of how long the child played: seconds today (one local calendar day), minutes a
/// grown-up added today, and the six days before. It lives in the stored preferences, so it sums
/// across launches. The latest clock reading is kept: a clock set back reads as that latest moment,
/// so it neither starts a new day nor gives back time already played.
/// </summary>
public sealed class PlayTimeLedger
{
    public const string DayKey = "PlayTimeDay";
    public const string TodayKey = "PlayTimeToday";
    public const string ExtraKey = "PlayTimeExtra";
    public const string LatestKey = "PlayTimeLatest";
    public const string WeekKey = "PlayTimeWeek";

    public const int DaysShown = 7;
    private const string DayFormat = "yyyy-MM-dd";

    // The day is stored as the number yyyymmdd and the latest reading as whole minutes since this
    // moment: integers, so that counting every few seconds formats and parses no text.
    private static readonly DateTime MinuteZero = new(2000, 1, 1);

    private readonly IPreferences _prefs;

    public PlayTimeLedger(IPreferences prefs) => _prefs = prefs;

    public IPreferences Prefs => _prefs;

    /// <summary>Counts <paramref name="seconds"/> of play into the day <paramref name="now"/> falls on (or the latest day seen).</summary>
    public void Add(int seconds, DateTime now)
    {
        if (seconds <= 0) return;
        Roll(now);
        _prefs.SetInt(TodayKey, SecondsToday(now) + seconds);
    }

    public int SecondsToday(DateTime now)
    {
        Roll(now);
        return Math.Max(0, _prefs.GetInt(TodayKey));
    }

    public int ExtraMinutesToday(DateTime now)
    {
        Roll(now);
        return Math.Max(0, _prefs.GetInt(ExtraKey));
    }

    /// <summary>A grown-up gives more time today; a new day starts without it.</summary>
    public void Extend(int minutes, DateTime now)
    {
        _prefs.SetInt(ExtraKey, ExtraMinutesToday(now) + minutes);
        _prefs.Flush();
    }

    /// <summary>True once today's play has used the daily limit (and what was added to it); never without a limit.</summary>
    public bool LimitReached(int limitMinutes, DateTime now) =>
        limitMinutes > 0 && SecondsToday(now) >= (limitMinutes + ExtraMinutesToday(now)) * 60;

    /// <summary>Seconds played on each of the last seven days, the oldest first and today last.</summary>
    public int[] LastSevenDays(DateTime now)
    {
        Roll(now);
        var today = CountedDay(now);
        var week = ParseWeek(_prefs.GetString(WeekKey));
        var days = new int[DaysShown];
        for (int i = 0; i < DaysShown - 1; i++)
            days[i] = week.GetValueOrDefault(today.AddDays(i - (DaysShown - 1)));
        days[DaysShown - 1] = SecondsToday(now);
        return days;
    }

    /// <summary>The day play counts into now: today, or the latest day seen if the clock went back.</summary>
    public DateTime CountedDay(DateTime now) => Effective(now).Date;

    private DateTime Effective(DateTime now)
    {
        var latest = ReadLatest();
        return latest is { } l && l > now ? l : now;
    }

    // Moves the record on to the day of the effective moment, keeping the previous days for the week.
    private void Roll(DateTime now)
    {
        var moment = Effective(now);
        var day = moment.Date;
        _prefs.SetInt(LatestKey, (int)Math.Clamp((moment - MinuteZero).TotalMinutes, 0, int.MaxValue));

        if (!_prefs.HasKey(DayKey))
        {
            _prefs.SetInt(DayKey, DayNumber(day));
            return;
        }
        var counted = ReadDay();
        // An unreadable day keeps today's seconds: a damaged file must not hand out time.
        if (counted == null || counted == day)
        {
            if (counted == null) _prefs.SetInt(DayKey, DayNumber(day));
            return;
        }

        var week = ParseWeek(_prefs.GetString(WeekKey));
        week[counted.Value] = Math.Max(0, _prefs.GetInt(TodayKey));
        _prefs.SetString(WeekKey, FormatWeek(week, day));
        _prefs.SetInt(DayKey, DayNumber(day));
        _prefs.SetInt(TodayKey, 0);
        _prefs.SetInt(ExtraKey, 0);
    }

    private static int DayNumber(DateTime day) => day.Year * 10000 + day.Month * 100 + day.Day;

    private DateTime? ReadDay()
    {
        int n = _prefs.GetInt(DayKey, -1);
        int year = n / 10000, month = n / 100 % 100, dayOfMonth = n % 100;
        if (year is >= 2000 and <= 9999 && month is >= 1 and <= 12 && dayOfMonth >= 1 && dayOfMonth <= DateTime.DaysInMonth(year, month))
            return new DateTime(year, month, dayOfMonth);
        ReportOnce(DayKey, n);
        return null;
    }

    private DateTime? ReadLatest()
    {
        if (!_prefs.HasKey(LatestKey)) return null;
        int minutes = _prefs.GetInt(LatestKey, -1);
        if (minutes >= 0) return MinuteZero.AddMinutes(minutes);
        ReportOnce(LatestKey, minutes);
        return null;
    }

    // "2027-01-02=600;2027-01-01=45": seconds played on each earlier day; entries that do not parse are skipped.
    private static Dictionary<DateTime, int> ParseWeek(string text)
    {
        var week = new Dictionary<DateTime, int>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length == 2
                && DateTime.TryParseExact(parts[0], DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int seconds))
                week[day] = seconds;
        }
        return week;
    }

    private static string FormatWeek(Dictionary<DateTime, int> week, DateTime today)
    {
        var text = new StringBuilder();
        foreach (var (day, seconds) in week.OrderByDescending(e => e.Key))
        {
            if (day >= today || day < today.AddDays(-(DaysShown - 1))) continue;
            if (text.Length > 0) text.Append(';');
            text.Append(day.ToString(DayFormat, CultureInfo.InvariantCulture)).Append('=').Append(seconds.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private static void ReportOnce(string key, int stored) =>
        StoredValueWarning.Once(key, stored, "which is not a moment of the play-time record; it goes on from today");
}
