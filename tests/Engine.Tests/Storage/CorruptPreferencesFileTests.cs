/*
 * Checks that a preferences file which cannot be read is moved aside and replaced by an empty
 * store, so the program can start and the old bytes are kept. A fixed clock makes the name of the
 * kept copy predictable, and each test works in a temporary directory that is disposed afterwards.
 */
using System.Text.Json;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class CorruptPreferencesFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2025, 3, 12, 14, 5, 9, TimeSpan.Zero);
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The array is valid JSON but not an object, so parsing without an error is not enough for a
    /// file to be accepted.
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
        // Opened before the store is created, because the file is read and the warning written in
        // the constructor.
        using var cap = Log.Capture();

        var prefs = new JsonFilePreferences(path, new FixedClock(Now));

        Assert.False(prefs.HasKey("appStartedNumber"));
        Assert.Equal(0, prefs.GetInt("appStartedNumber"));
        string aside = path + ".corrupt-20250312T140509Z";
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The file is moved, not copied, so nothing is left at the path until the first Flush.
        Assert.False(File.Exists(path));

        var warning = Assert.Single(cap.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Text);
        Assert.Contains(aside, warning.Text);

        // Even with no values set, Flush writes a file whose root is an object.
        prefs.Flush();
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(path)))
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        prefs.SetInt("appStartedNumber", 1);
        prefs.Flush();
        Assert.Equal(1, new JsonFilePreferences(path).GetInt("appStartedNumber"));
        // Still only the first warning: the rewritten file was read back without another.
        Assert.Single(cap.Lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        string path = _dir.File("prefs.json");
        File.WriteAllText(path, "first");
        _ = new JsonFilePreferences(path, new FixedClock(Now));
        File.WriteAllText(path, "second");
        // The same clock gives the same name as before, which is taken, so the second copy gets
        // the suffix -2.
        _ = new JsonFilePreferences(path, new FixedClock(Now));

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20250312T140509Z"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20250312T140509Z-2"));
    }
}
