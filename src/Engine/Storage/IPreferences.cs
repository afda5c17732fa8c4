namespace Engine.Storage;

/// <summary>
/// The persistent key-value store: integers and strings under case-sensitive keys.
/// Writes are kept in memory until <see cref="Flush"/>; the host flushes on a normal close.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void Flush();
}
