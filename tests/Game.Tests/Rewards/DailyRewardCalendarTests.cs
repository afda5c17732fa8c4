/*
 * Checks the date rules behind the daily reward: how the last visit and today are classified, and
 * which streak day follows from that. Both methods under test are static and take plain numbers,
 * so no clock or scene is needed.
 */
using Game.Rewards;

namespace Game.Tests.Rewards;

public class DailyRewardCalendarTests
{
    // last visit (d, m, y) -> today (d, m, y)
    public static TheoryData<string, int, int, int, int, int, int, VisitKind> Visits => new()
    {
        { "next day in a month", 5, 3, 2025, 6, 3, 2025, VisitKind.NextDay },
        { "a day missed", 5, 3, 2025, 7, 3, 2025, VisitKind.Missed },
        { "same day", 5, 3, 2025, 5, 3, 2025, VisitKind.SameDay },
        { "clock set back in the month", 9, 3, 2025, 5, 3, 2025, VisitKind.SameDay },
        { "30 April to 1 May", 30, 4, 2025, 1, 5, 2025, VisitKind.NextDay },
        { "29 April to 1 May", 29, 4, 2025, 1, 5, 2025, VisitKind.Missed },
        { "28 February to 1 March", 28, 2, 2025, 1, 3, 2025, VisitKind.NextDay },
        { "31 January to 1 March", 31, 1, 2025, 1, 3, 2025, VisitKind.NextDay },
        { "30 January to 1 February", 30, 1, 2025, 1, 2, 2025, VisitKind.Missed },
        { "31 March to 2 April", 31, 3, 2025, 2, 4, 2025, VisitKind.Missed },
        { "31 December to 1 January", 31, 12, 2024, 1, 1, 2025, VisitKind.NextDay },
        { "30 December to 1 January", 30, 12, 2024, 1, 1, 2025, VisitKind.Missed },
        { "31 December to 2 January", 31, 12, 2024, 2, 1, 2025, VisitKind.Missed },
    };

    /// <summary>
    /// The rows give the last visit first, but Classify takes today first, so the arguments are
    /// swapped in the call. The name is shown when a row fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Visits))]
    public void Classifies_the_visit(string name, int qd, int qm, int qy, int ed, int em, int ey, VisitKind expected) =>
        Assert.True(expected == DailyRewardCalendar.Classify(ed, em, ey, qd, qm, qy), name);

    /// <summary>
    /// A next-day visit adds one, and day 6 goes back to 1. A missed day gives 1 whatever was
    /// reached before, such as 4 to 1.
    /// </summary>
    [Theory]
    [InlineData(VisitKind.NextDay, 0, 1)]
    [InlineData(VisitKind.NextDay, 2, 3)]
    [InlineData(VisitKind.NextDay, 5, 6)]
    [InlineData(VisitKind.NextDay, 6, 1)]
    [InlineData(VisitKind.Missed, 4, 1)]
    public void The_streak_runs_one_to_six_then_starts_again(VisitKind kind, int level, int expected) =>
        Assert.Equal(expected, DailyRewardCalendar.NextLevel(kind, level));
}
