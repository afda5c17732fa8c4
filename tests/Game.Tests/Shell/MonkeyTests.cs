/*
 * Lets MonkeyRun play at random on a headless game and judges the play by the counts in its
 * report. One test wants a faultless run over the whole scene list. The other checks the report
 * itself: equal seeds must give equal counts, and a component that throws on every update must
 * show up in them. A new GameRun starts each play and resets the shared statics, so no play
 * inherits state from the one before.
 */
using Engine;
using Engine.Platform;
using Game.Scenes;
using Xunit.Abstractions;

namespace Game.Tests.Shell;

/// <summary>A short run of the random player over every scene of the scene list, new games included as they are added.</summary>
public class MonkeyTests
{
    private const int EventsPerScene = 2000;
    private readonly ITestOutputHelper _output;

    public MonkeyTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Random_play_over_every_scene_logs_no_error_and_throws_nothing()
    {
        using var run = new GameRun(SceneList.Hub);
        // The number of events and the expected counts follow from the registered scenes, so a
        // longer list needs no change here: 11 scenes make 22000 events.
        int scenes = run.Runtime.Scenes.SceneCount;

        var report = MonkeyRun.Run(run.Runtime, EventsPerScene * scenes, seed: 7);

        _output.WriteLine(report.Summary());
        Assert.Equal(scenes, report.ScenesStarted);
        Assert.Equal(EventsPerScene * scenes, report.Events);
        // Integer division: with 11 scenes the limit is 5, so at least 6 must be reached.
        Assert.True(report.ScenesReached > scenes / 2, $"the play reached only {report.ScenesReached} of {scenes} scenes by itself");
        Assert.Empty(report.FirstErrors);
        Assert.Equal(0, report.Exceptions);
    }

    [Fact]
    public void A_run_repeats_for_the_same_seed_and_counts_what_goes_wrong()
    {
        MonkeyReport Play(int seed)
        {
            using var run = new GameRun(SceneList.Hub);
            return MonkeyRun.Run(run.Runtime, 300, seed);
        }
        var first = Play(3);
        var again = Play(3);
        Assert.Equal((first.Frames, first.SceneLoads, first.QuitsTakenBack), (again.Frames, again.SceneLoads, again.QuitsTakenBack));

        using var broken = new GameRun(SceneList.Hub);
        var faulty = new GameObject("Broken");
        faulty.AddComponent<ThrowsEveryFrame>();
        // Random play may change the scene, and the faulty object has to survive that to go on
        // throwing.
        GameObject.DontDestroyOnLoad(faulty);
        var report = MonkeyRun.Run(broken.Runtime, 20, seed: 3);
        Assert.False(report.Clean);
        Assert.True(report.Exceptions > 0);
        // Equality means one error line per exception, and no error line from anything else.
        Assert.Equal(report.ErrorLines, report.Exceptions);
    }

    private sealed class ThrowsEveryFrame : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
