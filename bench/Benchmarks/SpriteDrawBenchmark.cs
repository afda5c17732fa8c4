using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Benchmarks;

/// <summary>
/// Drawing 1,000 sprites into the design-size picture: through the engine (sorting, transforms,
/// camera, <see cref="RaylibDrawList"/>) against the same 1,000 textured quads drawn with Raylib's
/// own DrawTexturePro. Needs a display (run under xvfb-run). It runs in this process so that the
/// window opened in setup is the one drawn into; the in-process runner gives each case a thread of
/// its own, and a GL context belongs to the thread that made it, so every case opens and closes its
/// own window. Every frame waits for the GL driver to finish, so a frame costs what it really
/// costs: without the wait the driver queues work and the timings measure its queue instead. In the
/// full 1920 x 1080 picture the sprites are 35 pixels wide, about what the games use, and the
/// figures include the (software) clearing and rasterising that both paths share. In a picture a
/// tenth that size the same scene costs the driver next to nothing to fill, so what is left is
/// mostly the cost of getting 1,000 quads to the driver, which is where the two paths differ.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
[WarmupCount(5)]
[IterationCount(25)]
public class SpriteDrawBenchmark
{
    private const int Count = 1000;

    /// <summary>Width of the picture drawn into; the height keeps 16:9.</summary>
    [Params(1920, 192)]
    public int PictureWidth { get; set; }

    private int PictureHeight => PictureWidth * 9 / 16;

    private Runtime _runtime = null!;
    private WorldRenderSystem _world = null!;
    private RaylibDrawList _draw = null!;
    private Texture _atlas = null!;
    private Texture2D _rawTexture;
    private Rectangle[] _source = null!, _dest = null!;
    private float[] _rotation = null!;

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStandardError = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 360, "Sprite benchmark");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window: run the benchmark under xvfb-run.");
        _draw = new RaylibDrawList(PictureWidth, PictureHeight);

        // One 128 x 128 atlas of four 64 x 64 pictures, as games pack their sprites.
        _atlas = new Texture("atlas", Atlas());
        var sprites = new Sprite[4];
        for (int i = 0; i < 4; i++) sprites[i] = new Sprite(_atlas, new RectF(i % 2 * 64, i / 2 * 64, 64, 64), pixelsPerUnit: 200);

        _runtime = new Runtime(seed: 1) { ScreenSize = new Vector2(PictureWidth, PictureHeight) };
        _world = WorldRenderSystem.Install(_runtime);
        var random = new System.Random(5);
        _source = new Rectangle[Count];
        _dest = new Rectangle[Count];
        _rotation = new float[Count];
        var placed = new (Vector2 Pos, float Rot, int Sprite)[Count];
        for (int i = 0; i < Count; i++)
            placed[i] = (new Vector2((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f), (float)random.NextDouble() * 360f, i % 4);

        _runtime.Scenes.Register("Bench", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            for (int i = 0; i < Count; i++)
            {
                var go = new GameObject("Sprite " + i);
                go.Transform.Position = new Vector3(placed[i].Pos, 0);
                go.Transform.LocalRotation = placed[i].Rot;
                go.AddComponent<SpriteRenderer>().Sprite = sprites[placed[i].Sprite];
            }
        });
        _runtime.Scenes.LoadNow(0);

        // The raw path draws exactly the same quads: same places, sizes, turns and atlas cells.
        var camera = Camera.Main!;
        for (int i = 0; i < Count; i++)
        {
            var s = sprites[placed[i].Sprite];
            var screen = camera.WorldToScreen(placed[i].Pos);
            float size = s.WorldSize.X / camera.UnitsPerPixel;
            // Raylib's source rectangle counts rows from the top of the picture.
            _source[i] = new Rectangle(s.Rect.X, _atlas.Height - s.Rect.YMax, s.Rect.Width, s.Rect.Height);
            _dest[i] = new Rectangle(screen.X, PictureHeight - screen.Y, size, size);
            // Counter-clockwise in y-up is clockwise on Raylib's y-down screen.
            _rotation[i] = -placed[i].Rot;
        }
        EngineFrame();
        _rawTexture = _draw.NativeTexture(_atlas);
        RawFrame();
    }

    [Benchmark(Baseline = true)]
    public void Raw() => RawFrame();

    [Benchmark]
    public void Engine() => EngineFrame();

    private void RawFrame()
    {
        Raylib.BeginTextureMode(_draw.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(140, 204, 242, 255));
        var white = Raylib_cs.Color.White;
        for (int i = 0; i < Count; i++)
        {
            var d = _dest[i];
            Raylib.DrawTexturePro(_rawTexture, _source[i], d, new Vector2(d.Width * 0.5f, d.Height * 0.5f), _rotation[i], white);
        }
        Raylib.EndTextureMode();
        glFinish();
    }

    private void EngineFrame()
    {
        _draw.BeginFrame();
        _world.Render(_draw);
        _draw.EndFrame();
        glFinish();
    }

    private unsafe int DistinctColours()
    {
        var image = Raylib.LoadImageFromTexture(_draw.Target.Texture);
        var colours = Raylib.LoadImageColors(image);
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Width * image.Height; i += 7) seen.Add(colours[i].R << 16 | colours[i].G << 8 | colours[i].B);
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return seen.Count;
    }

    private static Bitmap Atlas()
    {
        var b = new Bitmap(128, 128);
        for (int y = 0; y < 128; y++)
        for (int x = 0; x < 128; x++)
        {
            int i = (y * 128 + x) * 4;
            float dx = x % 64 - 32, dy = y % 64 - 32;
            b.Rgba[i] = (byte)(x * 2);
            b.Rgba[i + 1] = (byte)(y * 2);
            b.Rgba[i + 2] = 128;
            b.Rgba[i + 3] = dx * dx + dy * dy < 30 * 30 ? (byte)255 : (byte)0;
        }
        return b;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A frame drawn without this thread's GL context would draw nothing and look very fast.
        int colours = DistinctColours();
        Console.WriteLine($"// {nameof(SpriteDrawBenchmark)}: last frame has {colours} distinct colours");
        if (colours < 100) throw new InvalidOperationException("The frames drew nothing: the GL context is not this thread's.");
        _runtime.Shutdown();
        _draw.Dispose();
        Raylib.CloseWindow();
    }
}
