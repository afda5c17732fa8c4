/*
 * Drags a toy through a classification room and lets it go over bare wall, with or without
 * crossing the clothes spot first, then checks the sound, the cue, the flag and the glide home.
 */
using System.Numerics;
using Engine;
using Game.UI;
using Game.Tests.Shell;

namespace Game.Tests.Classification;

public class WrongSpotTests
{
    private static readonly Vector2 EmptyWall = new(960, 400);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Let_go_over_empty_ground_a_thing_glides_home_sounding_wrong_only_if_it_touched_another_kinds_spot_on_the_way(int mode, bool touchedWrong)
    {
        using var room = new Room(mode);
        using var log = Log.Capture();
        var toy = Room.Thing("Toys");
        // Read before the drag, since the toy must later be compared with the place it started
        // from.
        var home = toy.Transform.LocalPosition;
        var clothes = Room.AreaMiddle(Room.Spot("Clothes"));
        // Up into the clothes spot from straight below it, so the way there crosses no spot of the toy's own kind.
        var via = touchedWrong ? new[] { new Vector2(clothes.X, GameRun.Screen(toy.GameObject).Y), clothes, EmptyWall } : [EmptyWall];

        room.Drop(toy, via);

        Assert.Equal(touchedWrong ? 1 : 0, room.Run.Plays("FailSound"));
        Assert.Equal(touchedWrong, toy.GetComponent<WrongMoveCue>() != null); // seen as well as heard
        Assert.Equal(touchedWrong, toy.wrongSpot);
        Assert.False(log.Contains("Item je na pravom mestu!"));
        Assert.True(toy.Enabled);
        // X and y come back from the start, while z has to be exactly 10 whatever depth the toy
        // had before.
        Assert.Equal(new Vector3(home.X, home.Y, 10), toy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, toy.Transform.LocalScale);
    }
}
