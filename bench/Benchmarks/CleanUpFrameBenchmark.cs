using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.UI;

namespace Benchmarks;

/// <summary>
/// One frame of the messy room, all systems included, while the duster is held on a dust spot and
/// rubs it, the finger scrubbing to and fro over it (drawing goes to the null draw list). The
/// duster's fade rate is set to 0 so that the spot never comes clean and every frame rubs. Every
/// iteration starts the scene's clock over, so the measured frames stay within the first fifteen
/// minutes of a game, as the stopwatch of a real one does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(FramesPerIteration)]
public class CleanUpFrameBenchmark
{
    private const int FramesPerIteration = 60 * 900;

    private HeadlessHost _host = null!;
    private Vector2 _spot;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(MiniGames.RoomCleanUp, TutorialScript.PrefsKey);
        _host.Step(60);

        var duster = GameObject.FindObjectsOfType<RoomCleanUpDrag>().Single(d => d.GameObject.Tag == DirtKinds.Dust);
        var spot = GameObject.FindGameObjectsWithTag(DirtKinds.Dust).First(g => g.GetComponent<RoomCleanUpDrag>() == null);
        duster.fadeRate = 0f;
        var from = duster.Transform.Position;
        var to = spot.Transform.Position;
        _spot = new Vector2(to.X, to.Y);
        // Along the lane between the wall and the floor, so the duster meets no other dirt on its way.
        _host.Press(new Vector2(from.X, from.Y));
        _host.Drag(new Vector2(from.X, from.Y), new Vector2(from.X, 420), frames: 10, release: false);
        _host.Drag(new Vector2(from.X, 420), new Vector2(_spot.X, 420), frames: 20, release: false);
        _host.Drag(new Vector2(_spot.X, 420), _spot, frames: 10, release: false);
        _host.Step(120);
        if (!duster.rightSpot) throw new InvalidOperationException("The duster is not rubbing its spot");
    }

    [IterationSetup]
    public void StartTheClockOver() => _host.Runtime.Time.OnSceneLoaded();

    [Benchmark]
    public void Frame()
    {
        float a = ++_frame * 0.3f;
        _host.PointerAt(_spot + new Vector2(30 * MathF.Sin(a), 0));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
