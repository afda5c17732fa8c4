/*
 * Checks what JsonFilePreferences does with a file it cannot use, in two cases that must stay
 * distinct. Content that does not parse to a JSON object is moved aside under a time-stamped name,
 * and the store carries on with defaults and saves normally. A file that cannot be read at all
 * stays where it is, and the store stops saving. Each test works in its own TempDirectory, and a
 * fixed clock makes the names predictable.
 */
using System.Text.Json;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class CorruptPreferencesFileTests : IDisposable
{
    /// <summary>
    /// The clock time 14:05:09 at zero offset becomes the T140509Z at the end of the expected file
    /// names.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2025, 3, 12, 14, 5, 9, TimeSpan.Zero);
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The array is valid JSON but still counts as bad, because the store needs an object at the
    /// root.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "garbage bytes", [0x00, 0xFF, 0xFE, 0x13, 0x37, 0x80, 0x81] },
        { "truncated JSON", "{\"appStartedNumber\": 3, \"Vreme"u8.ToArray() },
        { "a JSON array", "[1, 2, 3]"u8.ToArray() },
        { "an empty file", [] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_on_defaults(string _, byte[] content)
    {
        string path = _dir.File("prefs.json");
        File.WriteAllBytes(path, content);
        using var cap = Log.Capture();

        var prefs = new JsonFilePreferences(path, new FixedClock(Now));

        Assert.False(prefs.HasKey("appStartedNumber"));
        Assert.Equal(0, prefs.GetInt("appStartedNumber"));
        string aside = path + ".corrupt-20250312T140509Z";
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The bad file is moved rather than copied, so its old name is free for the next save.
        Assert.False(File.Exists(path));

        var warning = Assert.Single(cap.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Text);
        Assert.Contains(aside, warning.Text);

        // Flushing with nothing set still writes a valid, empty object.
        prefs.Flush();
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(path)))
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        prefs.SetInt("appStartedNumber", 1);
        prefs.Flush();
        Assert.Equal(1, new JsonFilePreferences(path).GetInt("appStartedNumber"));
        // Still the one warning from the start: reopening the newly saved file adds none.
        Assert.Single(cap.Lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        string path = _dir.File("prefs.json");
        File.WriteAllText(path, "first");
        _ = new JsonFilePreferences(path, new FixedClock(Now));
        // The first store has moved its file away, so this creates a new one. The clock has not
        // advanced, so the second copy would get the same name and takes the suffix -2 instead.
        File.WriteAllText(path, "second");
        _ = new JsonFilePreferences(path, new FixedClock(Now));

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20250312T140509Z"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20250312T140509Z-2"));
    }

    public static TheoryData<string, Exception> RefusedReads => new()
    {
        { "no permission", new UnauthorizedAccessException("Access to the path is denied.") },
        { "a read error", new IOException("Input/output error") },
    };

    // A file that cannot be opened is not a bad file: it may hold a child's progress, so it stays
    // where it is, untouched, and nothing is saved over it during this run.
    [Theory]
    [MemberData(nameof(RefusedReads))]
    public void A_file_that_cannot_be_opened_is_left_in_place_and_not_written_over(string _, Exception refusal)
    {
        string path = _dir.File("prefs.json");
        const string progress = """{"appStartedNumber": 9, "ShoppingTut": 1}""";
        File.WriteAllText(path, progress);
        using var cap = Log.Capture();

        // The third argument replaces the store's file read, so the refusal can be simulated
        // without changing real permissions.
        var prefs = new JsonFilePreferences(path, new FixedClock(Now), _ => throw refusal);
        Assert.False(prefs.HasKey("appStartedNumber"));
        prefs.SetInt("appStartedNumber", 1);
        prefs.Flush();

        Assert.False(prefs.Saves);
        Assert.Equal(progress, File.ReadAllText(path));
        // No copy set aside and no temporary file: the folder holds just the original.
        Assert.Equal(["prefs.json"], _dir.Names());
        var warning = Assert.Single(cap.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Text);
        Assert.Contains(refusal.Message, warning.Text);
        // A new store with the normal read still finds the 9, not the 1 set during the refused
        // run.
        Assert.Equal(9, new JsonFilePreferences(path).GetInt("appStartedNumber"));
    }
}
