using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Slicing;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherVertices = nkast.Aether.Physics2D.Common.Vertices;
using AetherTriangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using TriangulationAlgorithm = nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm;

namespace Benchmarks;

/// <summary>
/// Shattering a round fruit triangulates its 32-vertex circle outline; the physics library's own
/// ear clipping of the same outline is the yardstick.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TriangulateBenchmark
{
    private Vector2[] _outline = [];
    private AetherVertices _vertices = new();

    [GlobalSetup]
    public void Setup()
    {
        // The circle collider's outline: from the top, clockwise (the winding Aether's ear clipping expects).
        _outline = new Vector2[32];
        _vertices = new AetherVertices(32);
        for (int k = 0; k < 32; k++)
        {
            float x = MathF.Sin(k * MathF.PI / 16);
            float y = MathF.Cos(k * MathF.PI / 16);
            _outline[k] = new Vector2(x, y);
            _vertices.Add(new AetherVector2(x, y));
        }
    }

    [Benchmark]
    public int[] SpriteCutterTriangulate() => SpriteCutter.Triangulate(_outline);

    [Benchmark(Baseline = true)]
    public List<AetherVertices> AetherEarclip() =>
        AetherTriangulate.ConvexPartition(_vertices, TriangulationAlgorithm.Earclip);
}
