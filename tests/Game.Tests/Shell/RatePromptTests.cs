/*
 * Simulates repeated launches of the whole game on one set of preferences, to check when the
 * rating prompt appears. Launch resets the static state, boots a new host, waits for the hub and
 * hands back the log, so what carries over from one launch to the next is the preferences object
 * alone.
 */
using Engine;
using Engine.Storage;
using Game.Rewards;
using Game.Scenes;

namespace Game.Tests.Shell;

public class RatePromptTests
{
    /// <summary>One launch from the first scene until the hub has started; returns its log, with a line "PopUpRate open" when the pop-up is up.</summary>
    private static List<string> Launch(MemoryPreferences prefs)
    {
        GameRun.ResetStatics();
        using var log = Log.Capture();
        using (var host = new HeadlessHost(prefs))
        {
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneList.Hub, 600));
            host.Step(30);
            // The host is disposed before the method returns, so the pop-up's state is passed on
            // as a log line.
            if (GameObject.Find("Canvas/PopUps/PopUpRate") is { } rate && GameRun.IsOpen(rate)) Log.Info("PopUpRate open");
        }
        return log.Texts.ToList();
    }

    [Fact]
    public void From_a_fresh_install_the_prompt_comes_on_the_third_launch_and_the_count_starts_again()
    {
        var prefs = new MemoryPreferences();
        var first = Launch(prefs);
        var second = Launch(prefs);
        Assert.Contains("AllreadyRated set to 0", first);
        Assert.DoesNotContain("Rate Shown", first.Concat(second));

        var third = Launch(prefs);
        Assert.Contains("appStartedNumber 3", third);
        Assert.Contains("Entered AllreadyRated == 0", third);
        Assert.Contains("Rate Shown", third);
        Assert.Contains("PopUpRate open", third);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, prefs.GetInt("appStartedNumber", -1));
        Assert.Equal(0, Rate.appStartedNumber);

        // Launches four and five stay quiet and the sixth prompts, so the cycle of three repeats.
        Assert.DoesNotContain("Rate Shown", Launch(prefs).Concat(Launch(prefs)));
        Assert.Contains("Rate Shown", Launch(prefs));
    }

    [Fact]
    public void Once_rated_the_prompt_never_comes()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("alreadyRated", 1);
        prefs.SetInt("appStartedNumber", 5);
        var log = Launch(prefs);
        Assert.Contains("Entered AllreadyRated", log);
        Assert.DoesNotContain("Entered AllreadyRated == 0", log);
        Assert.DoesNotContain("Rate Shown", log);
        Assert.DoesNotContain("PopUpRate open", log);
        // The launch is still counted, 5 + 1 = 6, even though the prompt is off.
        Assert.Equal(6, prefs.GetInt("appStartedNumber"));
    }
}
