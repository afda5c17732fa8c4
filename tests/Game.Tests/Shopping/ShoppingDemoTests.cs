/*
 * Lets the demo player complete the whole shopping game by itself and then judges the result by
 * log, win screen, stopwatch, stars and stored tutorial key. It runs once with the tutorial still
 * ahead and once with it already seen.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Games.DragDrop;
using Game.Games.Shopping;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

public class ShoppingDemoTests
{
    /// <summary>
    /// A star counts as lit only when the images on its children 1 and 2 are both enabled.
    /// </summary>
    private static bool Lit(GameObject star) =>
        star.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Enabled && star.Transform.GetChild(2).GameObject.GetComponent<Image>()!.Enabled;

    [Theory]
    [InlineData(false)] // a first visit: the demo taps the tutorial away
    [InlineData(true)]
    public void The_demo_player_shops_the_whole_list_pays_and_earns_three_stars_inside_a_minute(bool tutorialSeen)
    {
        ToDoScript.ResetStatics();
        var prefs = new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(ToDoScript.TutorialKey, 1);
        using var log = Log.Capture();
        using var run = GameRun.Demo(MiniGames.Shopping, prefs);
        // Summed before play begins, since the quantities count down to 0 as articles land; each
        // unit must later appear as one logged hit.
        int wanted = ToDoScript.quantity.Sum();

        // Gives up after 7200 frames, so a demo that gets stuck fails instead of running forever.
        Assert.True(run.Host.RunUntil(() => GameObject.Find("Canvas/WinHolder") != null, maxFrames: 60 * 120));
        run.Seconds(3f);

        Assert.Equal(wanted, log.Texts.Count(t => t == "Pogodak!!!"));
        Assert.True(log.Contains("Sve namirnice su kupljene, idi na kasu!"));
        Assert.True(log.Contains("Kliknite na novcanik da bi ste platili"));
        Assert.Equal("Congratulations!\nYou got all the items", run.WinText);
        Assert.InRange(StopwatchScript.finishTime, 1, 59);
        Assert.True(Lit(run.Menu.star2!) && Lit(run.Menu.star3!));
        Assert.Equal(1, prefs.GetInt(ToDoScript.TutorialKey));
        Assert.Empty(log.At(LogLevel.Error));
    }
}
