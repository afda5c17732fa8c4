/*
 * Checks what happens to a thing when it is held over spots and let go, in the three modes of the
 * classification game. Room supplies the gestures: Carry ends with the thing still held, so hover
 * flags can be read, and Drop also releases it and waits. A thing on a right spot is parented to
 * it and stops being draggable; otherwise it glides back to its place in the set. Log texts, sound
 * counts and the static counter show which of the two happened.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Games.DragDrop;
using Game.Tests.Shell;

namespace Game.Tests.Classification;

public class SettlingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_thing_let_go_on_its_spot_settles_the_way_its_mode_does_and_can_no_longer_be_dragged(int mode)
    {
        using var room = new Room(mode);
        using var log = Log.Capture();
        var toy = Room.Thing("Toys");
        var spot = Room.FreeSpot("Toys");
        int before = ClassificationSceneManager.gameOverCounter;

        room.Carry(toy, Room.AreaMiddle(spot));
        // The flags and the enlarged scale exist only during the hold, so they are checked before
        // the release.
        Assert.True(toy.isHoldingItem && toy.rightSpot);
        Assert.Equal(new Vector3(1.25f, 1.25f, 1f), toy.Transform.LocalScale);
        Assert.Equal(1, room.Run.Plays("ItemPick"));
        room.Host.Release();

        Assert.True(log.Contains("Item je na pravom mestu!"));
        Assert.Equal(1, room.Run.Plays("ItemDrop"));
        Assert.NotNull(GameObject.Find("Canvas/Sparkles/Star0")); // seen as well as heard
        Assert.Equal(before - 1, ClassificationSceneManager.gameOverCounter);
        Assert.False(toy.Enabled);
        Assert.Same(spot.Transform, toy.Transform.Parent);
        // The thing is now a child of the spot, so these are positions relative to it: the middle
        // of its trigger area in mode 0, its origin in mode 1 and 60 units above that in mode 2.
        var expected = mode switch
        {
            0 => new Vector3(spot.GetComponent<BoxCollider2D>()!.Offset, 0f),
            1 => Vector3.Zero,
            _ => new Vector3(0f, 60f, 0f),
        };
        Assert.Equal(expected, toy.Transform.LocalPosition);

        if (mode == 1)
        {
            // It stays on its spot, full size, and neither it nor the spot feels anything more.
            room.Host.Step(60);
            Assert.False(toy.IsDestroyed);
            Assert.Equal(Vector3.One, toy.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, toy.Transform.LocalPosition);
            Assert.False(spot.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.False(toy.GetComponent<CircleCollider2D>()!.Enabled);
            return;
        }

        // Shrinking away: a tenth off every 0.02 s, nine steps from full size, then gone.
        var seen = new List<float> { toy.Transform.LocalScale.X };
        // A scale is noted only when it differs from the last one, since a frame may pass without
        // a shrinking step. The first reading is already 0.9, because one step has been taken by
        // the time the release returns.
        while (!toy.GameObject.IsDestroyed && seen.Count < 100)
        {
            room.Host.Step();
            if (!toy.GameObject.IsDestroyed && toy.Transform.LocalScale.X != seen[^1]) seen.Add(toy.Transform.LocalScale.X);
        }
        Assert.True(toy.GameObject.IsDestroyed);
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f], seen.Select(s => MathF.Round(s, 3)));
        // The depth scale is left out of the shrinking.
        Assert.Equal(1f, toy.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_thing_held_over_any_part_of_its_places_picture_is_over_its_place(int mode)
    {
        // A child aims at the picture: the toy box with toys peeking over its rim, the whole wardrobe,
        // the whole basket. Held with its middle anywhere well inside that picture, the thing is there.
        using var room = new Room(mode);
        foreach (var kind in new[] { "Toys", "Clothes", "Food" })
        {
            var thing = Room.Thing(kind);
            var spot = Room.FreeSpot(kind);
            var middle = GameRun.Screen(spot);
            // 0.4 of the full size is 80 percent of the way from the middle to the edge: a picture
            // 200 wide is probed 80 to either side.
            var half = ((RectTransform)spot.Transform).SizeDelta * 0.4f;
            foreach (var point in new[] { middle + new Vector2(0, half.Y), middle - new Vector2(0, half.Y), middle + new Vector2(half.X, 0), middle - new Vector2(half.X, 0) })
            {
                room.Carry(thing, point);
                Assert.True(thing.rightSpot && thing.target?.Tag == kind, $"{kind} held at {point - middle} from the middle of {spot.Name}");
                // Let go over open floor, the thing glides home, so the next point starts from the
                // same state with the spot still free.
                room.Carry(thing, new Vector2(960, 400));
                room.Host.Release();
                room.Host.Step(90);
            }
        }
    }

    [Fact]
    public void Over_a_spot_of_its_own_kind_and_one_of_another_at_once_a_thing_is_placed()
    {
        using var room = new Room(mode: 1);
        var toy = Room.Thing("Toys");
        var own = Room.Spot("Toys", 1);
        var other = Room.Spot("Clothes", 0);
        // Neighbouring spots: halfway between them the thing's area overlaps both.
        var between = (Room.AreaMiddle(own) + Room.AreaMiddle(other)) / 2;
        // The thing first moves sideways at its own height and then straight to the midpoint, so
        // it arrives between the two spots instead of slanting across the row.
        room.Carry(toy, new Vector2(between.X, GameRun.Screen(toy.GameObject).Y), between);
        Assert.True(toy.rightSpot && toy.wrongSpot);

        room.Host.Release();

        // With both flags set the right spot wins, and the wrong one does not even cause the fail
        // sound.
        Assert.Same(own.Transform, toy.Transform.Parent);
        Assert.Equal(0, room.Run.Plays("FailSound"));
    }

    [Fact]
    public void Leaving_one_of_two_touching_spots_of_its_kind_a_thing_keeps_the_one_it_is_still_over()
    {
        using var room = new Room(mode: 1);
        using var log = Log.Capture();
        var toy = Room.Thing("Toys");
        var first = Room.Spot("Toys", 0);
        var second = Room.Spot("Toys", 1);
        var between = (Room.AreaMiddle(first) + Room.AreaMiddle(second)) / 2;

        // The last leg leaves the first spot while the thing is already over the second, so the
        // exit must not clear the spot it is still on.
        room.Drop(toy, new Vector2(between.X, GameRun.Screen(toy.GameObject).Y), between, Room.AreaMiddle(second));

        // Shows that the exit really took place; without it the parent check below would not cover
        // the case.
        Assert.True(log.Contains("Exited right area"));
        Assert.True(log.Contains("Item je na pravom mestu!"));
        Assert.Same(second.Transform, toy.Transform.Parent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Another_thing_is_never_a_spot_neither_of_its_own_kind_nor_of_another(int mode)
    {
        using var room = new Room(mode, set: 0);
        using var log = Log.Capture();
        // Set 0 holds two toys, with the clothes between them on the floor.
        var toy = Room.Thing("Toys", 0);
        var otherToy = Room.Thing("Toys", 1);
        var clothes = Room.Thing("Clothes");
        var home = toy.Transform.LocalPosition;

        // The path crosses the clothes and ends on the other toy, so one drop covers a thing of
        // another kind and one of its own.
        room.Drop(toy, GameRun.Screen(clothes.GameObject), GameRun.Screen(otherToy.GameObject));

        Assert.False(log.Contains("Entered right area"));
        Assert.False(log.Contains("Item je na pravom mestu!"));
        Assert.Equal(0, room.Run.Plays("FailSound") + room.Run.Plays("ItemDrop"));
        Assert.True(toy.Enabled);
        Assert.Same(Room.Manager.itemSets[0].Transform, toy.Transform.Parent);
        // The glide home restores X and Y but leaves Z at 10, so the full starting position cannot
        // be compared.
        Assert.Equal(new Vector3(home.X, home.Y, 10), toy.Transform.LocalPosition);
        // Set 0 holds four things, and the counter still stands at four because nothing was
        // placed.
        Assert.Equal(4, ClassificationSceneManager.gameOverCounter);
    }

    [Fact]
    public void The_application_pausing_while_a_thing_is_held_sends_it_home()
    {
        using var room = new Room(mode: 0);
        var toy = Room.Thing("Toys");
        var home = toy.Transform.LocalPosition;
        room.Carry(toy, new Vector2(960, 400));

        room.Run.Runtime.SetPaused(true);
        room.Run.Runtime.SetPaused(false);
        // The pause itself has to end the hold: the pointer is still down here and is released
        // only after the glide, when it must change nothing.
        Assert.False(toy.isHoldingItem);
        Assert.Equal(Vector3.One, toy.Transform.LocalScale);
        room.Host.Step(90);
        room.Host.Release();

        Assert.Equal(new Vector3(home.X, home.Y, 10), toy.Transform.LocalPosition);
        Assert.True(toy.Enabled);
    }
}
