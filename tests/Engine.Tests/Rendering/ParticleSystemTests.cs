/*
 * Runs particle effects whose counts, ages and distances can be worked out by hand. Add makes a
 * system that waits for a call, bursts 20 particles and has a fixed lifetime, speed and seed;
 * tests override what they need through setUp. Most of them advance the effect with Simulate,
 * which takes its own time step. The host is stepped where the game clock, drawing or the stop
 * action matters.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Add(string name, Vector3 position, Action<ParticleSystem>? setUp = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.BurstCount = 20;
        // Equal ends leave no random spread in lifetime or speed, so every particle lives 1 s and
        // leaves at 2 units/s.
        ps.StartLifetimeMin = ps.StartLifetimeMax = 1f;
        ps.StartSpeedMin = ps.StartSpeedMax = 2f;
        ps.RandomSeed = 7;
        // Runs last so that a test's settings win over the defaults above.
        setUp?.Invoke(ps);
        return ps;
    }

    [Fact]
    public void Simulate_moves_the_burst_outwards_and_gravity_pulls_it_down_until_the_particles_die()
    {
        ParticleSystem ps = null!;
        var (host, _) = WorldScene.Load(_ => ps = Add("Splash", new Vector3(1, 1, 0), p => p.GravityModifier = 1f));
        using var h = host;

        // Simulate also starts the system: PlayOnAwake is false here and Play is not called, yet
        // it reports playing afterwards.
        ps.Simulate(0.5f);
        Assert.True(ps.IsPlaying);
        Assert.Equal(20, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            // Every particle is 2 units/s out for 0.5 s, then fallen by g/2 · 0.25.
            var undropped = p.Position + new Vector2(0, 0.5f * ParticleSystem.Gravity * 0.25f);
            // Adding the fall back leaves a circle of radius 1 around the object, so the check
            // holds whichever way a particle flew.
            Assert.Equal(1f, Vector2.Distance(undropped, new Vector2(1, 1)), 3);
            Assert.Equal(0.5f, p.Age, 4);
        }

        // The total of 1.1 s exceeds the 1 s lifetime. With no particles left, the non-looping
        // effect stops by itself.
        ps.Simulate(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Play_on_awake_runs_with_the_game_clock_and_stands_still_at_time_scale_zero()
    {
        ParticleSystem ps = null!;
        var (host, draw) = WorldScene.Load(_ => ps = Add("Sparkles", Vector3.Zero, p => { p.PlayOnAwake = true; p.Loop = true; }));
        using var h = host;
        host.Step();
        Assert.True(ps.IsPlaying);
        float age = ps.Particles[0].Age;
        Assert.True(age > 0);
        var call = Assert.Single(draw.Triangles);
        // Each particle is drawn as 8 triangles of 3 indices, and all 20 share one call: 480
        // indices.
        Assert.Equal(20 * 8 * 3, call.Indices.Length);

        host.Runtime.Time.TimeScale = 0;
        // At scale zero ten frames add no time at all, so the age is compared exactly.
        host.Step(10);
        Assert.Equal(age, ps.Particles[0].Age);

        // What a pause screen does: drive the effect by real time itself.
        ps.Simulate(0.1f);
        // The full 0.1 s counts although TimeScale is still zero, because Simulate does not scale
        // the time it is given.
        Assert.Equal(age + 0.1f, ps.Particles[0].Age, 4);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_and_clear_removes_them()
    {
        ParticleSystem ps = null!;
        // Without a burst the count comes from the rate alone: 50 per second for 0.2 s gives 10
        // particles.
        var (host, _) = WorldScene.Load(_ => ps = Add("Fountain", Vector3.Zero, p => { p.BurstCount = 0; p.EmissionRate = 50; p.Loop = true; }));
        using var h = host;
        ps.Play();
        ps.Simulate(0.2f);
        Assert.Equal(10, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        ps.Simulate(0.2f);
        // The oldest particles are at most 0.4 s old, well within their 1 s lifetime, so an
        // unchanged count means that none died and none were added.
        Assert.Equal(10, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_bursts_every_cycle_and_restart_starts_again()
    {
        ParticleSystem ps = null!;
        var (host, _) = WorldScene.Load(_ => ps = Add("Loop", Vector3.Zero, p =>
        {
            p.Loop = true;
            p.Duration = 0.5f;
            p.BurstCount = 3;
            // The lifetime outlasts the test, so the count is simply three for each burst so far.
            p.StartLifetimeMin = p.StartLifetimeMax = 10f;
        }));
        using var h = host;
        // Cycles begin at 0, 0.5 and 1.0 s, so 1.2 s holds three bursts, or 9 particles.
        ps.Simulate(1.2f);
        Assert.Equal(9, ps.ParticleCount);
        // The restart drops the nine old particles and returns to time zero; 0.1 s then covers
        // only the first burst.
        ps.Simulate(0.1f, restart: true);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void Children_are_simulated_with_their_parent_and_a_finished_effect_can_destroy_its_object()
    {
        ParticleSystem parent = null!, child = null!;
        var (host, _) = WorldScene.Load(_ =>
        {
            parent = Add("Boom", Vector3.Zero, p => p.StopAction = ParticleStopAction.Destroy);
            child = Add("Smoke", Vector3.Zero);
            child.Transform.SetParent(parent.Transform);
        });
        using var h = host;
        parent.Simulate(0.5f);
        Assert.Equal(20, child.ParticleCount);
        Assert.Equal(0.5f, child.Time, 4);

        // Takes the parent alone to 1.5 s, past its particles' lifetime. The destroy action is
        // checked after the next frame has run.
        parent.Simulate(1f, withChildren: false);
        host.Step();
        Assert.True(parent.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_effect_and_start_size_scales_it()
    {
        ParticleSystem a = null!, b = null!;
        var (host, _) = WorldScene.Load(_ =>
        {
            a = Add("A", Vector3.Zero, p => p.StartSizeSpread = 0.5f);
            b = Add("B", Vector3.Zero, p => p.StartSizeSpread = 0.5f);
        });
        using var h = host;
        // Changed before anything is emitted. Size must not disturb the random sequence, so
        // positions match exactly while each particle's size, spread included, doubles.
        b.StartSize *= 2;
        a.Simulate(0.3f);
        b.Simulate(0.3f);
        for (int i = 0; i < a.ParticleCount; i++)
        {
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
            Assert.Equal(a.Particles[i].StartSize * 2, b.Particles[i].StartSize, 5);
        }
    }
}
