using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.Games.Shopping;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the store, all systems included: at rest, and with an article held and following a
/// finger that circles over the shelves and the cart (drawing goes to the null draw list).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreFrameBenchmark
{
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(false, true)]
    public bool Holding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(MiniGames.Shopping, ToDoScript.TutorialKey);
        _host.Step(120);
        if (Holding)
        {
            var p = ToDoScript.groceries[0]!.Transform.Position;
            _host.Press(new Vector2(p.X, p.Y));
        }
        _host.Step(120);
    }

    [Benchmark]
    public void Frame()
    {
        if (Holding)
        {
            float a = ++_frame * 0.05f;
            _host.PointerAt(new Vector2(1100 + 300 * MathF.Cos(a), 450 + 200 * MathF.Sin(a)));
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
