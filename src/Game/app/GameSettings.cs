using Engine;
using System.Text.Json;

namespace Game.App;

/// <summary>
/// The few settings of the game that are not scene values: the two advert unit identifiers, the store
/// page the rate prompt opens, and the connectivity probe address. Defaults live here; a small JSON file
/// beside the preferences and then the command line may override them. Nothing secret belongs here.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public const string BannerAdUnitIdKey = "bannerAdUnitId";
    public const string InterstitialAdUnitIdKey = "interstitialAdUnitId";
    public const string RateUrlKey = "rateUrl";
    public const string ConnectivityProbeUrlKey = "connectivityProbeUrl";
    public const string AdvertLoadSecondsKey = "advertLoadSeconds";

    /// <summary>The settings in force; the program replaces it at start-up, tests may too.</summary>
    public static GameSettings Current { get; set; } = new();

    public string BannerAdUnitId { get; private set; } = "house-banner-top";
    public string InterstitialAdUnitId { get; private set; } = "house-interstitial";

    /// <summary>The game's store page, which a rating star opens (behind the grown-up check).</summary>
    public string RateUrl { get; private set; } = "https://play.google.com/store/apps/details?id=com.Tovasko.Pantry.Outing.Kids";

    public string ConnectivityProbeUrl { get; private set; } = "";

    /// <summary>How long the house adverts pretend to load, in real seconds.</summary>
    public float AdvertLoadSeconds { get; private set; } = 1.5f;

    public static IReadOnlyList<string> Keys { get; } =
        [BannerAdUnitIdKey, InterstitialAdUnitIdKey, RateUrlKey, ConnectivityProbeUrlKey, AdvertLoadSecondsKey];

    /// <summary>The defaults, overridden by the file at <paramref name="path"/> when it exists and reads.</summary>
    public static GameSettings Load(string path)
    {
        var settings = new GameSettings();
        if (Directory.Exists(path))
        {
            Log.Warning($"Settings path {path} is a directory, not a file; defaults used");
            return settings;
        }
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings file {path} is not a JSON object; defaults used");
                return settings;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                string? text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    _ => null,
                };
                if (text == null) Log.Warning($"Setting '{property.Name}' in {path} is neither text nor a number; ignored");
                else settings.Set(property.Name, text, path);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} could not be read ({e.Message}); defaults used");
        }
        return settings;
    }

    /// <summary>Applies "key=value" pairs, as given on the command line; a bad pair is logged and skipped.</summary>
    public GameSettings ApplyOverrides(IEnumerable<string> keyValuePairs)
    {
        foreach (var pair in keyValuePairs)
        {
            int eq = pair.IndexOf('=');
            if (eq <= 0) Log.Warning($"Setting override '{pair}' is not key=value; ignored");
            else Set(pair[..eq].Trim(), pair[(eq + 1)..], "the command line");
        }
        return this;
    }

    private void Set(string key, string value, string source)
    {
        switch (key)
        {
            case BannerAdUnitIdKey: BannerAdUnitId = value; break;
            case InterstitialAdUnitIdKey: InterstitialAdUnitId = value; break;
            case RateUrlKey:
                // Only a web address ever leaves the game; anything else would be refused when a star is tapped.
                if (AddressOpener.TryNormalise(value, out _)) RateUrl = value;
                else Log.Warning($"Setting '{key}' from {source} is not an http or https address: '{value}'; the default store page is kept");
                break;
            case ConnectivityProbeUrlKey: ConnectivityProbeUrl = value; break;
            case AdvertLoadSecondsKey:
                if (float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float s)
                    && s >= 0 && float.IsFinite(s))
                    AdvertLoadSeconds = s;
                else Log.Warning($"Setting '{key}' from {source} is not a number of seconds: '{value}'; ignored");
                break;
            default:
                Log.Warning($"Unknown setting '{key}' from {source}; ignored");
                break;
        }
    }
}
