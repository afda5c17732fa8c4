/*
 * Checks what a visit to the classification game draws and how the game ends: the mode, the item
 * set, the tutorial and the stars. The set-up tests start on an empty scene and load the game
 * through Visit as often as they need. The star test uses Room instead, which reseeds until the
 * wanted mode comes up. The drawn mode and the counter of things left are static, while the set
 * belongs to the scene's current manager.
 */
using Engine;
using Engine.Storage;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Classification;

public class GameSetUpTests
{
    private static GameRun Before(MemoryPreferences? prefs = null) => new("Before", prefs, s => s.Register("Before", _ => { }));

    /// <summary>
    /// Each visit builds the scene anew, so a manager or tutorial fetched before it belongs to the
    /// old scene and must be looked up again.
    /// </summary>
    private static void Visit(GameRun run)
    {
        run.Runtime.Scenes.LoadNow(MiniGames.Classification);
        run.Host.Step();
    }

    [Fact]
    public void Consecutive_visits_never_share_a_mode_and_show_only_that_modes_spots_and_the_drawn_sets_things()
    {
        using var run = Before();
        var modes = new List<int>();
        var sets = new HashSet<int>();
        for (int visit = 0; visit < 40; visit++)
        {
            Visit(run);
            var manager = Room.Manager;
            int mode = ClassificationSceneManager.modeRand;
            modes.Add(mode);
            sets.Add(manager.setRand);
            Assert.Equal(mode, GlobalVariables.lastClassModeRand);
            Assert.True(manager.newModeGenerated);
            for (int m = 0; m < manager.targetSets.Length; m++) Assert.Equal(m == mode, manager.targetSets[m].ActiveSelf);
            for (int s = 0; s < manager.itemSets.Length; s++) Assert.Equal(s == manager.setRand, manager.itemSets[s].ActiveSelf);
            // The counter starts at the number of things in the drawn set, and the game is over
            // when it has run down.
            Assert.Equal(manager.itemSets[manager.setRand].Transform.ChildCount, ClassificationSceneManager.gameOverCounter);
        }
        // Zip pairs each mode with the next one: 0, 2, 1 gives (0, 2) and (2, 1), and neither pair
        // may match.
        Assert.All(modes.Zip(modes.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal([0, 1, 2], modes.Distinct().Order());
        Assert.Equal([0, 1, 2], sets.Order());
    }

    [Fact]
    public void A_first_visit_after_start_can_have_any_mode()
    {
        var firstModes = new HashSet<int>();
        using var run = Before();
        for (int seed = 0; seed < 30; seed++)
        {
            // 70 is none of the modes 0 to 2, so it excludes nothing; otherwise the mode of the
            // previous seed's visit could not be drawn.
            GlobalVariables.lastClassModeRand = 70;
            run.Runtime.Random.Reseed(seed);
            Visit(run);
            firstModes.Add(ClassificationSceneManager.modeRand);
        }
        Assert.Equal([0, 1, 2], firstModes.Order());
    }

    [Fact]
    public void The_tutorial_opens_on_the_first_visit_ever_with_its_key_stored_as_it_opens_and_never_again()
    {
        var prefs = new MemoryPreferences();
        using var run = Before(prefs);
        Visit(run);
        var tutorial = Room.Manager.tutorial!;

        Assert.True(GameRun.IsOpen(tutorial));
        Assert.True(Room.Manager.tutorialWatched);
        // The key is already stored while the tutorial is still open, so it does not depend on the
        // player closing it.
        Assert.Equal(1, prefs.GetInt(ClassificationSceneManager.TutorialKey));

        Visit(run);
        Assert.False(Room.Manager.tutorial!.ActiveSelf);
        Assert.True(Room.Manager.tutorialWatched);
    }

    [Theory]
    [InlineData(29, 3)]
    [InlineData(30, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 0)] // no stars call: the win screen keeps its first star only
    public void The_last_thing_put_away_ends_the_game_with_stars_by_its_finish_time(int seconds, int stars)
    {
        using var room = new Room(mode: 1);
        using var log = Log.Capture();
        var things = Room.Things();
        foreach (var thing in things.SkipLast(1)) room.Drop(thing, Room.AreaMiddle(Room.FreeSpot(thing.GameObject.Tag)));
        Assert.False(log.Contains("Igra je zavrsena!!!"));

        var last = things[^1];
        // Carry leaves the last thing held over its spot, so the clock runs on and the release
        // below picks the exact finish second. 29 still earns three stars, while 30 earns two.
        room.Carry(last, Room.AreaMiddle(Room.FreeSpot(last.GameObject.Tag)));
        Assert.True(room.Host.RunUntil(() => StopwatchScript.finishTime >= seconds, maxFrames: 60 * 70));
        room.Host.Release();

        Assert.Equal(seconds, StopwatchScript.finishTime);
        Assert.True(log.Contains("Igra je zavrsena!!!"));
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        Assert.Equal(stars, AnimationEvents.starsToPlay);
        // The win screen must be absent 0.45 s after the release and present by 0.55 s.
        room.Run.Seconds(0.45f);
        Assert.Null(GameObject.Find("Canvas/WinHolder"));
        room.Run.Seconds(0.1f);
        Assert.NotNull(GameObject.Find("Canvas/WinHolder"));
    }
}
