/*
 * Runs animator controllers on a headless host and checks which state is current, what pose has
 * been written and which parameters remain. A test builds its controller and loads a scene that
 * holds the animator, mostly through the shared helper. It then sets parameters and steps the
 * host, because transitions are taken and time advances while frames run. The expected numbers
 * rest on frames of 1/60 s. The host is handed to the test, which disposes it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

/// <summary>
/// Stands in for a panel's fadeable graphic. Alpha starts at 1, so a test that reads 0 proves that
/// the animation wrote it.
/// </summary>
public sealed class FadeTarget : Behaviour, IFadeable
{
    public float Alpha { get; set; } = 1f;
}

public class AnimatorTests
{
    /// <summary>
    /// Loads a one-object scene and returns its host and animator. The caller owns the host and
    /// must dispose it. The optional callback receives the animated object while the scene is still
    /// being built, so children added there exist before the animator first looks for its targets.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) WithAnimator(AnimatorController controller, Action<GameObject>? extra = null)
    {
        // Filled in by the scene callback, which has run by the time the load returns; the null
        // never reaches a caller.
        Animator a = null!;
        var host = TestScene.Load(_ =>
        {
            var go = new GameObject("Animated");
            a = go.AddComponent<Animator>();
            a.Controller = controller;
            extra?.Invoke(go);
        });
        return (host, a);
    }

    /// <summary>
    /// Follows one panel through closed, open and closed again. Scale and alpha are read from the
    /// child named by the target path, not from the animator's own object.
    /// </summary>
    [Fact]
    public void IsOpen_plays_the_panel_open_and_closed_and_a_fresh_panel_shows_closed()
    {
        FadeTarget fade = null!;
        var (host, a) = WithAnimator(PanelAnimations.OpenClose(new PanelAnimationOptions { TargetPath = "AnimationHolder" }), go =>
        {
            var holder = new GameObject("AnimationHolder");
            holder.Transform.SetParent(go.Transform, false);
            fade = holder.AddComponent<FadeTarget>();
        });
        using var _ = host;
        var holder = fade.Transform;
        // No parameter has been set yet, so this frame shows the pose of the default state: scale
        // zero and alpha 0, although the fade target began at 1.
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName(PanelAnimations.ClosedState));
        Assert.Equal(Vector3.Zero, holder.LocalScale);
        Assert.Equal(0f, fade.Alpha);

        a.SetBool("IsOpen", true);
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        // One frame into the opening the scale must lie strictly between the end poses. This
        // catches both an animation that has not started and one that jumps straight to its end.
        Assert.InRange(holder.LocalScale.X, 0.001f, 0.9f);
        // 0.3 s is 18 frames, enough for the opening to finish, so the end pose can be compared
        // exactly.
        host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, holder.LocalScale);
        Assert.Equal(1f, fade.Alpha);

        a.SetBool("IsOpen", false);
        host.StepSeconds(0.3f);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("MainMenuClosed", info.Name);
        // A finished state without a way out stays current, and its normalized time is at least 1.
        // Code that waits for a panel to close can rely on that.
        Assert.True(info.NormalizedTime >= 1f);
        Assert.Equal(Vector3.Zero, holder.LocalScale);
        Assert.Equal(0f, fade.Alpha);
    }

    /// <summary>
    /// Switching the object off discards the animator's run-time data. The panel was fully open
    /// with IsOpen true, yet after reactivation the parameter is back at its default and the closed
    /// pose is in place without a frame in between.
    /// </summary>
    [Fact]
    public void A_panel_switched_off_and_on_again_starts_closed_with_its_parameters_reset()
    {
        // No target path is given here, so the pose lands on the animator's own transform, which
        // the last assertion reads.
        var (host, a) = WithAnimator(PanelAnimations.OpenClose());
        using var _ = host;
        a.SetBool("IsOpen", true);
        host.StepSeconds(0.5f);
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.False(a.GetBool("IsOpen"));
        Assert.Equal("MainMenuClosed", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
    }

    /// <summary>
    /// Guards the case where a parameter is set before the animated child exists. The targets must
    /// not be bound for good at that moment, or the holder would be missed and stay at full scale.
    /// </summary>
    [Fact]
    public void A_panel_closed_while_its_scene_is_built_hides_children_added_after_that()
    {
        Transform holder = null!;
        using var host = TestScene.Load(_ =>
        {
            var panel = new GameObject("PopUp");
            var a = panel.AddComponent<Animator>();
            a.Controller = PanelAnimations.OpenClose(new PanelAnimationOptions { TargetPath = "AnimationHolder" });
            // Touches the animator while the panel has no children; the holder is added just after
            // this call.
            a.SetBool("IsOpen", false);
            holder = new GameObject("AnimationHolder").Transform;
            holder.SetParent(panel.Transform, false);
        });
        // No frame has been stepped, so the closed pose must already be applied by the end of the
        // scene load. Otherwise the panel would be visible for a frame.
        Assert.Equal(Vector3.Zero, holder.LocalScale);
    }

    /// <summary>
    /// Once its clip has ended, a state leaves the transform to other code. The open clip is over
    /// after 0.5 s, so the scale of 2 set by hand must survive the next frame instead of being
    /// pulled back to 1.
    /// </summary>
    [Fact]
    public void A_finished_state_stops_writing_its_pose()
    {
        var (host, a) = WithAnimator(PanelAnimations.OpenClose());
        using var _ = host;
        a.SetBool("IsOpen", true);
        host.StepSeconds(0.5f);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Step();
        Assert.Equal(new Vector3(2, 2, 1), a.Transform.LocalScale);
    }

    /// <summary>
    /// Builds a two-state machine: a looping Idle that leaves on the trigger Go, and a 0.25 s Jump
    /// that returns on its own. Jump has no transition on Go, which lets a test leave the trigger
    /// pending.
    /// </summary>
    private static AnimatorController JumpController()
    {
        var c = new AnimatorController("Jumper").AddTrigger("Go");
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        var jump = c.AddState("Jump", new AnimationClip("jump", 0.25f));
        idle.AddTransition(jump).OnTrigger("Go");
        jump.AddTransition(idle); // no condition: leaves when the clip has played
        return c;
    }

    /// <summary>
    /// Covers both ways a trigger is cleared: being used by a transition, and an explicit reset
    /// before any frame has seen it.
    /// </summary>
    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_takes()
    {
        var (host, a) = WithAnimator(JumpController());
        using var _ = host;
        host.Step();
        a.SetTrigger("Go");
        host.Step();
        Assert.Equal("Jump", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(a.IsTriggerSet("Go"));

        // 0.25 s is 15 frames, the whole length of Jump. The further single step leaves room for
        // the transition back to be taken.
        host.StepSeconds(0.25f);
        host.Step();
        Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo(0).Name);
        // A full second in Idle shows that the used trigger does not start a second jump.
        host.StepSeconds(1f);
        Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo(0).Name);

        a.SetTrigger("Go");
        a.ResetTrigger("Go");
        host.Step();
        Assert.Equal("Idle", a.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// The first Go starts a jump and is used up. The second is set during that jump and stays
    /// pending. When Jump ends, Idle is entered and its transition takes the waiting trigger, so
    /// the animator is in Jump again and Go is clear.
    /// </summary>
    [Fact]
    public void A_trigger_set_while_its_state_cannot_use_it_waits_until_it_can()
    {
        var (host, a) = WithAnimator(JumpController());
        using var _ = host;
        a.SetTrigger("Go");
        host.Step();
        a.SetTrigger("Go"); // during the jump: Jump has no transition on it
        host.StepSeconds(0.25f);
        host.Step(2);
        Assert.Equal("Jump", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(a.IsTriggerSet("Go"));
    }

    [Fact]
    public void Play_starts_a_state_from_its_beginning_even_when_it_is_playing()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        // A full turn in one second makes the numbers easy to follow: normalized time 0.5 is 180
        // degrees.
        c.AddState("Spin", new AnimationClip("spin", 1f).Add(AnimationTrack.LocalRotation("", Interpolation.Linear, (0f, 0f), (1f, 360f))));
        var (host, a) = WithAnimator(c);
        using var _ = host;
        a.Play("Spin", 0, 0f);
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(180f, a.Transform.LocalRotation, 1);

        a.Play("Spin", 0, 0f);
        host.Step();
        // The restart puts the time back to 0 and one frame adds 1/60. Had the second call been
        // ignored, the value would be about 0.517.
        Assert.Equal(1f / 60f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // A state answers to its layer-qualified name as well as to its short one.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Spin"));
        Assert.False(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        a.Play("Spin", 0, 0.75f);
        host.Step();
        // The third argument is a normalized start time, so one frame later the state is at 0.75 +
        // 0.0167 = 0.7667.
        Assert.Equal(0.75f + 1f / 60f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        using var cap = Log.Capture();
        // An unknown state name is logged and leaves the current state playing; it does not throw.
        a.Play("Nope");
        Assert.Equal("Spin", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Contains("Animator on 'Animated': no state 'Nope'", cap.Texts);
    }

    [Fact]
    public void Float_and_integer_conditions_and_exit_time_gate_transitions()
    {
        // Lives starts at 3 so that the any-state transition, which waits for 0, is not taken on
        // the first frame.
        var c = new AnimatorController().AddFloat("Speed").AddInteger("Lives", 3);
        var walk = c.AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        var run = c.AddState("Run");
        var dead = c.AddState("Dead", new AnimationClip("dead", 1f));
        // Both gates must hold. Speed is 3 from the start, but the exit time keeps Walk current
        // until half of its 1 s clip has played: at 0.25 s it stays, at 0.55 s it has left.
        walk.AddTransition(run).When("Speed", AnimatorConditionMode.Greater, 2f).AfterExitTime(0.5f);
        c.BaseLayer.AddAnyStateTransition(dead).When("Lives", AnimatorConditionMode.Equals, 0);
        var (host, a) = WithAnimator(c);
        using var _ = host;
        a.SetFloat("Speed", 3f);
        host.StepSeconds(0.25f);
        Assert.Equal("Walk", a.GetCurrentAnimatorStateInfo(0).Name); // before the exit time
        host.StepSeconds(0.3f);
        Assert.Equal("Run", a.GetCurrentAnimatorStateInfo(0).Name);
        a.SetInteger("Lives", 0);
        host.Step();
        Assert.Equal("Dead", a.GetCurrentAnimatorStateInfo(0).Name);
        host.Step(); // from any state, but not to itself again
        // Two frames in Dead give 2/60. If the any-state transition could re-enter its own target,
        // Lives would still be 0, the state would restart and the time would fall short of this.
        Assert.Equal(2f / 60f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Two animators share one controller and differ in their clock alone. At time scale 0 the
    /// game-time one stays at 0, while the real-time one reaches 0.5 and moves its object half of
    /// the 100 units. With the scale back at 1, the first begins to move.
    /// </summary>
    [Fact]
    public void A_real_time_animator_runs_at_time_scale_zero_while_a_game_time_one_stands_still()
    {
        Animator game = null!, real = null!;
        var clip = new AnimationClip("move", 1f).Add(AnimationTrack.LocalPosition("", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(100, 0, 0))));
        var c = new AnimatorController();
        c.AddState("Move", clip);
        using var host = TestScene.Load(_ =>
        {
            game = new GameObject("Game").AddComponent<Animator>();
            game.Controller = c;
            real = new GameObject("Real").AddComponent<Animator>();
            real.Controller = c;
            real.UnscaledTime = true;
        });
        host.Runtime.Time.TimeScale = 0f;
        host.StepSeconds(0.5f);
        Assert.Equal(0f, game.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(0.5f, real.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(50f, real.Transform.LocalPosition.X, 1);
        host.Runtime.Time.TimeScale = 1f;
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, game.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// The controller is shared, read-only data as far as instances go: opening the first clone
    /// must leave the second closed, in its parameter, its state and its pose.
    /// </summary>
    [Fact]
    public void Clones_share_the_controller_but_not_parameters_or_state()
    {
        var c = PanelAnimations.OpenClose();
        var template = GameObject.CreateTemplate("Panel");
        template.AddComponent<Animator>().Controller = c;
        Animator first = null!, second = null!;
        using var host = TestScene.Load(_ =>
        {
            first = GameObject.Instantiate(template).GetComponent<Animator>()!;
            second = GameObject.Instantiate(template).GetComponent<Animator>()!;
        });
        first.SetBool("IsOpen", true);
        host.StepSeconds(0.5f);
        Assert.Same(first.Controller, second.Controller);
        Assert.True(first.GetBool("IsOpen"));
        Assert.False(second.GetBool("IsOpen"));
        Assert.Equal("Open", first.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("MainMenuClosed", second.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, second.Transform.LocalScale);
    }

    /// <summary>
    /// Setting a parameter that the controller does not declare still stores the value, so it can
    /// be read back. The warning appears for the first call and not for the repeat, which keeps
    /// per-frame callers from flooding the log.
    /// </summary>
    [Fact]
    public void Parameters_outside_the_controller_are_kept_with_one_warning()
    {
        var (host, a) = WithAnimator(new AnimatorController("Empty"));
        using var _ = host;
        using var cap = Log.Capture();
        a.SetBool("Missing", true);
        a.SetBool("Missing", true);
        Assert.True(a.GetBool("Missing"));
        Assert.Single(cap.At(LogLevel.Warning));
    }
}
