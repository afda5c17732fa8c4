using System.Globalization;

namespace Game.UI;

/// <summary>Play time as the grown-ups' page writes it: "12 min", "1 h 05 min".</summary>
public static class PlayTimeText
{
    public static string Minutes(int seconds)
    {
        int minutes = Math.Max(0, seconds) / 60;
        if (minutes < 60) return minutes.ToString(CultureInfo.InvariantCulture) + " min";
        return (minutes / 60).ToString(CultureInfo.InvariantCulture) + " h " + (minutes % 60).ToString("00", CultureInfo.InvariantCulture) + " min";
    }
}
