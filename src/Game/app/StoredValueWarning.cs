using System.Globalization;
using Engine;

namespace Game.App;

/// <summary>
/// The warning for a stored value the game cannot use. Such a value is read again on every frame that
/// asks for it; one line per key and value is enough.
/// </summary>
internal static class StoredValueWarning
{
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);

    /// <summary>Logs <c>Stored "key" holds value, </c> followed by <paramref name="outcome"/>, the first time this key holds this value.</summary>
    public static void Once(string key, int stored, string outcome)
    {
        string value = stored.ToString(CultureInfo.InvariantCulture);
        lock (s_reported)
            if (!s_reported.Add(key + "=" + value)) return;
        Log.Warning($"Stored \"{key}\" holds {value}, {outcome}");
    }
}
