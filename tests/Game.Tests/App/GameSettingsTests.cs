/*
 * Checks how settings are put together from built-in defaults, a JSON file and key=value
 * overrides, and that bad input costs a warning instead of an exception. Tests that need a file
 * put their JSON through Write into a temporary directory, load it with GameSettings.Load and
 * compare properties. A log capture has to be open before the load, because the expected warnings
 * are counted from it.
 */
using Engine;
using Game.App;

namespace Game.Tests.App;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own directory and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("settings-test").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Write(string json)
    {
        string path = Path.Combine(_dir, GameSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        var s = GameSettings.Load(Path.Combine(_dir, "none.json"));
        Assert.Equal("house-banner-top", s.BannerAdUnitId);
        Assert.Equal("house-interstitial", s.InterstitialAdUnitId);
        Assert.StartsWith("https://", s.RateUrl);
    }

    [Fact]
    public void The_file_overrides_the_defaults_and_the_command_line_overrides_the_file()
    {
        using var cap = Log.Capture();
        // The unknown key 'colour' costs one warning and does not stop the known keys beside it
        // from being applied.
        var s = GameSettings.Load(Write("""{ "rateUrl": "https://store.example/app", "bannerAdUnitId": "b-1", "advertLoadSeconds": 0.25, "colour": "red" }"""));
        Assert.Equal("https://store.example/app", s.RateUrl);
        Assert.Equal(0.25f, s.AdvertLoadSeconds);
        Assert.Contains(cap.At(LogLevel.Warning), l => l.Contains("'colour'"));

        s.ApplyOverrides(["bannerAdUnitId=b-2", "rateUrl=https://x.example/?a=b=c", "nonsense", "advertLoadSeconds=soon"]);
        Assert.Equal("b-2", s.BannerAdUnitId);
        Assert.Equal("https://x.example/?a=b=c", s.RateUrl);   // only the first '=' splits
        Assert.Equal(0.25f, s.AdvertLoadSeconds);
        // The three are 'colour' from the file, "nonsense" for having no '=', and "soon" for not
        // being a number; the two accepted overrides add none.
        Assert.Equal(3, cap.At(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_logged_and_the_defaults_stand(string json)
    {
        using var cap = Log.Capture();
        var s = GameSettings.Load(Write(json));
        Assert.Equal("house-banner-top", s.BannerAdUnitId);
        Assert.Single(cap.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store page")]
    public void A_store_address_that_is_not_a_web_address_is_a_warning_at_start_and_the_default_stays(string address)
    {
        string defaultPage = new GameSettings().RateUrl;
        using var cap = Log.Capture();

        var fromFile = GameSettings.Load(Write($$"""{ "rateUrl": "{{address}}" }"""));
        var fromCommandLine = new GameSettings().ApplyOverrides(["rateUrl=" + address]);

        Assert.Equal(defaultPage, fromFile.RateUrl);
        Assert.Equal(defaultPage, fromCommandLine.RateUrl);
        // One warning comes from the file and one from the command line, and each has to quote the
        // rejected address.
        Assert.Equal(2, cap.At(LogLevel.Warning).Count(l => l.Contains(address)));
    }

    [Fact]
    public void A_settings_path_that_is_a_directory_is_a_warning_and_the_defaults_stand()
    {
        using var cap = Log.Capture();
        var s = GameSettings.Load(_dir);
        Assert.Equal("house-banner-top", s.BannerAdUnitId);
        Assert.Contains(_dir, Assert.Single(cap.At(LogLevel.Warning)));
    }
}
