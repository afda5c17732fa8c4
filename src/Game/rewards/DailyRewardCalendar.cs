namespace Game.Rewards;

public enum VisitKind { SameDay, NextDay, Missed }

/// <summary>
/// The calendar rule of the reward streak: how today relates to the last visit. Only day, month and
/// year are compared, as whole numbers, so the time of day never matters.
/// </summary>
public static class DailyRewardCalendar
{
    public static VisitKind Classify(int enterDay, int enterMonth, int enterYear, int quitDay, int quitMonth, int quitYear)
    {
        if (enterYear > quitYear)
            return quitDay == 31 && enterDay == 1 ? VisitKind.NextDay : VisitKind.Missed;

        if (enterMonth == quitMonth)
        {
            int gap = enterDay - quitDay;
            if (gap >= 2) return VisitKind.Missed;
            return gap == 1 ? VisitKind.NextDay : VisitKind.SameDay;
        }

        // Across a month the streak goes on only from the last day of one month to the first of another;
        // the months in between are not looked at.
        return enterDay == 1 && IsLastDayOfMonth(quitDay, quitMonth) ? VisitKind.NextDay : VisitKind.Missed;
    }

    /// <summary>February has no leap-year rule here: its 28th and later all count as its last day.</summary>
    public static bool IsLastDayOfMonth(int day, int month) => month switch
    {
        1 or 3 or 5 or 7 or 8 or 10 or 12 => day == 31,
        4 or 6 or 9 or 11 => day == 30,
        _ => day >= 28,
    };

    /// <summary>The streak day to show for a visit that is not on the same day: one more after a next day, up to 6, else 1.</summary>
    public static int NextLevel(VisitKind kind, int level) =>
        kind == VisitKind.NextDay && level <= 5 ? level + 1 : 1;
}
