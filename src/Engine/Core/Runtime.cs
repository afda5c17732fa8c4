using System.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine;

/// <summary>
/// One running game: its clock, input, random source, preferences, scenes, lifecycle and systems,
/// and the frame loop that calls them in a fixed order. Hosts (headless or windowed) create one and
/// call <see cref="Frame"/> with the real time that passed.
/// </summary>
public sealed class Runtime
{
    private readonly List<IEngineSystem> _systems = new();
    private float _fixedAccumulator;
    private long _physicsTicks;

    public Runtime(IPreferences? prefs = null, int? seed = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Random = new RandomSource(seed);
        Time = new GameClock();
        Input = new PointerInput();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Scenes.SceneLoaded += s =>
        {
            Stats.SceneLoaded(s.Name);
            foreach (var sys in _systems) sys.SceneLoaded(s);
        };
        Scenes.SceneUnloading += s => { foreach (var sys in _systems) sys.SceneUnloading(s); };
        Current = this;
    }

    /// <summary>The runtime that static scene operations (find, destroy, clone) act on: the newest one.</summary>
    public static Runtime? Current { get; private set; }

    public GameClock Time { get; }
    public PointerInput Input { get; }
    public RandomSource Random { get; }
    public IPreferences Prefs { get; set; }
    public SceneManager Scenes { get; }
    public Lifecycle Lifecycle { get; }
    public CoroutineScheduler Coroutines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public FrameStats Stats { get; } = new();

    /// <summary>Where frames are drawn; the null list when there is no window.</summary>
    public IDrawList Draw { get; set; } = NullDrawList.Instance;

    /// <summary>Design resolution in pixels: what screen coordinates and the interface are measured in.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public bool QuitRequested { get; private set; }
    public bool IsShutDown { get; private set; }
    public bool IsPaused { get; private set; }

    public event Action? Quitting;

    public IReadOnlyList<IEngineSystem> Systems => _systems;

    public void AddSystem(IEngineSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Asks the host to end the loop after this frame; the application then closes normally.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Takes a quit request back before the host acts on it (a random player keeps playing past the hub's quit).</summary>
    internal void CancelQuit() => QuitRequested = false;

    /// <summary>One frame, in the order written on <see cref="Behaviour"/>.</summary>
    public void Frame(float realDelta)
    {
        // A host that presents the picture brackets the frame itself, so that the present counts too.
        bool ownStats = Stats.Enabled && !Stats.InFrame;
        if (ownStats) Stats.BeginFrame();
        long t0 = Stopwatch.GetTimestamp();
        _physicsTicks = 0;

        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        Scenes.AdvanceAsync(realDelta);
        Lifecycle.RunPendingStarts();

        RunFixedSteps();

        for (int i = 0; i < _systems.Count; i++) Guarded(_systems[i], static s => s.BeforeUpdate());
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Coroutines.Resume(endOfFrame: false, fixedStep: false);
        DelayedCalls.Run();
        for (int i = 0; i < _systems.Count; i++) Guarded(_systems[i], static s => s.AfterUpdate());
        Lifecycle.RunLateUpdate();
        for (int i = 0; i < _systems.Count; i++) Guarded(_systems[i], static s => s.AfterLateUpdate());

        long t1 = Stopwatch.GetTimestamp();
        var draw = Draw;
        draw.BeginFrame();
        for (int i = 0; i < _systems.Count; i++)
        {
            var sys = _systems[i];
            try { sys.Render(draw); }
            catch (Exception e) { Lifecycle.CountException(); Log.Error($"{e.GetType().Name} while drawing in {sys.GetType().Name}: {e.Message}"); }
        }
        draw.EndFrame();
        long t2 = Stopwatch.GetTimestamp();

        Coroutines.Resume(endOfFrame: true, fixedStep: false);
        Lifecycle.ProcessDestroyQueue();
        Scenes.ProcessPending();
        Lifecycle.CompactLists();

        long t3 = Stopwatch.GetTimestamp();
        if (!Stats.InFrame) return;
        Stats.AddWork((t1 - t0) + (t3 - t2) - _physicsTicks, _physicsTicks, t2 - t1);
        if (ownStats) Stats.EndFrame();
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.DeltaTime;
        // A long stall runs at most a handful of steps, so one slow frame cannot snowball.
        int max = 5;
        while (_fixedAccumulator >= step - 1e-6f && max-- > 0)
        {
            _fixedAccumulator -= step;
            long p0 = Stopwatch.GetTimestamp();
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            for (int i = 0; i < _systems.Count; i++)
            {
                var sys = _systems[i];
                try { sys.FixedStep(step); }
                catch (Exception e) { Lifecycle.CountException(); Log.Error($"{e.GetType().Name} in {sys.GetType().Name} step: {e.Message}"); }
            }
            Coroutines.Resume(endOfFrame: false, fixedStep: true);
            Time.InFixedStep = false;
            _physicsTicks += Stopwatch.GetTimestamp() - p0;
        }
        if (max <= 0) _fixedAccumulator = 0;
    }

    private static void Guarded(IEngineSystem s, Action<IEngineSystem> call)
    {
        try { call(s); }
        catch (Exception e)
        {
            Lifecycle.CountException();
            Log.Error($"{e.GetType().Name} in {s.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    /// <summary>The application goes to the background or comes back: behaviours hear of it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        // Static calls: the host asks every frame, and a lambda capturing the flag would be made on each ask.
        ForEachActiveBehaviour(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false), "OnApplicationPause");
    }

    /// <summary>The normal close: quit handlers run, systems stop, preferences are flushed. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        Quitting?.Invoke();
        ForEachActiveBehaviour(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        foreach (var s in _systems)
        {
            try { s.Shutdown(); }
            catch (Exception e) { Log.Error($"{e.GetType().Name} while stopping {s.GetType().Name}: {e.Message}"); }
        }
        try { Prefs.Flush(); }
        catch (Exception e) { Log.Warning("Preferences were not saved: " + e.Message); }
    }

    private void ForEachActiveBehaviour(Action<Behaviour> call, string handler)
    {
        foreach (var root in Scenes.AllRoots().ToArray())
            foreach (var b in root.GetComponentsInChildren<Behaviour>())
                if (b.IsActiveAndEnabled) Lifecycle.Guard(b, handler, call, b);
    }
}
