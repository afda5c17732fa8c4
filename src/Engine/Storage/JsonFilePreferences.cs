using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// The preferences kept in a small JSON file of key to integer or string. The file is read once when
/// the store is made; writes stay in memory until <see cref="Flush"/>, which replaces the file in one
/// step. Nothing here throws into the game: a file that was read but does not parse is moved aside
/// and the store starts empty; a file that exists but cannot be opened (no permission, a read error)
/// is left as it is, and the store runs on defaults without saving until the next start, so that a
/// child's progress is not written over; a failed flush keeps the values in memory for the next try.
/// Each is logged as a warning.
/// Flush may come from a signal handler on another thread, so every access takes the store's lock.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    private readonly object _gate = new();
    private readonly TimeProvider _clock;
    private readonly Func<string, byte[]> _read;
    private readonly OrderedDictionary<string, object> _values;
    private bool _dirty;
    private bool _savingOff;

    /// <param name="path">The preferences file; its directory is created on the first flush.</param>
    /// <param name="clock">Names the copy of an unreadable file; the system clock when not given.</param>
    public JsonFilePreferences(string path, TimeProvider? clock = null) : this(path, clock, File.ReadAllBytes) { }

    /// <summary>With another way of reading the file: tests, which run with every permission, refuse it this way.</summary>
    internal JsonFilePreferences(string path, TimeProvider? clock, Func<string, byte[]> read)
    {
        Path = System.IO.Path.GetFullPath(path);
        _clock = clock ?? TimeProvider.System;
        _read = read;
        AtomicFile.RemoveLeftovers(Path);
        _values = Load();
    }

    /// <summary>False when the file could not be opened at start: nothing is written until the next start.</summary>
    public bool Saves => !_savingOff;

    /// <summary>The store at <c>prefs.json</c> in the user's configuration directory for <paramref name="appName"/>.</summary>
    public static JsonFilePreferences ForApp(string appName) => new(DefaultPath(appName));

    public static string DefaultPath(string appName) =>
        System.IO.Path.Combine(UserDirectories.ConfigDirectory(appName), FileName);

    /// <summary>The full path of the preferences file.</summary>
    public string Path { get; }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old is int i && i == value) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old is string s && s == value) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    /// <summary>Writes the file when anything changed since the last successful flush.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_dirty || _savingOff) return;
            try
            {
                AtomicFile.Write(Path, PreferencesJson.Serialize(_values));
                _dirty = false;
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                Log.Warning($"Preferences could not be saved to {Path}: {e.Message} The values are kept in memory and saved at the next flush.");
            }
        }
    }

    private OrderedDictionary<string, object> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return new(StringComparer.Ordinal);
            bytes = _read(Path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            _savingOff = true;
            Log.Warning($"Preferences file {Path} could not be opened ({e.Message}); the game runs on defaults and saves nothing until the next start, so the file stays as it is.");
            return new(StringComparer.Ordinal);
        }

        try
        {
            return PreferencesJson.Parse(bytes);
        }
        catch (FormatException e)
        {
            return StartOverFromUnreadable(e.Message);
        }
    }

    private OrderedDictionary<string, object> StartOverFromUnreadable(string reason)
    {
        string aside = AsidePath();
        try
        {
            File.Move(Path, aside);
            Log.Warning($"Preferences file {Path} could not be read ({reason}); starting from defaults. The unreadable file was kept as {aside}.");
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Warning($"Preferences file {Path} could not be read ({reason}); starting from defaults. It could not be moved aside either ({e.Message}), so the next save replaces it.");
        }
        // The next flush writes a good file even if the game sets nothing before it.
        _dirty = true;
        return new(StringComparer.Ordinal);
    }

    private string AsidePath()
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string candidate = Path + ".corrupt-" + stamp;
        // Two bad files within one second must not overwrite the first copy.
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = Path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static bool IsStorageFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException
            or ArgumentException or InvalidOperationException or System.Security.SecurityException;
}
