using Engine;
using Engine.Storage;

namespace Game.App;

/// <summary>
/// The grown-ups' settings, stored under keys of their own beside the game's other keys. A file
/// from an older version has none of them and reads as the defaults: full volume, adverts on, no
/// daily limit. A stored value out of range is read as the nearest sensible one and reported once.
/// </summary>
public static class GrownUpsSettings
{
    public const string EffectsVolumeKey = "GrownUpsEffectsVolume";
    public const string MusicVolumeKey = "GrownUpsMusicVolume";
    public const string AdvertsKey = "GrownUpsAdverts";
    public const string DailyLimitKey = "GrownUpsDailyLimit";

    /// <summary>The volume steps the page offers, in percent.</summary>
    public static readonly int[] VolumeSteps = [0, 25, 50, 75, 100];

    /// <summary>The daily limits the page offers, in minutes; 0 is no limit.</summary>
    public static readonly int[] DailyLimits = [0, 15, 30, 60];

    private const int LongestLimit = 24 * 60;
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);

    public static int EffectsVolume(IPreferences prefs) => Volume(prefs, EffectsVolumeKey);
    public static int MusicVolume(IPreferences prefs) => Volume(prefs, MusicVolumeKey);

    public static bool AdvertsOn(IPreferences prefs) => !prefs.HasKey(AdvertsKey) || prefs.GetInt(AdvertsKey, 1) != 0;

    /// <summary>Minutes of play a day; 0 means no limit. Any positive value is honoured, up to a whole day.</summary>
    public static int DailyLimitMinutes(IPreferences prefs)
    {
        if (!prefs.HasKey(DailyLimitKey)) return 0;
        int minutes = prefs.GetInt(DailyLimitKey);
        if (minutes >= 0 && minutes <= LongestLimit) return minutes;
        int read = minutes < 0 ? 0 : LongestLimit;
        ReportOnce(DailyLimitKey, minutes, read);
        return read;
    }

    public static void SetEffectsVolume(IPreferences prefs, int percent) => Store(prefs, EffectsVolumeKey, Math.Clamp(percent, 0, 100));
    public static void SetMusicVolume(IPreferences prefs, int percent) => Store(prefs, MusicVolumeKey, Math.Clamp(percent, 0, 100));
    public static void SetAdvertsOn(IPreferences prefs, bool on) => Store(prefs, AdvertsKey, on ? 1 : 0);
    public static void SetDailyLimitMinutes(IPreferences prefs, int minutes) => Store(prefs, DailyLimitKey, Math.Clamp(minutes, 0, LongestLimit));

    private static int Volume(IPreferences prefs, string key)
    {
        if (!prefs.HasKey(key)) return 100;
        int percent = prefs.GetInt(key, 100);
        if (percent is >= 0 and <= 100) return percent;
        int read = Math.Clamp(percent, 0, 100);
        ReportOnce(key, percent, read);
        return read;
    }

    // A bad value is read on every frame that asks; one line per key and value is enough.
    private static void ReportOnce(string key, int stored, int read)
    {
        lock (s_reported)
            if (!s_reported.Add(key + "=" + stored)) return;
        Log.Warning($"Stored \"{key}\" holds {stored}, which is out of range; read as {read}");
    }

    private static void Store(IPreferences prefs, string key, int value)
    {
        prefs.SetInt(key, value);
        prefs.Flush();
    }
}
