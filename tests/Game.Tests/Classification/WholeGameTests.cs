/*
 * Plays the classification game to its win screen, once with scripted drags in each mode and once
 * with the built-in demo player. Both count log texts and sounds to show that each thing was
 * placed once and the game ended.
 */
using Engine;
using Engine.Storage;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Classification;

public class WholeGameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_thing_carried_to_its_spot_by_the_pointer_ends_on_the_win_screen(int mode)
    {
        using var room = new Room(mode);
        using var log = Log.Capture();
        // Listed before the first drop, because a placed thing is parented to its spot and no
        // longer found in its set.
        var things = Room.Things();

        // The free spot is looked up anew for each thing, since in mode 1 a used spot has its
        // collider switched off and the next of that kind needs another.
        foreach (var thing in things) room.Drop(thing, Room.AreaMiddle(Room.FreeSpot(thing.GameObject.Tag)));

        Assert.True(room.Host.RunUntil(() => GameObject.Find("Canvas/WinHolder") != null, maxFrames: 120));
        Assert.Equal(things.Count, log.Texts.Count(t => t == "Item je na pravom mestu!"));
        Assert.Equal(1, log.Texts.Count(t => t == "Igra je zavrsena!!!"));
        Assert.Equal(ClassificationSceneManager.WinText, room.Run.WinText);
        Assert.Equal("Congratulations!\nYou got every item back to it's place", ClassificationSceneManager.WinText);
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.True(StopwatchScript.stopTimer);
        Assert.Equal(things.Count, room.Run.Plays("ItemDrop"));
        Assert.Equal(0, room.Run.Plays("FailSound"));
        // Three stars also mean that the whole run stayed under 30 seconds on the game's clock.
        Assert.Equal(3, AnimationEvents.starsToPlay);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)] // a first visit: the demo taps the tutorial away
    [InlineData(true)]
    public void The_demo_player_puts_everything_away_after_one_wrong_drop_and_logs_the_win_screen(bool tutorialSeen)
    {
        var prefs = new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(ClassificationSceneManager.TutorialKey, 1);
        using var log = Log.Capture();
        using var run = GameRun.Demo(MiniGames.Classification, prefs);
        // Read before the demo has placed anything, so it is the full number of things.
        int things = ClassificationSceneManager.gameOverCounter;

        // Waits for the demo's first own log line, for at most 3600 frames.
        Assert.True(run.Host.RunUntil(() => log.Texts.Any(t => t.StartsWith("Demo: ", StringComparison.Ordinal)), maxFrames: 60 * 60));

        Assert.Equal(things, log.Texts.Count(t => t == "Item je na pravom mestu!"));
        Assert.True(log.Contains("Igra je zavrsena!!!"));
        Assert.True(log.Contains("Demo: the win screen shows \"" + ClassificationSceneManager.WinText + "\""));
        Assert.Equal(1, run.Plays("FailSound"));
        // Holds in both cases: the key was either stored beforehand or written when the tutorial
        // opened.
        Assert.Equal(1, prefs.GetInt(ClassificationSceneManager.TutorialKey));
        Assert.Empty(log.At(LogLevel.Error));
    }
}
