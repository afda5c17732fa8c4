using Engine;
using Engine.Platform;
using Game.Assets.Art;
using Game.Assets.Sounds;
using Game.Scenes;

namespace Game.App;

/// <summary>
/// Gets the pictures, sounds and font ready while the first scenes wait, so that no frame stalls on
/// them. From the first frame on, a few worker threads paint the pictures (the splash's first),
/// synthesise the sounds and prepare each picture's upload; the workers touch only pixels and bytes,
/// never a scene object. Every frame, on the main thread, the pictures that are ready are handed to
/// the window to upload ahead of the scenes that draw them, a few per frame. A scene asking for a
/// picture still being painted waits for that one picture; one not yet begun is painted on the spot.
/// </summary>
public sealed class AssetWarmup : Behaviour
{
    public const int Workers = 4;

    // The splash shows these at once; the rest follow in catalogue order.
    private static readonly string[] First = [ArtNames.BackgroundSky, ArtNames.Logo, ArtNames.ProgressFrame, ArtNames.ProgressFill];

    private static readonly object s_gate = new();
    private static readonly List<Thread> s_workers = new();
    private static string[]? s_pictures;
    private static int s_next;

    private bool[]? _handedOver;
    private int _handedOverCount;
    private bool _fontStarted, _fontHandedOver;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        StartWorkers();
    }

    /// <summary>Starts the workers once per process; the pictures and sounds they make are kept for every later scene.</summary>
    public static void StartWorkers()
    {
        lock (s_gate)
        {
            if (s_pictures != null) return;
            s_pictures = First.Where(GameArt.Has).Concat(GameArt.Names.Except(First)).ToArray();
        }
        for (int i = 0; i < Workers; i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = "Asset painter " + (i + 1), Priority = ThreadPriority.BelowNormal };
            lock (s_gate) s_workers.Add(worker);
            worker.Start();
        }
    }

    /// <summary>
    /// Waits until the workers have made everything. A run without a window calls it before its
    /// first frame: its scripted waits take no real time, so the workers could not be ahead of it,
    /// and every frame stays short.
    /// </summary>
    public static void WaitForWorkers()
    {
        Thread[] workers;
        lock (s_gate) workers = s_workers.ToArray();
        foreach (var w in workers) w.Join();
    }

    private static void Work()
    {
        var pictures = s_pictures!;
        string[] sounds = GameSounds.Names.ToArray();
        // Pictures and sounds share one counter: pictures first, then the sounds.
        for (int i = Interlocked.Increment(ref s_next) - 1; i < pictures.Length + sounds.Length; i = Interlocked.Increment(ref s_next) - 1)
        {
            try
            {
                if (i < pictures.Length) TextureUpload.Prepare(GameArt.Get(pictures[i]));
                else GameSounds.Get(sounds[i - pictures.Length]);
            }
            catch (Exception e)
            {
                // The main thread makes it again on first use and reports it there, where it counts.
                Log.Warning($"Preparing an asset ahead failed ({e.GetType().Name}: {e.Message}); it is made on first use instead");
            }
        }
    }

    // Only a window draws text with the real font: its atlas is rasterised on a worker, then uploaded in a frame of its own.
    private void HandOverFont(Engine.Rendering.IDrawList draw, Engine.Rendering.Font font)
    {
        if (!_fontStarted)
        {
            _fontStarted = true;
            StartFontWorker(font);
        }
        if (!_fontHandedOver && RaylibDrawList.IsFontReady(font))
        {
            draw.Preload(font);
            _fontHandedOver = true;
        }
    }

    // Apart from the caller, whose every call would otherwise make the thread's closure.
    private static void StartFontWorker(Engine.Rendering.Font font) =>
        new Thread(() => RaylibDrawList.PrepareFont(font)) { IsBackground = true, Name = "Font atlas" }.Start();

    protected override void Update()
    {
        var draw = Runtime?.Draw;
        var pictures = s_pictures;
        if (draw == null || pictures == null) return;
        bool window = draw is RaylibDrawList;
        if (window && Fonts.Main is { } font) HandOverFont(draw, font);
        // All handed over: nothing is left to do every frame.
        if (_handedOverCount == pictures.Length && (_fontHandedOver || !window || Fonts.Main == null))
        {
            Enabled = false;
            return;
        }
        _handedOver ??= new bool[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            if (_handedOver[i] || GameArt.IfPainted(pictures[i]) is not { } bitmap || !TextureUpload.IsPrepared(bitmap)) continue;
            _handedOver[i] = true;
            _handedOverCount++;
            if (ArtSprites.Get(pictures[i]) is { } sprite) draw.Preload(sprite.Texture);
        }
    }
}
