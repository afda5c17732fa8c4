/*
 * Covers three small, unrelated components: the clean-up tutorial pop-up, sparkles that keep
 * moving while the game is stopped, and the scaling of trail widths. Each test builds its own
 * scene in a headless host, loads it, steps so that the components can start, and then compares
 * their state. No state is shared between the tests.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.App;
using Game.UI;

namespace Game.Tests.UI;

public class SmallUtilitiesTests
{
    /// <summary>
    /// Null stands for a key that was never stored. The 2 shows that a stored value other than 1
    /// does not count as seen.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_clean_up_tutorial_shows_until_it_has_been_seen(int? stored, bool shown)
    {
        var prefs = new MemoryPreferences();
        if (stored is { } v) prefs.SetInt(TutorialScript.PrefsKey, v);
        using var host = new HeadlessHost(prefs);
        GameObject? popUp = null;
        TutorialScript? script = null;
        host.Runtime.Scenes.Register("MiniGameRoomCleanUp", _ =>
        {
            var canvas = Ui.CreateCanvas();
            canvas.AddComponent<MenuManager>();
            popUp = Ui.Stretch("Tutorial", Ui.Stretch("PopUps", canvas.Transform).Transform);
            popUp.AddComponent<Menu>();
            // Hidden at first, so an active pop-up afterwards can only come from the script.
            popUp.SetActive(false);
            script = new GameObject("Tutorial").AddComponent<TutorialScript>();
            script.tutorial = popUp;
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Step();
        Assert.True(script!.tutorialWatched);
        Assert.Equal(shown, popUp!.ActiveSelf);
        // The mark is stored when the tutorial is shown, not when it is closed, and it is left
        // unflushed.
        Assert.Equal(1, prefs.GetInt(TutorialScript.PrefsKey));
        Assert.Equal(0, prefs.FlushCount);
    }

    [Fact]
    public void Sparkles_run_on_real_time_only_while_the_game_is_all_but_stopped()
    {
        using var host = new HeadlessHost();
        WorldRenderSystem.Install(host.Runtime);
        ParticleSystem? ps = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var go = new GameObject("Sparkles");
            ps = go.AddComponent<ParticleSystem>();
            ps.Loop = true;
            // Far longer than the 1.5 s or so the test plays, so Time never wraps and differences
            // can be taken directly.
            ps.Duration = 100;
            go.AddComponent<SparkleScript>();
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Step(2);

        // Returns how far the particle clock moves in 30 frames, which is half a second of real
        // time, at the given time scale.
        float Advance(float timeScale)
        {
            host.Runtime.Time.TimeScale = timeScale;
            float before = ps!.Time;
            host.Step(30);
            return ps.Time - before;
        }
        Assert.Equal(0.5f, Advance(0f), 2);      // driven by the script, in real time
        // If the script also drove the system at normal speed, the clock would move about twice as
        // far.
        Assert.Equal(0.5f, Advance(1f), 2);      // runs by itself
        Assert.Equal(0.1f, Advance(0.2f), 2);    // at 0.1 or more the script leaves it alone
    }

    [Fact]
    public void The_trail_operation_scales_the_widths_of_active_trails_only()
    {
        using var host = new HeadlessHost();
        TrailRenderer? own = null, child = null, hidden = null;
        ParticleScaler? scaler = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var go = new GameObject("Effect");
            own = go.AddComponent<TrailRenderer>();
            var c = new GameObject("Child");
            c.Transform.SetParent(go.Transform, false);
            child = c.AddComponent<TrailRenderer>();
            var h = new GameObject("Hidden");
            h.Transform.SetParent(go.Transform, false);
            hidden = h.AddComponent<TrailRenderer>();
            h.SetActive(false);
            scaler = go.AddComponent<ParticleScaler>();
            scaler.particleScale = 2;
            // The widths are the baseline for the check below: 0.4 and 0.1 become 0.6 and 0.15
            // under a factor of 1.5. The particleScale of 2 must not have touched them by then.
            foreach (var t in new[] { own, child, hidden }) { t.StartWidth = 0.4f; t.EndWidth = 0.1f; }
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Step();
        Assert.Equal(2f, scaler!.PreviousScale);

        scaler.ScaleTrailRenderers(1.5f);
        // These two operations must leave trails alone; a further factor of 3 would show in the
        // widths.
        scaler.ScaleShurikenSystems(3f);
        scaler.ScaleLegacySystems(3f);
        Assert.Equal((0.6f, 0.15f), (own!.StartWidth, own.EndWidth), new WidthComparer());
        Assert.Equal((0.6f, 0.15f), (child!.StartWidth, child.EndWidth), new WidthComparer());
        Assert.Equal((0.4f, 0.1f), (hidden!.StartWidth, hidden.EndWidth));
    }

    /// <summary>
    /// Compares width pairs with a small tolerance, because 0.4f * 1.5f need not equal 0.6f
    /// exactly.
    /// </summary>
    private sealed class WidthComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;
        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
