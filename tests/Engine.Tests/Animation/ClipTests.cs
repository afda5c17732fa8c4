/*
 * Checks animation clips from single tracks up to playback through a clip player. Track tests
 * evaluate keys directly and need no scene. Playback tests load a scene with one player object
 * through a shared builder, start a clip and either step the host or advance the player by hand.
 * Clip events arrive as method calls on a recorder component of the same object, which notes them
 * with the frame number, so both count and timing can be compared.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

/// <summary>
/// Receives clip events, which are matched to these methods by name. Renaming one would break the
/// clips that refer to it by string.
/// </summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// The frame number is stored with the event's argument, so a test can tell a late event from a
    /// punctual one.
    /// </summary>
    public void Hit(string what) => Calls.Add($"{what}@{Time.FrameCount}");
    public void Ping() => Calls.Add($"ping@{Time.FrameCount}");
    public void Hide() => GameObject.SetActive(false);
}

public class ClipTests
{
    /// <summary>
    /// At 1.5 the linear value is halfway from 100 to 50, which is 75. Smooth eases with 3t² - 2t³:
    /// at 0.25 that is 0.1875 - 0.03125 = 0.15625, hence 15.625. Step keeps the earlier key until
    /// the next one is reached exactly. Times before the first key or after the last give the end
    /// values, 0 and 50.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 25f)]
    [InlineData(Interpolation.Linear, 1.5f, 75f)]
    [InlineData(Interpolation.Smooth, 0.25f, 15.625f)]
    [InlineData(Interpolation.Smooth, 0.5f, 50f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Step, 1f, 100f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 9f, 50f)]
    public void Keys_interpolate_and_hold_the_ends(Interpolation mode, float time, float expected)
    {
        // The binding returns null because evaluating a track needs no target object.
        var track = AnimationTrack.Float("", "x", _ => null, mode, (0f, 0f), (1f, 100f), (2f, 50f));
        Assert.Equal(expected, track.EvaluateFloat(time), 3);
    }

    [Fact]
    public void Colour_and_vector_tracks_interpolate_every_channel()
    {
        // The keys are 2 s apart, so time 1 is the midpoint and each channel, alpha included, is
        // half of the second colour.
        var colour = AnimationTrack.Color("", "tint", _ => null, Interpolation.Linear, (0f, Color.Clear), (2f, new Color(1f, 0.5f, 0f, 1f)));
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour.EvaluateColor(1f));
        var scale = AnimationTrack.LocalScale("", Interpolation.Linear, (0f, Vector3.One), (1f, new Vector3(3f, 2f, 1f)));
        Assert.Equal(new Vector3(2f, 1.5f, 1f), scale.EvaluateVector3(0.5f));
    }

    /// <summary>
    /// Tracks find their targets by child path. The third track names a child that does not exist
    /// and must be skipped without stopping the other two.
    /// </summary>
    [Fact]
    public void Clip_tracks_drive_children_and_components_by_path_and_skip_missing_targets()
    {
        var player = BuildPlayer(new AnimationClip("show")
                .Add(AnimationTrack.Active("Child", (0f, false), (0.5f, true)))
                .Add(AnimationTrack.Float<FadeTarget>("Child", "Alpha", (f, v) => f.Alpha = v, Interpolation.Linear, (0f, 0f), (1f, 1f)))
                .Add(AnimationTrack.LocalPosition("No/Such/Child", Interpolation.Linear, (0f, Vector3.Zero), (1f, Vector3.One))),
            out var host, withChild: true);
        using var _ = host;
        var child = player.Transform.Find("Child")!.GameObject;
        player.Play("show");
        host.Step();
        Assert.False(child.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.True(child.ActiveSelf);
        // The extra single step puts the clip slightly past 0.5 s, so alpha is compared to one
        // decimal.
        Assert.Equal(0.5f, child.GetComponent<FadeTarget>()!.Alpha, 1);
        // The clip was made without a length, so it takes the time of its last key, 1 s.
        Assert.Equal(1f, player.GetClip("show")!.Length);
    }

    /// <summary>
    /// Events at time 0 and at the very end are the edge cases: the first fires on the first
    /// advance, the last on the frame that ends the clip. Ten frames run past the end, which would
    /// expose a repeat.
    /// </summary>
    [Fact]
    public void Events_fire_once_each_at_the_frame_that_reaches_them_including_start_and_end()
    {
        var clip = new AnimationClip("beat", 0.1f)
            .AddEvent(0f, "Hit", "start")
            .AddEvent(0.05f, "Hit", "middle")
            .AddEvent(0.1f, "Hit", "end");
        var player = BuildPlayer(clip, out var host);
        using var _ = host;
        var rec = player.GetComponent<EventRecorder>()!;
        host.Step();
        int f0 = host.Runtime.Time.FrameCount;
        player.Play("beat");
        host.Step(10);
        // 1/60 s frames: the first advance reaches 0.0167, the third 0.05, the sixth 0.1.
        Assert.Equal(new[] { $"start@{f0 + 1}", $"middle@{f0 + 3}", $"end@{f0 + 6}" }, rec.Calls);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// Advances by hand so that a single call spans several loops. From 0 to 2.25 the clip passes
    /// 0, 1 and 2 for the start event, 0.5 and 1.5 for the middle one, and 1 and 2 for the end one.
    /// </summary>
    [Fact]
    public void A_frame_that_jumps_over_events_and_loop_ends_fires_each_once_per_pass()
    {
        var clip = new AnimationClip("loop", 1f, loop: true).AddEvent(0f, "Ping").AddEvent(0.5f, "Hit", "half").AddEvent(1f, "Hit", "end");
        var player = BuildPlayer(clip, out var host);
        using var _ = host;
        var rec = player.GetComponent<EventRecorder>()!;
        player.Play("loop");
        player.Advance(2.25f); // three passes begun, two ended
        Assert.Equal(3, rec.Calls.Count(c => c.StartsWith("ping")));
        Assert.Equal(2, rec.Calls.Count(c => c.StartsWith("half")));
        Assert.Equal(2, rec.Calls.Count(c => c.StartsWith("end")));
        // Reaches 2.5, which adds the third middle event and nothing else: 3 + 3 + 2 = 8 calls.
        player.Advance(0.25f);
        Assert.Equal(3, rec.Calls.Count(c => c.StartsWith("half")));
        Assert.Equal(8, rec.Calls.Count);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// Both events share one time and run in the order they were added. Hide switches the object
    /// off first, so Ping must not be delivered, although it was due in the same frame.
    /// </summary>
    [Fact]
    public void An_event_that_switches_its_object_off_ends_the_pass()
    {
        var clip = new AnimationClip("close", 0.1f).AddEvent(0.05f, "Hide").AddEvent(0.05f, "Ping");
        var player = BuildPlayer(clip, out var host);
        using var _ = host;
        var rec = player.GetComponent<EventRecorder>()!;
        player.Play("close");
        host.Step(5);
        Assert.False(player.GameObject.ActiveSelf);
        Assert.Empty(rec.Calls);
    }

    /// <summary>
    /// A misspelt event name would otherwise go unnoticed. The warning names the event, the clip
    /// and the object.
    /// </summary>
    [Fact]
    public void An_event_without_receiver_is_a_warning()
    {
        var player = BuildPlayer(new AnimationClip("c", 0.1f).AddEvent(0f, "Nobody"), out var host);
        using var _ = host;
        using var cap = Log.Capture();
        player.Play("c");
        host.Step();
        Assert.Contains("Animation event 'Nobody' of clip 'c' has no receiver on 'Player'", cap.At(LogLevel.Warning));
    }

    [Fact]
    public void The_clip_player_plays_by_name_for_the_clip_length_and_refuses_unknown_names()
    {
        var player = BuildPlayer(new AnimationClip("EatFood", 0.5f), out var host);
        using var _ = host;
        player.AddClip(new AnimationClip("MoveFood", 0.2f));
        Assert.False(player.IsPlaying);
        Assert.True(player.Play("EatFood"));
        Assert.True(player.IsPlayingClip("EatFood"));
        // The clip lasts 0.5 s: it still plays after 0.45 s and has ended after 0.55 s.
        host.StepSeconds(0.45f);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(player.IsPlaying);

        Assert.True(player.Play("MoveFood"));
        Assert.False(player.IsPlayingClip("EatFood"));
        using var cap = Log.Capture();
        // A refused name returns false and leaves the running clip untouched.
        Assert.False(player.Play("Missing"));
        Assert.Null(player.GetClip("Missing"));
        Assert.True(player.IsPlayingClip("MoveFood"));
    }

    /// <summary>
    /// No clip name is passed and no frame is stepped: activation at the end of the scene load is
    /// enough to start the clip.
    /// </summary>
    [Fact]
    public void Play_automatically_starts_the_default_clip_when_the_object_becomes_active()
    {
        ClipPlayer p = null!;
        using var host = TestScene.Load(_ =>
        {
            var go = new GameObject("Gate");
            p = go.AddComponent<ClipPlayer>();
            p.AddClip(new AnimationClip("LoadingGateOpen", 1f));
            p.PlayAutomatically = true;
        });
        Assert.True(p.IsPlayingClip("LoadingGateOpen"));
    }

    /// <summary>
    /// Loads a scene with one player that already holds the clip but is not playing it. The host
    /// comes back through the out parameter, and the caller must dispose it. The recorder is added
    /// in all cases; the child with a fade target is added on request.
    /// </summary>
    private static ClipPlayer BuildPlayer(AnimationClip clip, out HeadlessHost host, bool withChild = false)
    {
        ClipPlayer p = null!;
        host = TestScene.Load(_ =>
        {
            var go = new GameObject("Player");
            p = go.AddComponent<ClipPlayer>();
            p.AddClip(clip);
            go.AddComponent<EventRecorder>();
            if (withChild)
            {
                var child = new GameObject("Child");
                child.Transform.SetParent(go.Transform, false);
                child.AddComponent<FadeTarget>();
            }
        });
        return p;
    }
}
