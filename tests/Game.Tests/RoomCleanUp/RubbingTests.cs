/*
 * Checks how tools rub dirt off the room: which spot a tool works on, what counts as finished, and
 * what the icons, hints and rubbing sound do meanwhile. The tests drive a Room through pointer
 * presses and moves, then read the state back from the scene. Rubbing lowers a spot's opacity to
 * 0, after which its collider is switched off, and Room.Clean looks at that collider. When the
 * last spot of a kind is clean, its icon lights and its tool is put away. Progress sits in static
 * counters on RoomCleanUpDrag, and the tests expect a new Room to begin at zero.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Games.DragDrop;
using Game.Tests.Shell;
using Game.UI;

namespace Game.Tests.RoomCleanUp;

public class RubbingTests
{
    /// <summary>
    /// The second value is how many spots the room has of the kind: 2 + 2 + 1 + 1 = 6. With the
    /// five pieces of rubbish that makes the eleven jobs.
    /// </summary>
    [Theory]
    [InlineData(DirtKinds.Dust, 2)]
    [InlineData(DirtKinds.WallDamage, 2)]
    [InlineData(DirtKinds.WallFilth, 1)]
    [InlineData(DirtKinds.FloorWater, 1)]
    public void A_group_icon_lights_only_when_the_last_spot_of_its_kind_is_clean(string kind, int spots)
    {
        using var room = new Room();
        var all = room.Spots(kind);
        Assert.Equal(spots, all.Length);
        for (int i = 0; i < spots; i++)
        {
            // Checked before each rub, so with two spots this also proves that the first clean one
            // leaves the icon dark.
            Assert.False(Room.Lit(room.Icon(kind)));
            Assert.True(room.RubUntilClean(room.Tool(kind), all[i]));
            Assert.True(all[i].Transform.GetChild(0).GameObject.ActiveSelf, "the clean spot sparkles");
            Assert.Equal(0f, Room.Opacity(all[i]));
            room.Host.Release();
            room.Host.Step(60);
        }
        Assert.True(Room.Lit(room.Icon(kind)));
        Assert.Equal(spots, RoomCleanUpDrag.itemsFinished);
        Assert.All(DirtKinds.All.Where(k => k != kind), other => Assert.False(Room.Lit(room.Icon(other))));
    }

    [Fact]
    public void The_wrong_tool_neither_rubs_nor_sounds()
    {
        using var room = new Room();
        var stain = room.Spots(DirtKinds.WallFilth)[0];
        int rubbing = room.Run.Plays("Rubbing");

        // RubUntilClean gives up after 200 frames and returns false, which is the wanted result
        // here.
        Assert.False(room.RubUntilClean(room.Tool(DirtKinds.Dust), stain, maxFrames: 200));

        Assert.Equal(1f, Room.Opacity(stain));
        Assert.False(room.Tool(DirtKinds.Dust).rightSpot);
        Assert.Equal(rubbing, room.Run.Plays("Rubbing"));
        // It is seen, though: the duster shook its head on the stain.
        Assert.NotNull(room.Tool(DirtKinds.Dust).GetComponent<WrongMoveCue>());
    }

    [Fact]
    public void Only_the_places_that_want_what_is_carried_glow()
    {
        using var room = new Room();
        static bool Glows(GameObject place) => place.GetComponent<Game.Scenes.RoomCleanUp.CarryHint>()!.glow!.Enabled;
        var dust = room.Spots(DirtKinds.Dust);
        // Everything that could glow but must not for a duster: the spots of the other kinds and
        // the bin.
        var others = DirtKinds.All.Where(k => k != DirtKinds.Dust).SelectMany(room.Spots).Append(room.Bin).ToArray();
        Assert.DoesNotContain(dust.Concat(others), Glows);

        var duster = room.Tool(DirtKinds.Dust);
        room.Host.Press(GameRun.Screen(duster.GameObject));
        room.Host.Step(5);
        Assert.All(dust, spot => Assert.True(Glows(spot)));
        Assert.DoesNotContain(others, Glows);
        room.Host.Release();

        // A clean spot wants nothing any more; rubbish makes the bin glow.
        Assert.True(room.RubUntilClean(duster, dust[0]));
        room.Host.Step(2);
        Assert.False(Glows(dust[0]));
        // The finger is still down, so the second dust spot goes on asking for the duster while
        // the clean one has gone dark.
        Assert.True(Glows(dust[1]));
        room.Host.Release();
        room.Host.Step(60);
        // Carry leaves the piece held in the open lane, away from the bin: the glow depends on
        // what is carried, not on where it is.
        room.Carry(room.Rubbish[0], new Vector2(1000, Room.LaneY));
        Assert.True(Glows(room.Bin));
        Assert.DoesNotContain(dust, Glows);
    }

    // A child carries the tool the shortest way, across whatever dirt lies between, and holds it
    // still on the spot: passing from one area into the next in a single step leaves it rubbing.
    [Theory]
    [InlineData(DirtKinds.Dust, 0)]
    [InlineData(DirtKinds.Dust, 1)]
    [InlineData(DirtKinds.WallDamage, 0)]
    [InlineData(DirtKinds.WallDamage, 1)]
    [InlineData(DirtKinds.WallFilth, 0)]
    [InlineData(DirtKinds.FloorWater, 0)]
    public void A_tool_carried_straight_from_home_across_other_dirt_rubs_its_spot(string kind, int spot)
    {
        using var room = new Room();
        var tool = room.Tool(kind);
        var target = room.Spots(kind)[spot];
        var from = GameRun.Screen(tool.GameObject);
        room.Host.Press(from);
        // Moves in one straight line instead of using Carry, whose detour along the lane avoids
        // other dirt. Eight frames make the steps long enough to leave one area and enter the next
        // at once.
        room.MoveFinger(from, GameRun.Screen(target), frames: 8);
        Assert.True(room.Host.RunUntil(() => Room.Clean(target), 240), $"{target.Name} still at {Room.Opacity(target)}, over {tool.target?.Name ?? "nothing"}");
    }

    [Fact]
    public void A_clean_spot_is_never_rubbed_or_counted_again()
    {
        using var room = new Room();
        var duster = room.Tool(DirtKinds.Dust);
        var first = room.Spots(DirtKinds.Dust)[0];
        Assert.True(room.RubUntilClean(duster, first));
        room.Host.Release();
        room.Host.Step(60);

        // Back on the clean spot for a long while: the count stays, the group stays unfinished.
        room.Carry(duster, GameRun.Screen(first));
        // 300 frames is more than the 240 within which the spot came clean the first time, so a
        // second rub would have had time to finish and count.
        room.Host.Step(300);
        room.Host.Release();

        Assert.Equal(1, RoomCleanUpDrag.itemsFinished);
        Assert.Equal(1, RoomCleanUpDrag.dustCounter);
        Assert.False(duster.rightSpot);
        Assert.False(Room.Lit(room.Icon(DirtKinds.Dust)));
    }

    [Fact]
    public void A_tool_rubs_only_spots_not_the_rubbish_or_bin_it_meets()
    {
        using var room = new Room();
        var puddle = room.Spots(DirtKinds.FloorWater)[0];
        var mop = room.Tool(DirtKinds.FloorWater);
        room.Carry(mop, GameRun.Screen(puddle));
        Assert.True(mop.rightSpot);

        // A piece of rubbish and the bin come under the mop, last: the mop keeps rubbing the puddle.
        var piece = room.Rubbish[0];
        // The piece and the bin are moved under the held mop, so their areas are met after the
        // puddle's. Were the last area met taken as the target whatever it was, the mop would
        // leave the puddle.
        piece.Transform.Position = mop.Transform.Position;
        room.Bin.Transform.Position = mop.Transform.Position;
        Assert.True(room.Host.RunUntil(() => Room.Clean(puddle), 240));

        Assert.Same(puddle, mop.target);
        // Full opacity and an enabled collider show that neither was rubbed: rubbing would fade
        // the one and end by switching off the other.
        Assert.Equal(1f, piece.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, room.Bin.GetComponent<Image>()!.Color.A);
        Assert.True(room.Bin.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Finishing_a_group_with_the_finger_down_puts_the_tool_away_and_the_real_release_runs_again()
    {
        using var room = new Room();
        using var log = Log.Capture();
        var mop = room.Tool(DirtKinds.FloorWater);
        // There is one puddle, so cleaning it finishes the group while the finger is still down.
        Assert.True(room.RubUntilClean(mop, room.Spots(DirtKinds.FloorWater)[0]));

        Assert.False(mop.isHoldingItem);
        Assert.True(mop.returningToStartPosition);
        // The game has let go of the mop by itself and logged the count once. The real release
        // afterwards runs the same path and logs the same line again, but the number stays at 1.
        Assert.Equal(["Fnished : 1 of 11"], log.Texts.Where(t => t.StartsWith("Fnished")));
        room.Host.Step(10);
        room.Host.Release();
        Assert.Equal(2, log.Texts.Count(t => t == "Fnished : 1 of 11"));

        room.Host.Step(90);
        Assert.Equal(new Vector3(mop.startPosition.X, mop.startPosition.Y, 10), mop.Transform.LocalPosition);
        int picks = room.Run.Plays("ItemPick");
        // A tool whose group is finished can no longer be picked up, so the press gives neither a
        // hold nor a pick sound.
        room.Host.Press(GameRun.Screen(mop.GameObject));
        Assert.False(mop.isHoldingItem);
        Assert.Equal(picks, room.Run.Plays("ItemPick"));
    }

    [Fact]
    public void A_tool_over_two_spots_rubs_the_last_entered_and_a_group_it_finishes_puts_that_groups_tool_away()
    {
        using var room = new Room();
        var duster = room.Tool(DirtKinds.Dust);
        var sponge = room.Tool(DirtKinds.WallFilth);
        var dust = room.Spots(DirtKinds.Dust)[0];
        var stain = room.Spots(DirtKinds.WallFilth)[0];
        room.Carry(duster, GameRun.Screen(dust));
        Assert.True(duster.rightSpot);

        // The stain comes under the duster too: the duster now rubs the stain, the one it met last.
        stain.Transform.Position = dust.Transform.Position + new Vector3(20, 0, 0);
        Assert.True(room.Host.RunUntil(() => duster.target == stain, 5));
        float dustLeft = Room.Opacity(dust);
        Assert.True(room.Host.RunUntil(() => Room.Clean(stain), 240));

        Assert.True(Room.Lit(room.Icon(DirtKinds.WallFilth)));
        // The stain was the only one of its kind, so its own tool, the sponge, is retired. The
        // duster that did the work stays in the child's hand, because dust is still left.
        Assert.False(sponge.GetComponent<Image>()!.RaycastTarget);
        Assert.True(duster.isHoldingItem);
        // Only the current target fades: the dust lost nothing while the stain was being rubbed.
        Assert.Equal(dustLeft, Room.Opacity(dust));

        // The duster is still in play and its own dirt can still be cleaned.
        room.Host.Release();
        room.Host.Step(60);
        room.CleanAll(DirtKinds.Dust);
        Assert.True(Room.Lit(room.Icon(DirtKinds.Dust)));
        // The stain and the two dust spots.
        Assert.Equal(3, RoomCleanUpDrag.itemsFinished);
    }

    [Fact]
    public void An_area_of_no_kind_rubbed_away_is_logged_and_not_counted()
    {
        using var room = new Room();
        using var log = Log.Capture();
        var duster = room.Tool(DirtKinds.Dust);
        var dust = room.Spots(DirtKinds.Dust)[0];
        room.Carry(duster, GameRun.Screen(dust));

        // A picture with an area of its own, but of no kind of dirt, comes under the rubbing duster.
        var odd = new GameObject("Odd") { Tag = "Shelf" };
        odd.Transform.SetParent(dust.Transform.Parent, false);
        odd.AddComponent<Image>();
        new GameObject("Shine").Transform.SetParent(odd.Transform, false);
        odd.Transform.GetChild(0).GameObject.SetActive(false);
        var area = odd.AddComponent<Engine.Physics.BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(100, 100);
        // Placed under the duster last, once its area is complete, so that it is entered after the
        // dust and becomes the target.
        odd.Transform.Position = duster.Transform.Position;
        Assert.True(room.Host.RunUntil(() => !area.Enabled, 240));

        Assert.True(log.Contains("Entered switch"));
        Assert.Equal(0, RoomCleanUpDrag.itemsFinished);
        Assert.True(duster.isHoldingItem);
        Assert.All(DirtKinds.All, kind => Assert.False(Room.Lit(room.Icon(kind))));
    }

    [Fact]
    public void The_rubbing_loop_plays_on_a_spot_stops_off_it_stands_still_while_paused_and_never_outlives_the_room()
    {
        using var room = new Room();
        var duster = room.Tool(DirtKinds.Dust);
        var dust = room.Spots(DirtKinds.Dust)[0];
        room.Carry(duster, GameRun.Screen(dust));
        Assert.True(room.Rubbing.IsPlaying);
        // Carried, it is drawn over the room and under the pause pop-up that comes next.
        var canvas = GameObject.Find("Canvas")!.Transform;
        Assert.Same(canvas, duster.Transform.Parent);
        // Siblings later in the order are drawn on top, so the index has to fall between Game and
        // PopUps.
        Assert.InRange(duster.Transform.GetSiblingIndex(), canvas.Find("Game")!.GetSiblingIndex() + 1, canvas.Find("PopUps")!.GetSiblingIndex() - 1);

        room.MoveFinger(GameRun.Screen(dust), new Vector2(GameRun.Screen(dust).X, Room.LaneY));
        // The tool trails behind the finger; these frames let it catch up and leave the spot
        // before the sound is checked.
        room.Host.Step(15);
        Assert.False(room.Rubbing.IsPlaying);
        float left = Room.Opacity(dust);

        room.MoveFinger(new Vector2(GameRun.Screen(dust).X, Room.LaneY), GameRun.Screen(dust));
        room.Host.Step(15);
        Assert.True(room.Rubbing.IsPlaying);
        room.Run.Menu.PauseGame();
        room.Host.Step(30);
        // The opacity is read 30 frames into the pause and again 30 frames later: equal values
        // mean that no rubbing goes on. It is lower than before because the return to the spot had
        // already rubbed some off.
        float paused = Room.Opacity(dust);
        room.Host.Step(30);
        Assert.False(room.Rubbing.IsPlaying);
        Assert.Equal(paused, Room.Opacity(dust));
        Assert.True(paused < left);

        room.Run.Menu.UnpauseGame();
        room.Host.Step(2);
        Assert.True(room.Rubbing.IsPlaying);
        Assert.True(Room.Opacity(dust) < paused);

        // The hub is loaded with the duster still held on the spot and the loop playing, so
        // leaving the scene has to stop the sound without any release.
        room.Run.Runtime.Scenes.LoadNow(Game.Scenes.SceneList.Hub);
        room.Host.Step(2);
        Assert.False(room.Rubbing.IsPlaying);
    }
}
