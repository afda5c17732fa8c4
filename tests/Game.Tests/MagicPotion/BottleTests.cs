/*
 * Drives single bottles of the potion scene through press, carry, pour and return, and checks what
 * controls the bottle at each moment. Each test builds its own PotionKitchen and waits in
 * UntilMission before anything else, because Wanted and Unwanted are worked out from the slots
 * that the first recipe fills. It then acts through the headless pointer, or calls PotionScript
 * directly to reach one step alone. The checks read the bottle's PotionScript, its
 * ItemDragFoodMaker and its collider against the manager's shared pouring flag.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Games.DragDrop;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

public class BottleTests
{
    [Fact]
    public void A_held_bottle_takes_the_games_drag_rate_and_its_area_and_gives_both_back_when_let_go()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Unwanted;
        var area = k.Bottle(p).GetComponent<BoxCollider2D>()!;
        Assert.False(area.Enabled);
        // Read before the press, because pressing replaces this rate with the manager's
        // potionsDraggingSpeed and the last checks need the old value.
        float own = k.Drag(p).draggingSpeed;
        k.Host.Press(GameRun.Screen(k.Bottle(p)));
        Assert.True(k.Script(p).holdingThisPotion);
        Assert.True(area.Enabled);
        Assert.Equal(k.Manager.potionsDraggingSpeed, k.Drag(p).draggingSpeed);
        Assert.Equal(1, k.Run.Plays("ItemPick"));
        k.Host.Release();
        Assert.False(area.Enabled);
        Assert.Equal(own, k.Drag(p).draggingSpeed);
        Assert.True(k.Drag(p).returningToStartPosition);
    }

    [Theory]
    [InlineData(false)] // on the way to the pouring point
    [InlineData(true)]  // while it is tipped over the cauldron
    public void Letting_go_during_the_flight_or_the_pour_stops_neither_and_the_bottle_goes_home_afterwards(bool whileTipped)
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Wanted[0];
        var home = k.Bottle(p).Transform.Position;
        var point = k.Manager.potionPouringPosition!.Transform.Position;
        k.CarryToMixer(p);
        // The carry leaves the finger over the mixer, but the bottle follows at a limited rate, so
        // it gets up to 60 more frames to arrive and start.
        Assert.True(k.Host.RunUntil(() => k.Script(p).pouring, 60));
        var animator = k.Bottle(p).GetComponent<Engine.Animation.Animator>()!;
        // One case waits for the animator to reach the pouring state; the other lets go only three
        // frames into the flight.
        if (whileTipped) Assert.True(k.Host.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(PotionScript.PourState), 120));
        else k.Host.Step(3);
        k.Host.Release();
        Assert.True(k.Script(p).pouring);
        // X and Y are compared exactly, so the flight has to land on the point and not merely near
        // it. Depth is checked apart, since it comes from PourDepth and not from the point.
        Assert.True(k.Host.RunUntil(() => k.Bottle(p).Transform.Position.X == point.X && k.Bottle(p).Transform.Position.Y == point.Y, 120));
        Assert.Equal(PotionScript.PourDepth, k.Bottle(p).Transform.Position.Z);
        Assert.True(k.Host.RunUntil(() => !k.Script(p).pouring, 60));
        // The bottle is Wanted[0], so slot 0 is the one that has to be ticked, although the finger
        // left early.
        Assert.True(k.Slot(0).potionUsed);
        Assert.True(k.Host.RunUntil(() => !k.Drag(p).returningToStartPosition, 300));
        Assert.Equal(home.X, k.Bottle(p).Transform.Position.X, 0.5f);
        Assert.Equal(home.Y, k.Bottle(p).Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_finger_still_down_after_the_pour_keeps_the_bottle_at_the_pouring_point_until_it_lifts()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Wanted[0];
        k.CarryToMixer(p);
        Assert.True(k.Host.RunUntil(() => k.Script(p).pouring, 60));
        Assert.True(k.Host.RunUntil(() => !k.Script(p).pouring, 200));
        // The pour itself ends the hold: no release has been sent yet, and still the drag no
        // longer counts the bottle as held.
        Assert.False(k.Drag(p).isHoldingItem);
        var at = k.Bottle(p).Transform.Position;
        // Half a second of frames with the finger down shows that the end of the pour does not
        // start the way home; only the release below does.
        k.Host.Step(30);
        Assert.Equal(at, k.Bottle(p).Transform.Position);
        k.Host.Release();
        Assert.True(k.Host.RunUntil(() => !k.Drag(p).returningToStartPosition, 300));
        Assert.NotEqual(at, k.Bottle(p).Transform.Position);
    }

    [Fact]
    public void A_bottle_within_a_twentieth_of_the_pouring_point_pours_where_it_is_without_moving_to_depth_ten()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Wanted[0];
        var point = k.Manager.potionPouringPosition!.Transform.Position;
        // An offset of 0.03 is inside the 0.05 limit, and depth 0 differs from PourDepth, so any
        // flight to the point would show up as a changed position.
        var near = new Vector3(point.X + 0.03f, point.Y, 0f);
        k.Bottle(p).Transform.Position = near;
        k.Script(p).GoToPouringPositionAndPour();
        // The flag has to be up as soon as the call returns, before a single frame has run.
        Assert.True(k.Manager.pouringSequenceStarted);
        k.Host.Step();
        Assert.Equal(near, k.Bottle(p).Transform.Position);
        k.Run.Seconds(0.4f);
        Assert.True(k.Slot(0).potionUsed);
        Assert.Equal(near.Z, k.Bottle(p).Transform.Position.Z);
    }

    [Fact]
    public void A_second_bottle_pressed_during_a_pour_follows_at_its_own_rate_with_its_area_off_and_cannot_pour()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int first = k.Wanted[0], second = k.Wanted[1];
        k.CarryToMixer(first);
        Assert.True(k.Host.RunUntil(() => k.Script(first).pouring, 60));
        k.Host.Release();

        // Taken before the press, so the later comparison shows that pressing during another pour
        // does not hand over the game's rate.
        float own = k.Drag(second).draggingSpeed;
        k.CarryToMixer(second, frames: 10);
        Assert.False(k.Script(second).holdingThisPotion);
        Assert.False(k.Bottle(second).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(own, k.Drag(second).draggingSpeed);
        // The drag still holds the bottle while its PotionScript does not: it follows the finger,
        // but without the area that would set off a pour.
        Assert.True(k.Drag(second).isHoldingItem);
        // The finger stays down over the mixer for two more seconds. The bottle is one the recipe
        // asks for, so slot 1 staying open shows that it was never judged.
        k.Run.Seconds(2f);
        Assert.False(k.Script(second).pouring);
        Assert.False(k.Slot(1).potionUsed);
        k.Host.Release();
    }

    [Fact]
    public void A_bottle_touching_the_mixer_while_another_pours_is_ignored_and_stays_under_the_finger()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Wanted[0];
        // Raised by hand to play the part of another bottle's pour; the trigger is then called
        // directly, so no pointer or frame is involved.
        k.Manager.pouringSequenceStarted = true;
        k.Script(p).OnTriggerEnter2D(k.MixerBottom.GetComponent<BoxCollider2D>()!);
        Assert.False(k.Script(p).pouring);
        // A pour would have taken the rate away; an ignored touch leaves it at startSpeed, which
        // lets the bottle go on following.
        Assert.Equal(k.Script(p).startSpeed, k.Drag(p).draggingSpeed);
    }

    [Fact]
    public void Mission_slots_ignore_presses_and_releases()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        // Slots carry the same PotionScript as bottles, so the mouse handlers exist on them and
        // have to do nothing.
        var slot = k.Slot(0);
        var before = slot.Transform.Position;
        slot.OnMouseDown();
        Assert.False(slot.holdingThisPotion);
        // Set by hand so that the release has something to clear; finding it still true shows that
        // OnMouseUp left the slot alone.
        slot.holdingThisPotion = true;
        slot.OnMouseUp();
        Assert.True(slot.holdingThisPotion);
        Assert.Equal(before, slot.Transform.Position);
    }

    [Theory]
    [InlineData(false)] // the first-visit tutorial
    [InlineData(true)]  // the pause card
    public void A_bottle_under_a_pop_up_cannot_be_picked_up_through_it(bool pause)
    {
        // The flag serves both cases: false leaves the tutorial unseen, so it opens by itself,
        // while true keeps it away and the pause card is opened below.
        using var k = new PotionKitchen(tutorialSeen: pause);
        k.UntilMission();
        if (pause) k.Run.Menu.PauseGame();
        k.Run.Seconds(1f);
        int p = k.Wanted[0];
        k.Host.Press(GameRun.Screen(k.Bottle(p)));
        Assert.False(k.Drag(p).isHoldingItem);
        Assert.False(k.Script(p).holdingThisPotion);
        k.Host.Release();
        // A release that follows no real hold must not send the bottle home either.
        Assert.False(k.Drag(p).returningToStartPosition);
    }

    [Fact]
    public void A_bottle_held_when_the_window_is_minimised_lets_go_for_good_and_cannot_pour_on_its_way_home()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Unwanted;
        // Carried over the top of the cauldron to its far side, so the way home crosses its mouth.
        var from = GameRun.Screen(k.Bottle(p));
        var high = new Vector2(from.X, 1000);
        var beyond = new Vector2(1850, 1000);
        // The finger stays down through all three legs: up to 1000, across to 1850, then down to
        // 440. A straight path could touch the mixer and start a pour too early.
        k.Host.Drag(from, high, release: false);
        Follow(k, high, beyond);
        Follow(k, beyond, new Vector2(1850, 440));
        // The pointer has arrived, but the bottle trails behind it and needs these frames to catch
        // up.
        k.Host.Step(30);
        Assert.False(k.Script(p).pouring);

        k.Run.Runtime.SetPaused(true);
        k.Host.Step();
        k.Run.Runtime.SetPaused(false);
        Assert.False(k.Script(p).holdingThisPotion);
        Assert.False(k.Bottle(p).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(k.Script(p).startSpeed, k.Drag(p).draggingSpeed);
        // Stops at whichever comes first, so a pour on the way home ends the wait early and is
        // caught by the next check.
        Assert.True(k.Host.RunUntil(() => k.Script(p).pouring || !k.Drag(p).returningToStartPosition, 400));
        Assert.False(k.Script(p).pouring);
        Assert.False(k.Manager.pouringSequenceStarted);
        k.Host.Release();
    }

    private static void Follow(PotionKitchen k, Vector2 from, Vector2 to)
    {
        // Starts at 1 because the pointer is already at the first point; the last pass gives 30 /
        // 30, exactly the end point.
        for (int i = 1; i <= 30; i++)
        {
            k.Host.PointerAt(Vector2.Lerp(from, to, i / 30f));
            k.Host.Step();
        }
    }

    [Fact]
    public void Flown_back_a_bottle_moves_in_steps_of_the_returning_speed_and_lands_on_its_start()
    {
        using var k = new PotionKitchen();
        k.UntilMission();
        int p = k.Unwanted;
        var start = k.Script(p).startPosition;
        // The offset is about 360.6 units long, the square root of 300² + 200².
        k.Bottle(p).Transform.Position = start + new Vector3(300, 200, 0);
        k.Script(p).ReturnToStartPosition(); // the first step is taken at once
        float moved = Vector3.Distance(start + new Vector3(300, 200, 0), k.Bottle(p).Transform.Position);
        Assert.Equal(k.Manager.potionsReturningSpeed, moved, 0.01f);
        k.Run.Seconds(1f);
        // Compared without tolerance: the last step has to end on the start itself, neither short
        // of it nor past it.
        Assert.Equal(start, k.Bottle(p).Transform.Position);
    }
}
