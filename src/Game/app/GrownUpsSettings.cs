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

    public static int EffectsVolume(IPreferences prefs) => ReadInRange(prefs, EffectsVolumeKey, 100, 0, 100);
    public static int MusicVolume(IPreferences prefs) => ReadInRange(prefs, MusicVolumeKey, 100, 0, 100);

    public static bool AdvertsOn(IPreferences prefs) => !prefs.HasKey(AdvertsKey) || prefs.GetInt(AdvertsKey, 1) != 0;

    /// <summary>Minutes of play a day; 0 means no limit. Any positive value is honoured, up to a whole day.</summary>
    public static int DailyLimitMinutes(IPreferences prefs) => ReadInRange(prefs, DailyLimitKey, 0, 0, LongestLimit);

    public static void SetEffectsVolume(IPreferences prefs, int percent) => Store(prefs, EffectsVolumeKey, Math.Clamp(percent, 0, 100));
    public static void SetMusicVolume(IPreferences prefs, int percent) => Store(prefs, MusicVolumeKey, Math.Clamp(percent, 0, 100));
    public static void SetAdvertsOn(IPreferences prefs, bool on) => Store(prefs, AdvertsKey, on ? 1 : 0);
    public static void SetDailyLimitMinutes(IPreferences prefs, int minutes) => Store(prefs, DailyLimitKey, Math.Clamp(minutes, 0, LongestLimit));

    // A missing key (or one holding no number) reads as the default; a number out of range as the nearest end.
    private static int ReadInRange(IPreferences prefs, string key, int missing, int min, int max)
    {
        if (!prefs.HasKey(key)) return missing;
        int stored = prefs.GetInt(key, missing);
        if (stored >= min && stored <= max) return stored;
        int read = Math.Clamp(stored, min, max);
        StoredValueWarning.Once(key, stored, $"which is out of range; read as {read}");
        return read;
    }

    private static void Store(IPreferences prefs, string key, int value)
    {
        prefs.SetInt(key, value);
        prefs.Flush();
    }
}
