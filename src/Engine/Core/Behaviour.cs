using System.Collections;

namespace Engine;

/// <summary>
/// A component with game logic. The engine calls its handlers in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in a live scene (after the whole scene or clone is built);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active (right after Awake the first time);</item>
/// <item><see cref="Start"/> once, before its first frame handler;</item>
/// <item>per frame: <see cref="FixedUpdate"/> for each 0.02 s physics step due (game time), then
/// <see cref="Update"/>, then waiting routines and delayed calls resume, then animation, then <see cref="LateUpdate"/>,
/// then drawing, then end-of-frame waits, then destroys and scene loads take effect;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated, and before <see cref="OnDestroy"/>;</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the application is paused, resumed or closed.</item>
/// </list>
/// An exception in a handler is logged with the object and component names; it ends that handler only.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledActive;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;
    internal bool StartPending;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Scene?.Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;
    internal override bool IsEnabledForDispatch => _enabled;

    public Timing.GameClock Time => RequireRuntime().Time;
    public Input.PointerInput Input => RequireRuntime().Input;
    public RandomSource Random => RequireRuntime().Random;
    public Storage.IPreferences Prefs => RequireRuntime().Prefs;
    public Scenes.SceneManager Scenes => RequireRuntime().Scenes;

    private Runtime RequireRuntime() => Runtime ?? global::Engine.Runtime.Current ?? throw new InvalidOperationException("No runtime.");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallDisable() => OnDisable();
    internal void CallDestroy() => OnDestroy();

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _enabled = ((Behaviour)source)._enabled;
    }

    // ---- waiting routines ----

    public Coroutine StartCoroutine(IEnumerator routine) => RequireRuntime().Coroutines.Start(this, routine, null);

    /// <summary>Starts the routine returned by this component's operation of that name, with at most one argument.</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var routine = NamedCalls.InvokeForRoutine(this, methodName, argument);
        if (routine == null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: no such routine on {GetType().Name} of '{GameObject.Name}'");
            return null;
        }
        return RequireRuntime().Coroutines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine) { if (routine != null) RequireRuntime().Coroutines.Stop(routine); }
    public void StopCoroutine(string methodName) => RequireRuntime().Coroutines.StopByName(this, methodName);
    public void StopAllCoroutines() => Runtime?.Coroutines.StopAll(this);

    // ---- delayed calls ----

    /// <summary>Calls this component's operation of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => RequireRuntime().DelayedCalls.Add(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float interval) => RequireRuntime().DelayedCalls.Add(this, methodName, delay, interval);
    public void CancelInvoke(string methodName) => Runtime?.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Runtime?.DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime?.DelayedCalls.IsPending(this, methodName) ?? false;

    // ---- convenience mirrors of the scene operations game code uses everywhere ----

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        GameObject.SendMessage(methodName, argument, requireReceiver);
}
