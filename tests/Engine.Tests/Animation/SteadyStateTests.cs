/*
 * Guards the per-frame path of animators, clip players and audio sources against garbage. It loads
 * twenty objects that carry all three, lets them run until start-up work is over, and then
 * requires that a further stretch of frames allocates no bytes on the current thread.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class SteadyStateTests
{
    [Fact]
    public void Playing_animators_clip_players_and_sounds_allocate_nothing_per_frame()
    {
        var controller = PanelAnimations.OpenClose(new PanelAnimationOptions { TargetPath = "" });
        var loop = new AnimationClip("spin", 0.5f, loop: true)
            .Add(AnimationTrack.LocalRotation("", Interpolation.Smooth, (0f, 0f), (0.5f, 360f)))
            .AddEvent(0.25f, "Tick");
        using var host = TestScene.Load(_ =>
        {
            for (int i = 0; i < 20; i++)
            {
                var go = new GameObject("P" + i);
                var a = go.AddComponent<Animator>();
                a.Controller = controller;
                // Even objects open and odd ones stay closed, so both panel states are covered.
                a.SetBool("IsOpen", i % 2 == 0);
                var p = go.AddComponent<ClipPlayer>();
                p.AddClip(loop);
                p.PlayAutomatically = true;
                go.AddComponent<Ticker>();
                var s = go.AddComponent<AudioSource>();
                s.Clip = AudioClip.Silent("hum", 0.3f);
                s.Loop = true;
            }
        });
        // 120 frames are 2 s: the panels settle, and the 0.5 s and 0.3 s loops wrap several times.
        // One-time allocations fall before the measurement.
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Ticker : Behaviour
    {
        public int ticks;
        /// <summary>
        /// Receives the looping clip's event, so that event dispatch is part of what is measured.
        /// Counting in a field adds no allocation of its own.
        /// </summary>
        public void Tick() => ticks++;
    }
}
