namespace Engine.Animation;

/// <summary>Something the animation system moves on once per frame.</summary>
internal interface IAnimated
{
    bool UnscaledTime { get; }
    void Advance(float deltaTime);
}

/// <summary>
/// Moves every enabled animator and clip player on, once per frame, after the frame handlers,
/// waiting routines and delayed calls and before the late frame handlers: parameters set and states
/// played in Update or a routine show in the same frame's pose, and LateUpdate sees that pose.
/// Each moves by the frame's game time, or by its real time where it is marked <c>UnscaledTime</c>.
/// Animators and clip players install the system on their runtime when they first need it.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<IAnimated?> _items = new();
    private bool _hasGaps;

    private AnimationSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The runtime's animation system, added to it if it has none yet.</summary>
    public static AnimationSystem Install(Runtime runtime)
    {
        var existing = runtime.GetSystem<AnimationSystem>();
        if (existing != null) return existing;
        var system = new AnimationSystem(runtime);
        runtime.AddSystem(system);
        return system;
    }

    public int Order => 0;

    /// <summary>Enabled animators and clip players.</summary>
    public int Count { get; private set; }

    internal void Register(IAnimated item)
    {
        if (_items.Contains(item)) return;
        _items.Add(item);
        Count++;
    }

    internal void Unregister(IAnimated item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items[i] = null;
        _hasGaps = true;
        Count--;
    }

    void IEngineSystem.AfterUpdate()
    {
        var time = _runtime.Time;
        float scaled = time.DeltaTime, real = time.UnscaledDeltaTime;
        // Items enabled by an event during this loop start moving next frame.
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            try { item.Advance(item.UnscaledTime ? real : scaled); }
            catch (Exception e)
            {
                if (item is Component c) Lifecycle.Report(c, "animation", e);
                else Log.Error($"{e.GetType().Name} in animation: {e.Message}");
            }
        }
        if (_hasGaps)
        {
            _items.RemoveAll(static x => x == null);
            _hasGaps = false;
        }
    }
}
