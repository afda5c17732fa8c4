/*
 * Exercises JsonFilePreferences against real files in a directory made for the running test. The
 * usual path is to set values through one store, call Flush, then open a second store on the same
 * path, so that what the second one reports must have come through the file. Other tests write the
 * JSON by hand first, or put an obstacle in the way of the write, and then look at the file's text
 * and the captured log. Until Flush is called, a test can rely on the setting store's own answers
 * and not on the file.
 */
using System.Text.Json;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class JsonFilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so tests that all use the name
    /// prefs.json still work in separate directories.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_survive_into_a_new_store_and_absent_keys_read_as_defaults()
    {
        string path = _dir.File("prefs.json");
        var first = new JsonFilePreferences(path);
        first.SetInt("appStartedNumber", 3);
        first.SetInt("negative", int.MinValue);
        first.SetString("VremeQuit", "12.3.2025. 14:05:00 — čćž \"quoted\"");
        first.SetString("empty", "");
        first.Flush();

        var second = new JsonFilePreferences(path);
        Assert.Equal(3, second.GetInt("appStartedNumber"));
        Assert.Equal(int.MinValue, second.GetInt("negative"));
        Assert.Equal("12.3.2025. 14:05:00 — čćž \"quoted\"", second.GetString("VremeQuit"));
        // A stored empty string is a value, not an absence: the key exists, and the read below
        // returns "" rather than its fallback.
        Assert.True(second.HasKey("empty"));
        Assert.Equal("", second.GetString("empty", "fallback"));

        Assert.False(second.HasKey("alreadyRated"));
        Assert.Equal(0, second.GetInt("alreadyRated"));
        Assert.Equal(7, second.GetInt("alreadyRated", 7));
        Assert.Equal("", second.GetString("RemoveAds"));
        Assert.Equal("x", second.GetString("RemoveAds", "x"));
    }

    [Fact]
    public void A_key_read_as_the_other_type_gives_the_default_and_keys_are_case_sensitive()
    {
        var prefs = new JsonFilePreferences(_dir.File("prefs.json"));
        prefs.SetInt("AudioOn", 1);
        prefs.SetString("RemoveAds", "true");

        // Nothing is converted between types: the stored 1 is not read as "1", and the text "true"
        // gives the caller's default of 5.
        Assert.Equal("", prefs.GetString("AudioOn"));
        Assert.Equal(5, prefs.GetInt("RemoveAds", 5));

        Assert.False(prefs.HasKey("audioOn"));
        Assert.Equal(0, prefs.GetInt("AUDIOON"));
        prefs.SetInt("audioOn", 0);
        Assert.Equal(1, prefs.GetInt("AudioOn"));
        Assert.Equal(0, prefs.GetInt("audioOn"));
    }

    [Fact]
    public void Writing_over_a_key_with_the_other_type_replaces_it()
    {
        string path = _dir.File("prefs.json");
        var prefs = new JsonFilePreferences(path);
        prefs.SetString("WatchedTutorial", "yes");
        prefs.SetInt("WatchedTutorial", 2);
        prefs.Flush();

        var reread = new JsonFilePreferences(path);
        Assert.Equal(2, reread.GetInt("WatchedTutorial"));
        Assert.Equal("", reread.GetString("WatchedTutorial"));
    }

    [Fact]
    public void Keys_and_values_this_program_does_not_use_are_kept_when_the_file_is_rewritten()
    {
        string path = _dir.File("prefs.json");
        // None of these values but LevelReward can be read as an int or a string, so the store has
        // to carry them through a rewrite without understanding them.
        File.WriteAllText(path, """
            {
              "LevelReward": 4,
              "volume": 0.75,
              "whole": 2.0,
              "huge": 12345678901234567890,
              "flag": true,
              "nothing": null,
              "future": { "slots": [1, 2.5, "three"], "nested": { "deep": false } }
            }
            """);

        var prefs = new JsonFilePreferences(path);
        Assert.True(prefs.HasKey("volume"));
        Assert.Equal(9, prefs.GetInt("volume", 9));
        // Being whole in value is not enough: 2.0 is written with a fraction, so it reads as the
        // default, as does a number too large for an int.
        Assert.Equal(9, prefs.GetInt("whole", 9));
        Assert.Equal(9, prefs.GetInt("huge", 9));
        Assert.Equal("d", prefs.GetString("future", "d"));
        Assert.Equal(4, prefs.GetInt("LevelReward"));

        prefs.SetInt("LevelReward", 5);
        prefs.Flush();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = doc.RootElement;
        Assert.Equal(5, root.GetProperty("LevelReward").GetInt32());
        // Raw text is compared because a parsed number would hide a change: 2.0 rewritten as 2, or
        // the huge number rounded through a double, must fail here.
        Assert.Equal("0.75", root.GetProperty("volume").GetRawText());
        Assert.Equal("2.0", root.GetProperty("whole").GetRawText());
        Assert.Equal("12345678901234567890", root.GetProperty("huge").GetRawText());
        Assert.Equal(JsonValueKind.True, root.GetProperty("flag").ValueKind);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("nothing").ValueKind);
        var future = root.GetProperty("future");
        Assert.Equal("""[1,2.5,"three"]""", Compact(future.GetProperty("slots")));
        Assert.False(future.GetProperty("nested").GetProperty("deep").GetBoolean());
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_its_directory_is_made_on_flush()
    {
        string path = Path.Combine(_dir.Path, "not", "yet", "prefs.json");
        using var cap = Log.Capture();

        var prefs = new JsonFilePreferences(path);
        Assert.False(prefs.HasKey("appStartedNumber"));
        prefs.Flush();
        Assert.False(File.Exists(path)); // nothing to write yet

        prefs.SetInt("appStartedNumber", 1);
        prefs.Flush();

        Assert.Equal(1, new JsonFilePreferences(path).GetInt("appStartedNumber"));
        Assert.Empty(cap.Lines);
        // The listing also proves that a flush leaves no second file, such as a temporary one,
        // beside the result.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_flush_with_nothing_new_does_not_touch_the_file()
    {
        string path = _dir.File("prefs.json");
        var prefs = new JsonFilePreferences(path);
        prefs.SetInt("AudioOn", 0);
        prefs.Flush();

        // Another writer's content stands until this store has something new to say.
        File.WriteAllText(path, """{"AudioOn": 1}""");
        prefs.SetInt("AudioOn", 0); // same value as already held
        prefs.Flush();
        // Had the flush written, the file would hold 0, the value in memory. Setting an equal
        // value therefore must not count as a change.
        Assert.Equal("""{"AudioOn": 1}""", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_flush_warns_keeps_the_values_and_succeeds_once_the_disk_allows()
    {
        // A plain file where the directory should be makes every write fail.
        string blocker = _dir.File("config");
        File.WriteAllText(blocker, "not a directory");
        string path = Path.Combine(blocker, "prefs.json");
        using var cap = Log.Capture();

        var prefs = new JsonFilePreferences(path);
        prefs.SetInt("alreadyRated", 1);
        prefs.Flush();

        var warning = Assert.Single(cap.At(LogLevel.Warning));
        Assert.Contains(path, warning);
        Assert.Equal(1, prefs.GetInt("alreadyRated"));

        // With the plain file gone, its name is free to become the directory. No value is set
        // again before the next flush, so the change must have stayed pending through the failure.
        File.Delete(blocker);
        prefs.Flush();
        Assert.Equal(1, new JsonFilePreferences(path).GetInt("alreadyRated"));
        // Still the one warning from the failed attempt: the flush that succeeds adds none.
        Assert.Single(cap.At(LogLevel.Warning));
    }

    /// <summary>
    /// Writes the element again without indentation, so the comparison depends on the content and
    /// not on how the rewritten file is laid out.
    /// </summary>
    private static string Compact(JsonElement element)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed, which flushes it, before the
        // stream is read.
        using (var writer = new Utf8JsonWriter(stream)) element.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
