/*
 * Checks the rules the mini-games share: stars from a finish time or a score, a tutorial offered
 * once, and the motion of a dragged item. The star tables call the rule objects alone, while the
 * award and tutorial tests start a GameRun because they need its menu. The motion tests load a
 * small scene through WorldItem and compare positions exactly, using rates and frame times that
 * multiply to simple shares.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Game.App;
using Game.Games;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.Games;

public class SharedRulesTests
{
    [Theory]
    // thresholds (three below, two below), finish time, stars (0: no stars call)
    [InlineData(60, 120, 0, 3)]
    [InlineData(60, 120, 59, 3)]
    [InlineData(60, 120, 60, 2)]
    [InlineData(60, 120, 119, 2)]
    [InlineData(60, 120, 120, 0)]
    [InlineData(30, 60, 29, 3)]
    [InlineData(30, 60, 30, 2)]
    [InlineData(30, 60, 59, 2)]
    [InlineData(30, 60, 60, 0)]
    public void Stars_from_a_finish_time(int threeBelow, int twoBelow, int seconds, int stars) =>
        Assert.Equal(stars, new FinishTimeStars(threeBelow, twoBelow).For(seconds));

    /// <summary>
    /// Both score limits are exclusive: 3000 earns nothing and 3001 two stars, 5000 still earns two
    /// and 5001 three.
    /// </summary>
    [Theory]
    [InlineData(3000, 0)]
    [InlineData(3001, 2)]
    [InlineData(5000, 2)]
    [InlineData(5001, 3)]
    public void Stars_from_a_score(int score, int stars) => Assert.Equal(stars, new ScoreStars(5000, 3000).For(score));

    [Fact]
    public void No_stars_call_leaves_the_star_counter_as_it_was()
    {
        using var run = new GameRun(MiniGames.Classification);
        // The counter is static and 7 is a value no award gives, so it shows whether Award wrote
        // to it. A time of 60 is not below 60, so 7 must survive; 30 is below 60 but not below 30,
        // so it becomes 2.
        AnimationEvents.starsToPlay = 7;
        new FinishTimeStars(30, 60).Award(run.Menu, 60);
        Assert.Equal(7, AnimationEvents.starsToPlay);
        new FinishTimeStars(30, 60).Award(run.Menu, 30);
        Assert.Equal(2, AnimationEvents.starsToPlay);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_tutorial_opens_until_its_key_holds_1_and_the_key_is_stored_as_it_opens(int? stored, bool opens)
    {
        var prefs = new MemoryPreferences();
        // A null row leaves the key missing, which must behave like a stored 0.
        if (stored is { } v) prefs.SetInt("AnyGameTut", v);
        using var run = new GameRun(MiniGames.Classification, prefs);
        var tutorial = run.PopUp("PopUpMessage");

        Assert.Equal(opens, TutorialOffer.OfferOnce(run.Prefs, "AnyGameTut", run.Menu, tutorial));
        Assert.Equal(opens, tutorial.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("AnyGameTut"));
        Assert.True(TutorialOffer.Seen(run.Prefs, "AnyGameTut"));
        Assert.False(TutorialOffer.OfferOnce(run.Prefs, "AnyGameTut", run.Menu, tutorial));
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The item is assigned inside the scene builder,
    /// so it exists only once LoadNow has run.
    /// </summary>
    private static (HeadlessHost Host, Transform Item) WorldItem()
    {
        var host = new HeadlessHost();
        Transform? item = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            item = new GameObject("Item").Transform;
        });
        host.Runtime.Scenes.LoadNow(0);
        return (host, item!);
    }

    [Theory]
    // follow rate × frame time: the share of the way to the finger covered in one frame
    [InlineData(6f, 0.5f)]
    [InlineData(120f, 1f)]
    [InlineData(0f, 0f)]
    public void A_world_thing_follows_the_cameras_point_under_the_finger_plus_offset_at_depth_100(float rate, float share)
    {
        var (host, item) = WorldItem();
        using var _ = host;
        // The camera stands at z -10, so depth 100 lies at world z 90. The item starts at the
        // origin, which makes its new position simply the covered share of the target: 6 × 1/12
        // gives half, and 120 × 1/12 = 10 is capped at the whole way.
        var target = Camera.Main!.ScreenToWorldPoint(new Vector3(960 + 108, 540 + 30, 100));
        DragMotion.Follow(item, new Vector2(960 + 108, 540), new Vector3(0, 30, 0), rate, 1f / 12f);
        Assert.Equal(target * share, item.Position);
        Assert.Equal(90f * share, item.Position.Z);
    }

    [Fact]
    public void The_glide_home_runs_at_two_thirds_of_the_rate_at_depth_10_and_ends_on_the_spot_within_0_2()
    {
        var (host, item) = WorldItem();
        using var _ = host;
        item.LocalPosition = new Vector3(3, 0, 10);
        // Two thirds of 9 is 6, and 6 × 1/12 covers half the way, so x goes from 3 to 1.5. The
        // home's own z of 5 is ignored in favour of 10.
        Assert.False(DragMotion.GlideHome(item, new Vector3(0, 0, 5), 9f, 1f / 12f));
        Assert.Equal(new Vector3(1.5f, 0, 10), item.LocalPosition);

        item.LocalPosition = new Vector3(0.3f, 0, 10);
        // The distance is judged after the step: 0.3 is outside 0.2, but half of it, 0.15, is
        // inside, so the item snaps to the spot and the glide reports its end.
        Assert.True(DragMotion.GlideHome(item, new Vector3(0, 0, 5), 9f, 1f / 12f));
        Assert.Equal(new Vector3(0, 0, 10), item.LocalPosition);

        item.LocalPosition = new Vector3(3, 0, 10);
        Assert.False(DragMotion.GlideHome(item, Vector3.Zero, 0f, 1f / 12f));
        Assert.Equal(new Vector3(3, 0, 10), item.LocalPosition);
    }
}
