using BenchmarkDotNet.Attributes;
using Game.Assets.Art;
using Game.Assets.Sounds;

namespace Benchmarks;

/// <summary>Start-up cost of the painted pictures and synthesised sounds (uncached every time).</summary>
[MemoryDiagnoser]
public class AssetBenchmarks
{
    [Benchmark]
    public int PaintEveryPicture()
    {
        int pixels = 0;
        foreach (string name in GameArt.Names) pixels += GameArt.Paint(name).Width;
        return pixels;
    }

    [Benchmark]
    public int SynthesiseEverySound()
    {
        int samples = 0;
        foreach (var make in SoundRecipes.All().Values) samples += make().Length;
        return samples;
    }
}
