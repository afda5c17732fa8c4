/*
 * Checks the way from launch to the hub in a headless host: the launch counter, the splash
 * screen's progress bar, the advert flag and the order of scenes. Splash builds a small splash
 * scene with a FillRecorder as its bar, and tests then step frames and read what was recorded.
 * GlobalVariables is static and outlives a test, so it is reset before each host is made.
 */
using Engine;
using Engine.Storage;
using Game.App;

namespace Game.Tests.App;

/// <summary>
/// Keeps each value written to the bar in order, so a test can check the single steps and not just
/// where the bar ended.
/// </summary>
public sealed class FillRecorder : Behaviour, IFillable
{
    public readonly List<float> fills = new();
    private float _fill;

    public float FillAmount
    {
        get => _fill;
        set { _fill = value; fills.Add(value); }
    }
}

public class StartUpTests
{
    private static (HeadlessHost Host, FillRecorder Bar) Splash(MemoryPreferences prefs)
    {
        GlobalVariables.ResetStatics();
        var host = new HeadlessHost(prefs);
        FillRecorder bar = null!;
        // The builder runs when the scene is loaded, so bar is set only by LoadNow below and must
        // not be read earlier.
        host.Runtime.Scenes.Register("Splash", _ =>
        {
            new GameObject("Splash").AddComponent<SplashScene>();
            bar = new GameObject("ProgressBar").AddComponent<FillRecorder>();
        });
        host.Runtime.Scenes.Register("MainScene", _ => { });
        host.Runtime.Scenes.LoadNow("Splash");
        return (host, bar);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    [InlineData(0, 1)]
    public void Each_launch_is_counted_in_the_stored_preferences(int? stored, int expected)
    {
        var prefs = new MemoryPreferences();
        // Null leaves the key absent, which is a different case from a stored 0, though both end
        // at 1; a stored 4 becomes 5.
        if (stored is { } s) prefs.SetInt("appStartedNumber", s);
        var (host, _) = Splash(prefs);
        using var _h = host;
        host.Step();
        Assert.Equal(expected, prefs.GetInt("appStartedNumber"));
        Assert.Equal(0, prefs.FlushCount); // counted, not flushed: the close flushes it
    }

    [Fact]
    public void The_bar_takes_ten_scripted_steps_then_follows_the_load_past_halfway()
    {
        var (host, bar) = Splash(new MemoryPreferences());
        using var _h = host;
        var splash = GameObject.Find("Splash")!.GetComponent<SplashScene>()!;
        // The splash sets progress when it starts the load, so what the bar has recorded up to
        // that frame is the scripted part alone.
        host.RunUntil(() => splash.progress != null, 120);
        float[] scripted = bar.fills.ToArray();
        Assert.Equal(10, scripted.Length);
        float[] expected = { 0.05f, 0.10f, 0.15f, 0.20f, 0.25f, 0.30f, 0.35f, 0.40f, 0.45f };
        for (int i = 0; i < 9; i++) Assert.Equal(expected[i], scripted[i], 5);
        // The tenth value lies just above one half, not on it, so it is checked as a range apart
        // from the even 0.05 steps.
        Assert.True(scripted[9] > 0.5f && scripted[9] < 0.5001f);
        // The load starts about half a second after the first step.
        Assert.InRange(host.Runtime.Time.TimeSinceSceneLoad, 0.45f, 0.6f);

        var op = splash.progress!;
        host.RunUntil(() => op.Progress > 0.49f || op.IsDone, 120);
        int fillsAtHalf = bar.fills.Count;
        host.Step();
        // The load may finish within that one step, and then there is no running progress left to
        // compare the bar with.
        if (!op.IsDone)
        {
            Assert.True(bar.fills.Count > fillsAtHalf);
            Assert.Equal(op.Progress, bar.FillAmount);
        }
        host.RunUntil(() => op.IsDone, 120);
        Assert.Equal("MainScene", host.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("true")]
    [InlineData("True")]
    [InlineData("false")]
    public void Removing_adverts_stays_on_whatever_is_stored(string? stored)
    {
        GlobalVariables.ResetStatics();
        var prefs = new MemoryPreferences();
        // Even a stored "false" must leave the flag on.
        if (stored != null) prefs.SetString("RemoveAds", stored);
        using var host = new HeadlessHost(prefs);
        host.Runtime.Scenes.Register("S", _ => new GameObject("G").AddComponent<GlobalVariables>());
        host.Runtime.Scenes.LoadNow(0);
        Assert.True(GlobalVariables.removeAds);
        Assert.Equal("com.Tovasko.Pantry.Outing.Kids", GlobalVariables.applicationID);
        // The object has moved to the persistent scene, out of the scene that created it.
        Assert.Same(host.Runtime.Scenes.Persistent, GameObject.Find("G")!.Scene);
    }

    [Fact]
    public void The_game_goes_from_the_intro_through_the_splash_to_the_hub()
    {
        GlobalVariables.ResetStatics();
        var prefs = new MemoryPreferences();
        using var host = new HeadlessHost(prefs);
        var seen = new List<string>();
        // Subscribed before the boot, or the load of "Intro" would be missing from the list.
        host.Runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);
        GameBoot.Start(host.Runtime);
        host.RunUntil(() => host.Runtime.Scenes.ActiveSceneName == "MainScene", 600);
        Assert.Equal(new[] { "Intro", "Splash", "MainScene" }, seen.Take(3));
        Assert.Equal(1, prefs.GetInt("appStartedNumber"));
    }
}
