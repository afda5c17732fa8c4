using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics;
using Game.App;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Slicing;

namespace Benchmarks;

/// <summary>
/// One frame of the fruit-slice game in play, physics included, with 300 pieces of burst fruit in the
/// air: the real scene (controller, trail, stopwatch, score, canvas), nine oranges, a watermelon, an
/// apple, a strawberry and a pineapple shattered as a swipe would. So that the count stays at 300 for
/// as long as the measurement runs, pieces that fall out of the field are put back at its top, which
/// allocates nothing (a throw or a shatter would); the launcher is off for the same reason.
/// What is left comes from the solver: when falling pieces meet, Aether allocates for new contacts
/// (bare Aether does the same for the same bodies); with the pieces at rest a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FruitFrameBenchmark
{
    public const int PieceCount = 300;

    /// <summary>Puts pieces that fell below the field back above it, moving again.</summary>
    public sealed class PieceFountain : Behaviour
    {
        public List<Rigidbody2D> pieces = new();
        private uint _state = 12345;

        protected override void Update()
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                var body = pieces[i];
                if (body.Transform.Position.Y > -5.5f) continue;
                body.Transform.Position = new Vector3(Next(-8f, 8f), 5.5f, 0f);
                body.Velocity = new Vector2(Next(-2f, 2f), Next(-1f, 1f));
            }
        }

        private float Next(float min, float max)
        {
            _state = _state * 1664525u + 1013904223u;
            return min + (max - min) * (_state >> 8) / 16777216f;
        }
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(MiniGames.FruitSlice);
        _host.Step();
        GameObject.Find("Canvas")!.GetComponent<MenuManager>()!.UnpauseGame();
        GameObject.Find("FruitSpawner")!.GetComponent<FruitSpawner>()!.Enabled = false;
        GameObject.Find("FruitDestroyer")!.SetActive(false);
        // Long enough for any run of the benchmark, short enough that every second shown is a cached text.
        GameObject.FindObjectOfType<StopwatchScript>()!.startingTime = 3500f;

        var pieces = ShatterFruit();
        if (pieces.Count != PieceCount) throw new InvalidOperationException($"{pieces.Count} pieces, not {PieceCount}");
        var fountain = new GameObject("PieceFountain").AddComponent<PieceFountain>();
        fountain.pieces = pieces;
        _host.Step(600); // splashes gone, pieces recycled a few times, lists grown
    }

    private static List<Rigidbody2D> ShatterFruit()
    {
        var launcher = GameObject.Find("FruitSpawner")!.GetComponent<FruitSpawner>()!;
        var kinds = new List<string>();
        for (int i = 0; i < 9; i++) kinds.Add("Orange");
        kinds.AddRange(["Watermelon", "Apple", "Strawberry", "Pineapple"]);
        List<SpriteCutInfo>? records = new();
        for (int i = 0; i < kinds.Count; i++)
        {
            var template = Array.Find(launcher.fruit, f => f.Name == kinds[i])!;
            var fruit = GameObject.Instantiate(template, new Vector3(-7f + 14f * i / (kinds.Count - 1), (i % 3) * 2f - 1f, 0f), 0f);
            SpriteCutter.ShatterSprite(fruit, 60f, true, ref records, i % 4);
        }
        return records!.SelectMany(r => r.ChildObjects).Select(p => p.GetComponent<Rigidbody2D>()!).ToList();
    }

    [Benchmark]
    public void Frame() => _host.Runtime.Frame(HeadlessHost.FrameTime);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
