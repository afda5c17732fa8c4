using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Benchmarks;

/// <summary>
/// Shattering a round fruit as the game does: its 32-vertex circle outline breaks into 30 triangle
/// pieces, each a new scene object with a rigid body, a polygon collider and a textured mesh, pushed
/// outward, and the fruit is marked for destruction. Each iteration shatters fresh fruit; the pieces
/// are cleared between iterations, outside the measurement. The second benchmark is the whole cycle
/// of shattering one fruit and removing its pieces again at once.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShatterBenchmark
{
    private const int FruitPerIteration = 32;

    private HeadlessHost _host = null!;
    private Sprite _sprite = null!;
    private readonly GameObject[] _fruit = new GameObject[FruitPerIteration];
    private int _next;
    private GameObject _reused = null!;
    private List<SpriteCutInfo>? _records = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        _host = new HeadlessHost();
        PhysicsSystem.Install(_host.Runtime);
        _sprite = new Sprite(new Texture("melon", new Bitmap(128, 128)));
        _host.Runtime.Scenes.Register("Bench", _ => { new GameObject("Ground"); });
        _host.Runtime.Scenes.LoadNow(0);
        _host.Step(10);
        _reused = MakeFruit(0);
    }

    private GameObject MakeFruit(int i)
    {
        var fruit = new GameObject("Melon");
        fruit.Transform.LocalPosition = new Vector3(3f * (i % 8), 3f * (i / 8), 0f);
        fruit.AddComponent<SpriteRenderer>().Sprite = _sprite;
        var body = fruit.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 6f);
        fruit.AddComponent<CircleCollider2D>().Radius = 0.64f;
        return fruit;
    }

    [IterationSetup(Target = nameof(ShatterCircleFruit))]
    public void MakeFruit()
    {
        for (int i = 0; i < FruitPerIteration; i++) _fruit[i] = MakeFruit(i);
        _next = 0;
    }

    [Benchmark]
    [InvocationCount(FruitPerIteration)]
    public void ShatterCircleFruit()
    {
        List<SpriteCutInfo>? none = null;
        SpriteCutter.ShatterSprite(_fruit[_next++], 60f, true, ref none, 0);
    }

    [IterationCleanup(Target = nameof(ShatterCircleFruit))]
    public void ClearPieces()
    {
        _host.Step();
        foreach (var root in _host.Runtime.Scenes.ActiveScene!.RootObjects.ToArray())
            if (root.Name == "Melon_child") GameObject.DestroyImmediate(root);
    }

    [Benchmark]
    public int ShatterAndClearPieces()
    {
        _records!.Clear();
        SpriteCutter.ShatterSprite(_reused, 60f, false, ref _records, 0);
        var pieces = _records![0].ChildObjects;
        int count = pieces.Count;
        for (int i = 0; i < count; i++) GameObject.DestroyImmediate(pieces[i]);
        _reused.SetActive(true);
        return count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
