using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>One frame of a scene with 1,000 objects, each with a behaviour doing a trivial amount of work per frame.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    public sealed class Spinner : Behaviour
    {
        public float speed = 30f;
        private float _angle;

        protected override void Update() => _angle += speed * Time.DeltaTime;
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            for (int i = 0; i < 1000; i++) new GameObject("Object " + i).AddComponent<Spinner>();
        });
        _host.Runtime.Scenes.LoadNow(0);
        _host.Step(120); // past the first frames' starts and list growth
    }

    [Benchmark]
    public void Frame() => _host.Runtime.Frame(HeadlessHost.FrameTime);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
