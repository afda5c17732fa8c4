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
/// In a window, asynchronous scene loads (the splash's load of the hub) follow this work, so the
/// splash's bar shows real progress.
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
    private string[]? _sounds;
    private int _frames;
    private static int s_compileStarted;

    // The first frames compile the engine's own code on the main thread; compiling ahead waits
    // until they are past, so that it does not compete with them.
    private const int CompileAheadFromFrame = 4;
    private Func<float>? _loadWork;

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

    // What the hub and the shell around it run: the first scene built after the splash. The
    // mini-games' code is left to compile on first use, in a scene the child chose to start.
    private static readonly string[] HubNamespaces = ["Game.Scenes.Hub", "Game.Scenes.Shell", "Game.App", "Game.UI", "Game.Ads", "Game.Rewards", "Game.Sound"];

    /// <summary>
    /// Compiles the hub's code ahead of its first use, which would otherwise fall into the frame
    /// that builds the hub.
    /// </summary>
    private static void CompileAhead()
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in typeof(AssetWarmup).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || Array.IndexOf(HubNamespaces, type.Namespace) < 0) continue;
            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try { System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException)
                {
                    // Some methods cannot be compiled ahead (for example, ones of a special kind); they compile on first call, as always.
                }
            }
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

    // The load that waits for this work (the splash's) completes once it is all done; later loads
    // take the engine's usual time again.
    private void FollowWithLoads(RaylibDrawList draw)
    {
        var scenes = Runtime?.Scenes;
        if (scenes == null) return;
        scenes.LoadWork = _loadWork = () =>
        {
            float done = WorkDone(draw);
            if (done >= 1f && scenes.LoadWork == _loadWork) scenes.LoadWork = null;
            return done;
        };
    }

    /// <summary>The share of pictures uploaded, sounds made and the font uploaded.</summary>
    private float WorkDone(RaylibDrawList draw)
    {
        var pictures = s_pictures!;
        _sounds ??= GameSounds.Names.ToArray();
        int made = 0;
        foreach (string name in _sounds) if (GameSounds.IsMade(name)) made++;
        bool hasFont = Fonts.Main != null;
        // What is handed over and no longer waiting in the window's queue is uploaded.
        int uploaded = _handedOverCount + (_fontHandedOver ? 1 : 0) - draw.PreloadsWaiting;
        int total = pictures.Length + _sounds.Length + (hasFont ? 1 : 0);
        return total == 0 ? 1f : Math.Clamp((uploaded + made) / (float)total, 0f, 1f);
    }

    // Apart from the caller, whose every call would otherwise make the thread's closure.
    private static void StartFontWorker(Engine.Rendering.Font font) =>
        new Thread(() => RaylibDrawList.PrepareFont(font)) { IsBackground = true, Name = "Font atlas" }.Start();

    protected override void Update()
    {
        if (++_frames == CompileAheadFromFrame && Interlocked.Exchange(ref s_compileStarted, 1) == 0)
            new Thread(CompileAhead) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();
        var draw = Runtime?.Draw;
        var pictures = s_pictures;
        // The first frame after the window opens is long anyway (the renderer's own start): add nothing to it.
        if (draw == null || pictures == null || _frames < 2) return;
        bool window = draw is RaylibDrawList;
        if (window && _loadWork == null) FollowWithLoads((RaylibDrawList)draw);
        if (window && Fonts.Main is { } font) HandOverFont(draw, font);
        // All handed over: nothing is left to do every frame.
        if (_handedOverCount == pictures.Length && (_fontHandedOver || !window || Fonts.Main == null) && _frames >= CompileAheadFromFrame)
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
