using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the classification game, all systems included: at rest, and with a thing held and
/// following a finger that circles over the spots and the floor, so its trigger area keeps meeting
/// and leaving spots (drawing goes to the null draw list). The room is the busiest one: six cubbies,
/// hooks and plates, and six things. Every iteration starts the scene's clock over, so the measured
/// frames stay within the first fifteen minutes of a game: a game that ran for hours of game time
/// would measure the stopwatch writing numbers no game reaches.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(FramesPerIteration)]
public class ClassificationFrameBenchmark
{
    private const int FramesPerIteration = 60 * 900;
    private const int BusiestMode = 1, BiggestSet = 2;

    private HeadlessHost _host = null!;
    private int _frame;
    private int _seed;

    [Params(false, true)]
    public bool Holding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Host(ClassificationSceneManager.TutorialKey);
        // The game draws its mode and set itself: find the seed that gives the busiest room.
        for (_seed = 0; ; _seed++)
        {
            Open();
            var manager = GameObject.FindObjectOfType<ClassificationSceneManager>()!;
            if (ClassificationSceneManager.modeRand == BusiestMode && manager.setRand == BiggestSet) break;
        }
        _host.Step(120);
        if (Holding)
        {
            var manager = GameObject.FindObjectOfType<ClassificationSceneManager>()!;
            var p = manager.itemSets[manager.setRand].Transform.GetChild(0).Position;
            _host.Press(new Vector2(p.X, p.Y));
        }
        _host.Step(120);
    }

    private void Open()
    {
        _host.Runtime.Random.Reseed(_seed);
        GlobalVariables.lastClassModeRand = 70;
        _host.Runtime.Scenes.LoadNow(MiniGames.Classification);
        _host.Step();
    }

    [IterationSetup]
    public void StartTheClockOver() => _host.Runtime.Time.OnSceneLoaded();

    [Benchmark]
    public void Frame()
    {
        if (Holding)
        {
            float a = ++_frame * 0.03f;
            _host.PointerAt(new Vector2(960 + 700 * MathF.Cos(a), 500 + 250 * MathF.Sin(a)));
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
