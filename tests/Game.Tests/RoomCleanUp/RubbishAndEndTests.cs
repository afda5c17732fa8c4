/*
 * Covers the rubbish and the end of the room-cleaning game: what a release does inside and outside
 * the bin, when the eleventh job ends the room, and how the finish time sets the stars. Room
 * supplies the gestures, and the results are read from the scene, the sound counts and the
 * captured log. A release logs the progress line, and the release that finds all eleven jobs done
 * stops the stopwatch and brings up the win screen shortly after. The last tests play whole rooms,
 * by pointer and by the demo player.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.RoomCleanUp;

public class RubbishAndEndTests
{

    [Fact]
    public void Rubbish_let_go_outside_the_bin_or_on_other_rubbish_fails_and_goes_home()
    {
        using var room = new Room();
        using var log = Log.Capture();
        var piece = room.Rubbish[0];
        var other = room.Rubbish[1];
        var home = piece.startPosition;

        // One drop in the empty lane and one on top of another piece; both have to fail in the
        // same way and leave the count at 0.
        foreach (var where in new[] { new Vector2(1000, Room.LaneY), GameRun.Screen(other.GameObject) })
        {
            int fails = room.Run.Plays("FailSound");
            room.Carry(piece, where);
            room.Host.Release();
            // One more than before the drop: the fail sound plays once per failed release.
            Assert.Equal(fails + 1, room.Run.Plays("FailSound"));
            Assert.NotNull(piece.GetComponent<Game.UI.WrongMoveCue>());
            room.Host.Step(120);
            Assert.Equal(new Vector3(home.X, home.Y, 10), piece.Transform.LocalPosition);
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        }

        Assert.Equal(0, RoomCleanUpDrag.itemsFinished);
        Assert.Equal(["Fnished : 0 of 11", "Fnished : 0 of 11"], log.Texts.Where(t => t.StartsWith("Fnished")));
    }

    [Fact]
    public void Rubbish_let_go_over_the_bin_vanishes_counts_once_and_cannot_be_picked_up_again()
    {
        using var room = new Room();
        using var log = Log.Capture();
        var piece = room.Rubbish[0];
        int drops = room.Run.Plays("ItemDrop");

        room.Throw(piece);
        room.Host.Step(120);
        // The piece vanishes by shrinking to zero. Tapping where it was must add no second drop
        // sound, count or log line.
        room.Host.Tap(GameRun.Screen(piece.GameObject));
        room.Host.Step(5);

        Assert.Equal(Vector3.Zero, piece.Transform.LocalScale);
        Assert.Equal(drops + 1, room.Run.Plays("ItemDrop"));
        Assert.Equal(1, RoomCleanUpDrag.itemsFinished);
        Assert.Equal(["Fnished : 1 of 11"], log.Texts.Where(t => t.StartsWith("Fnished")));
    }

    [Theory]
    [InlineData(true)]  // the last job is a piece of rubbish
    [InlineData(false)] // the last job is a spot
    public void The_room_ends_on_the_release_that_makes_eleven(bool rubbishLast)
    {
        using var room = new Room();
        using var log = Log.Capture();
        var lastPiece = room.Rubbish[^1];
        // Ten jobs are done first, whichever kind comes last: four pieces and six spots, or five
        // pieces and five spots. At ten the room must still be open.
        foreach (var piece in room.Rubbish.Where(p => p != lastPiece)) room.Throw(piece);
        foreach (var kind in DirtKinds.All.Where(k => k != DirtKinds.FloorWater)) room.CleanAll(kind);
        if (rubbishLast) room.CleanAll(DirtKinds.FloorWater);
        else room.Throw(lastPiece);
        room.Host.Step(30);
        Assert.False(log.Contains("Game Over"));
        Assert.False(GlobalVariables.miniGameIsOver);

        if (rubbishLast)
        {
            room.Throw(lastPiece);
        }
        else
        {
            // The last spot's group ends the tool's use while the finger is still down: that release ends the room.
            Assert.True(room.RubUntilClean(room.Tool(DirtKinds.FloorWater), room.Spots(DirtKinds.FloorWater)[0]));
        }

        Assert.True(log.Contains("Fnished : 11 of 11"));
        Assert.True(log.Contains("Game Over"));
        Assert.True(StopwatchScript.stopTimer);
        Assert.True(GlobalVariables.miniGameIsOver);
        // The win screen waits a moment after the end: still hidden after these 0.4 seconds, shown
        // 0.2 seconds later.
        room.Run.Seconds(0.4f);
        Assert.False(room.Run.Below("WinHolder").ActiveInHierarchy);
        room.Run.Seconds(0.2f);
        Assert.True(room.Run.Below("WinHolder").ActiveInHierarchy);
        Assert.Equal(RoomCleanUpDrag.WinText, room.Run.WinText);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: under 60 seconds gives three stars, 60 to 119
    /// gives two, and from 120 the value is left untouched.
    /// </summary>
    [Theory]
    [InlineData(59, 3)]
    [InlineData(60, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 0)] // no stars call: the win screen keeps its one star
    public void Stars_follow_the_finish_time(int seconds, int stars)
    {
        using var room = new Room();
        // Ten jobs are set as done by hand, so a single throw makes eleven and ends the room with
        // the finish time chosen below.
        RoomCleanUpDrag.itemsFinished = RoomCleanUpDrag.Jobs - 1;
        StopwatchScript.stopTimer = true;
        StopwatchScript.finishTime = seconds;
        // No star count is -1, so finding it unchanged afterwards proves that no stars were asked
        // for.
        AnimationEvents.starsToPlay = -1;

        room.Throw(room.Rubbish[0]);

        Assert.Equal(stars == 0 ? -1 : stars, AnimationEvents.starsToPlay);
    }

    [Fact]
    public void The_application_pausing_lets_go_of_a_held_tool_and_leaves_the_rest_alone()
    {
        using var room = new Room();
        var duster = room.Tool(DirtKinds.Dust);
        int fails = room.Run.Plays("FailSound");
        room.Carry(duster, new Vector2(1000, Room.LaneY));
        var homes = room.Rubbish.Select(p => p.Transform.LocalPosition).ToArray();

        // The finger is never lifted here. The pause alone has to let go of the duster and send it
        // home, and without the fail sound that a bad drop makes.
        room.Run.Runtime.SetPaused(true);
        room.Host.Step(90);
        room.Run.Runtime.SetPaused(false);
        room.Host.Step(2);

        Assert.False(duster.isHoldingItem);
        Assert.Equal(new Vector3(duster.startPosition.X, duster.startPosition.Y, 10), duster.Transform.LocalPosition);
        Assert.Equal(fails, room.Run.Plays("FailSound"));
        Assert.Equal(homes, room.Rubbish.Select(p => p.Transform.LocalPosition));
    }

    [Fact]
    public void A_whole_room_cleaned_through_the_pointer_reaches_the_win_screen()
    {
        // Without the stored tutorial mark the tutorial opens first, and it has to be played away
        // before the room can be cleaned.
        using var room = new Room(tutorialSeen: false);
        using var log = Log.Capture();
        var tutorial = room.Run.PopUp(Game.Scenes.RoomCleanUp.CleanUpTutorial.Name);
        Assert.True(GameRun.IsOpen(tutorial));
        room.Run.Seconds(0.5f);
        room.Run.Tap(tutorial.Transform.Find("AnimationHolder/Body/" + Game.Scenes.Shell.TutorialCard.PlayButton)!.GameObject);
        room.Run.Seconds(1.5f);
        Assert.False(tutorial.ActiveInHierarchy);

        foreach (var kind in DirtKinds.All) room.CleanAll(kind);
        Assert.All(DirtKinds.All, kind => Assert.True(Room.Lit(room.Icon(kind))));
        foreach (var piece in room.Rubbish) room.Throw(piece);
        room.Run.Seconds(1f);

        Assert.True(room.Run.Below("WinHolder").ActiveInHierarchy);
        Assert.Equal(RoomCleanUpDrag.WinText, room.Run.WinText);
        Assert.Equal(1, log.Texts.Count(t => t == "Game Over"));
        // Every release says how far the room is; a group's last spot says it twice (its tool is let go, then the finger).
        var counts = log.Texts.Where(t => t.StartsWith("Fnished : ")).Select(t => int.Parse(t.Split(' ')[2])).ToArray();
        // The six spots give ten entries: three for each of the two groups of two spots, two for
        // each of the two single spots. The five pieces of rubbish add one each.
        Assert.Equal([1, 2, 2, 3, 4, 4, 5, 5, 6, 6, 7, 8, 9, 10, 11], counts);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)] // a first visit: the demo taps the tutorial away
    [InlineData(true)]
    public void The_demo_player_cleans_the_room_to_the_win_screen(bool tutorialSeen)
    {
        var prefs = new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(Game.UI.TutorialScript.PrefsKey, 1);
        using var log = Log.Capture();
        using var run = GameRun.Demo(MiniGames.RoomCleanUp, prefs);

        // Up to 7200 frames, two minutes at 60 frames a second; the wait ends early once the demo
        // logs the win screen.
        Assert.True(run.Host.RunUntil(() => log.Texts.Any(t => t.StartsWith("Demo: the win screen")), maxFrames: 60 * 120));

        Assert.True(log.Contains("Demo: the win screen shows \"Amazing!\nThank you for cleaning the room\""));
        Assert.True(log.Contains("Fnished : 11 of 11"));
        Assert.True(log.Contains("Game Over"));
        // It once drops a piece of rubbish on the floor, which goes back home.
        Assert.Equal(1, run.Plays("FailSound"));
        Assert.Empty(log.At(LogLevel.Error));
        Assert.Empty(log.At(LogLevel.Warning));
    }
}
