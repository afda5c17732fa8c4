/*
 * Checks coroutines, delayed calls and messages sent by method name, through a component whose
 * routines write their progress into a log. Make loads a scene with one such component and steps
 * one frame, so each test begins with an object that is already running. The tests start routines,
 * advance the host by frames or seconds, and read the log to see what ran and what was held back
 * or stopped. The log belongs to the instance, so tests do not share it.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public sealed class Waiter : Behaviour
{
    public readonly List<string> log = new();

    public IEnumerator Seconds(float s)
    {
        // Runs inside the StartCoroutine call, since a routine is advanced to its first yield at
        // once.
        log.Add("begin");
        yield return new WaitForSeconds(s);
        log.Add("after " + s);
    }

    public IEnumerator RealSeconds(float s)
    {
        yield return new WaitForSecondsRealtime(s);
        log.Add("real " + s);
    }

    /// <summary>
    /// Has no end of its own: it adds one entry per frame until the engine stops it, so a log that
    /// no longer grows shows that it was stopped.
    /// </summary>
    public IEnumerator Frames()
    {
        for (int i = 0; ; i++)
        {
            log.Add("frame " + Time.FrameCount);
            yield return null;
        }
    }

    public IEnumerator Outer()
    {
        log.Add("outer in");
        // Yields the inner enumerator itself, without StartCoroutine. The engine runs it to its
        // end before this routine goes on.
        yield return Seconds(0.1f);
        log.Add("outer out");
    }

    public void Ping() => log.Add("ping at " + Time.FrameCount);
    public void Say(string word) => log.Add(word);
}

public class RoutineTests
{
    private static (HeadlessHost, Waiter) Make()
    {
        Waiter w = null!;
        var host = TestScene.Load(_ => w = new GameObject("W").AddComponent<Waiter>());
        host.Step();
        return (host, w);
    }

    [Fact]
    public void Time_scale_zero_holds_waits_and_delayed_calls_but_not_real_time_waits()
    {
        var (host, w) = Make();
        // The host comes out of a tuple, so it needs this extra variable to be disposed at the end
        // of the test.
        using var _ = host;
        w.StartCoroutine(w.Seconds(0.5f));
        w.StartCoroutine(w.RealSeconds(0.5f));
        w.Invoke("Ping", 0.5f);
        host.Runtime.Time.TimeScale = 0;
        // Two seconds of frames are far more than the 0.5 s waits, but with the scale at zero game
        // time stands still and only the real-time wait runs out.
        host.StepSeconds(2f);
        Assert.Equal(new[] { "begin", "real 0.5" }, w.log);
        Assert.True(w.IsInvoking("Ping"));

        host.Runtime.Time.TimeScale = 1;
        // No game time passed during the pause, so the whole 0.5 s is still to go; the extra 0.05
        // s is about three frames of margin.
        host.StepSeconds(0.55f);
        Assert.Contains("after 0.5", w.log);
        Assert.Contains(w.log, l => l.StartsWith("ping at"));
    }

    [Fact]
    public void A_wait_of_seconds_resumes_on_the_first_frame_past_its_time()
    {
        var (host, w) = Make();
        using var _ = host;
        float start = host.Runtime.Time.Time;
        w.StartCoroutine(w.Seconds(0.05f));
        host.RunUntil(() => w.log.Contains("after 0.05"));
        float waited = host.Runtime.Time.Time - start;
        // The lower bound allows for float error. The upper one allows a whole extra frame,
        // because a wait can end only on a frame: 0.05 s is three frames of 1/60 s, and rounding
        // may push the resume to the fourth.
        Assert.InRange(waited, 0.05f - 1e-4f, 0.05f + HeadlessHost.FrameTime);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routines_end_with_their_object(string how)
    {
        var (host, w) = Make();
        using var _ = host;
        var co = w.StartCoroutine(w.Frames());
        host.Step(2);
        int before = w.log.Count;
        if (how == "deactivate") w.GameObject.SetActive(false);
        else GameObject.Destroy(w.GameObject);
        host.Step(3);
        Assert.True(co.IsDone);
        // One more entry is accepted, since a destroyed object may still run in the frame that
        // removes it.
        Assert.InRange(w.log.Count, before, before + 1);
        if (how == "deactivate")
        {
            // Switching back on does not bring the old routine back.
            w.GameObject.SetActive(true);
            host.Step(2);
            Assert.InRange(w.log.Count, before, before + 1);
        }
    }

    [Fact]
    public void Disabling_the_component_alone_does_not_stop_its_routines()
    {
        var (host, w) = Make();
        using var _ = host;
        w.StartCoroutine(w.Frames());
        w.Enabled = false;
        host.Step(3);
        // One entry comes from StartCoroutine itself and one from each of the three frames.
        Assert.True(w.log.Count >= 4);
    }

    [Fact]
    public void Nested_routines_named_starts_and_delayed_calls_by_name()
    {
        var (host, w) = Make();
        using var _ = host;
        w.StartCoroutine("Outer");
        // Both entries are there before any step: starting the outer routine also runs the inner
        // one to its first wait.
        Assert.Equal(new[] { "outer in", "begin" }, w.log);
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "outer in", "begin", "after 0.1", "outer out" }, w.log);

        w.StartCoroutine("Seconds", 0.1f);
        w.Invoke("Ping", 0.1f);
        // Cancelled before a frame has passed, so the 0.3 s stepped below must not produce a ping.
        w.CancelInvoke("Ping");
        w.SendMessage("Say", "hello");
        // No method has this name, and by default that passes without an exception.
        w.SendMessage("Nobody");
        host.StepSeconds(0.3f);
        Assert.DoesNotContain(w.log, l => l.StartsWith("ping"));
        Assert.Contains("hello", w.log);
        Assert.Contains("after 0.1", w.log);
    }

    [Fact]
    public void A_missing_receiver_is_an_error_only_when_one_is_required()
    {
        var (host, w) = Make();
        using var _ = host;
        using var cap = Log.Capture();
        w.SendMessage("StartGame");
        Assert.Empty(cap.At(LogLevel.Error));
        w.SendMessage("StartGame", null, requireReceiver: true);
        Assert.Single(cap.At(LogLevel.Error));
    }
}
