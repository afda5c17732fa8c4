using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Scenes;

namespace Game.UI;

/// <summary>
/// The progress picture of the grown-ups' page: per mini-game a bar of how often it was played, with
/// the count and the best stars; and seven bars of play time, one a day, today's in orange, with the
/// totals of today and the week. Bars are measured against the largest figure shown.
/// </summary>
public sealed class GrownUpsProgress : Behaviour
{
    public RectTransform[]? playedBars;      // one per game of MiniGames.All
    public Text[]? playedCounts;
    public Image[]? bestStars;               // three per game
    public RectTransform[]? dayBars;         // the oldest first, today last
    public Text[]? dayNames;
    public Text? totals;
    public float playedBarLength = 440f;
    public float dayBarHeight = 170f;

    public Engine.Rendering.Sprite? litStar;
    public Engine.Rendering.Sprite? unlitStar;

    public void Refresh()
    {
        var games = MiniGames.All;
        int most = 1;
        foreach (var g in games) most = Math.Max(most, GameProgress.TimesPlayed(Prefs, g.Scene));
        for (int i = 0; i < games.Length; i++)
        {
            int played = GameProgress.TimesPlayed(Prefs, games[i].Scene);
            int stars = GameProgress.BestStars(Prefs, games[i].Scene);
            if (playedBars != null && i < playedBars.Length) Resize(playedBars[i], playedBarLength * played / most, true);
            if (playedCounts != null && i < playedCounts.Length) playedCounts[i].text = played.ToString(CultureInfo.InvariantCulture);
            if (bestStars != null)
                for (int s = 0; s < 3 && i * 3 + s < bestStars.Length; s++) bestStars[i * 3 + s].Sprite = s < stars ? litStar : unlitStar;
        }

        var now = PlayTimeKeeper.Clock.Now;
        var ledger = new PlayTimeLedger(Prefs);
        var days = ledger.LastSevenDays(now);
        int longest = Math.Max(60, days.Max());
        var today = ledger.CountedDay(now);
        for (int d = 0; d < days.Length; d++)
        {
            if (dayBars != null && d < dayBars.Length) Resize(dayBars[d], Math.Max(6f, dayBarHeight * days[d] / longest), false);
            if (dayNames != null && d < dayNames.Length)
                dayNames[d].text = today.AddDays(d - (days.Length - 1)).ToString("ddd", CultureInfo.CurrentCulture);
        }
        if (totals != null)
            totals.text = "Today " + PlayTimeText.Minutes(days[^1]) + "   ·   7 days " + PlayTimeText.Minutes(days.Sum());
    }

    private static void Resize(RectTransform bar, float length, bool horizontal) =>
        bar.SizeDelta = horizontal ? new Vector2(length, bar.SizeDelta.Y) : new Vector2(bar.SizeDelta.X, length);
}
