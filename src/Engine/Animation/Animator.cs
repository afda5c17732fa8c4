using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameter values, the current state of each
/// layer and the transitions between states. Each frame (see <see cref="AnimationSystem"/>), every layer first
/// takes at most one transition whose conditions hold, then moves its state's clip on, applying the pose and
/// firing the clip's events on the components of this object.
/// When the object is switched off and on again, the animator starts afresh from the controller's defaults
/// (unless <see cref="KeepStateOnDisable"/>), as a re-opened panel expects.
/// Parameters a controller does not declare are kept too (with a warning once), so reading back what was set always works.
/// </summary>
public sealed class Animator : Behaviour, IAnimated, IClipHost
{
    private sealed class Parameter
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    private sealed class LayerState
    {
        public required AnimatorLayer Layer;
        public AnimatorState? State;
        public readonly ClipCursor Cursor = new();
    }

    private readonly Dictionary<string, Parameter> _parameters = new();
    private readonly HashSet<string> _warned = new();
    private LayerState[] _layers = Array.Empty<LayerState>();
    private AnimatorController? _controller;
    private AnimatorController? _initialisedFor;
    private bool _initialised;
    private bool _wasEnabled;
    private AnimationSystem? _system;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _initialised = false;
        }
    }

    /// <summary>Moves in real time, so it plays while the game's time scale is 0 (a pause pop-up).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Multiplies the rate of every layer.</summary>
    public float Speed { get; set; } = 1f;

    public bool KeepStateOnDisable { get; set; }

    public int LayerCount { get { EnsureInitialised(); return _layers.Length; } }

    internal int PlayVersion { get; private set; }
    int IClipHost.PlayVersion => PlayVersion;
    Dictionary<AnimationClip, Action<Vector4>?[]> IClipHost.Bindings { get; } = new();

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets the trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    public bool HasParameter(string name) { EnsureInitialised(); return _parameters.ContainsKey(name); }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        EnsureInitialised();
        if (!_parameters.TryGetValue(name, out var p))
        {
            WarnUndeclared(name);
            p = new Parameter { Type = type };
            _parameters[name] = p;
        }
        p.Value = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        EnsureInitialised();
        if (_parameters.TryGetValue(name, out var p)) return p.Value;
        WarnUndeclared(name);
        return 0f;
    }

    private void WarnUndeclared(string name)
    {
        if (_controller != null && _warned.Add(name))
            Log.Warning($"Animator on '{GameObject.Name}': parameter '{name}' does not exist in '{_controller.Name}'");
    }

    // ---- states ----

    /// <summary>
    /// Starts the named state ("Name" or "Layer.Name") at <paramref name="normalizedTime"/> (0 = its beginning,
    /// even when it is already playing). <paramref name="layer"/> -1 searches every layer. An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        EnsureInitialised();
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Layer.FindState(stateName);
            if (state == null) continue;
            Enter(_layers[i], state, normalizedTime);
            return;
        }
        Log.Warning($"Animator on '{GameObject.Name}': no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}" : ""));
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureInitialised();
        if (layer < 0 || layer >= _layers.Length) return default;
        var l = _layers[layer];
        return new AnimatorStateInfo(l.State, l.Cursor.NormalizedTime, l.Cursor.Length);
    }

    public bool HasState(int layer, string stateName)
    {
        EnsureInitialised();
        return layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateName) != null;
    }

    /// <summary>Moves every layer on by <paramref name="deltaTime"/> seconds; the animation system calls this each frame.</summary>
    public void Advance(float deltaTime)
    {
        EnsureInitialised();
        float dt = deltaTime * Speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            TakeTransition(l);
            if (l.State == null) continue;
            int version = PlayVersion;
            l.Cursor.Advance(this, dt * l.State.Speed);
            if (version != PlayVersion && !IsActiveAndEnabled) return;
        }
    }

    private void TakeTransition(LayerState l)
    {
        var any = l.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == l.State && !t.CanTransitionToSelf) continue;
            if (Holds(t, l)) { Take(l, t); return; }
        }
        if (l.State == null) return;
        var own = l.State.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i], l)) { Take(l, own[i]); return; }
    }

    private bool Holds(AnimatorTransition t, LayerState l)
    {
        var conditions = t.Conditions;
        if (t.HasExitTime || conditions.Count == 0)
        {
            if (l.State == null || l.Cursor.NormalizedTime < t.ExitTime - 1e-5f) return false;
        }
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!_parameters.TryGetValue(c.Parameter, out var p)) return false;
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => p.Value != 0,
                AnimatorConditionMode.IfNot => p.Value == 0,
                AnimatorConditionMode.Greater => p.Value > c.Threshold,
                AnimatorConditionMode.Less => p.Value < c.Threshold,
                AnimatorConditionMode.Equals => p.Value == c.Threshold,
                AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(LayerState l, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (_parameters.TryGetValue(conditions[i].Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0;
        Enter(l, t.Destination, t.Offset);
    }

    private void Enter(LayerState l, AnimatorState state, float normalizedTime)
    {
        PlayVersion++;
        l.State = state;
        l.Cursor.Start(this, state.Clip, normalizedTime);
    }

    // ---- set-up ----

    private void EnsureInitialised()
    {
        if (_initialised && ReferenceEquals(_initialisedFor, _controller)) return;
        Reset();
    }

    /// <summary>Back to the controller's defaults: parameter values and every layer in its default state.</summary>
    private void Reset()
    {
        _initialised = true;
        _initialisedFor = _controller;
        PlayVersion++;
        _parameters.Clear();
        _warned.Clear();
        if (_controller == null) { _layers = Array.Empty<LayerState>(); return; }
        foreach (var p in _controller.Parameters) _parameters[p.Name] = new Parameter { Type = p.Type, Value = p.DefaultValue };
        var layers = _controller.Layers;
        _layers = new LayerState[layers.Count];
        for (int i = 0; i < layers.Count; i++)
        {
            var l = new LayerState { Layer = layers[i] };
            _layers[i] = l;
            if (layers[i].DefaultState is { } s)
            {
                l.State = s;
                l.Cursor.Start(this, s.Clip, layers[i].DefaultStateTime);
                // A state that starts part-way (a closed panel) shows that pose from the first frame.
                if (layers[i].DefaultStateTime > 0f) l.Cursor.Sample();
            }
        }
    }

    protected override void OnEnable()
    {
        if (_wasEnabled && !KeepStateOnDisable) Reset();
        else
        {
            EnsureInitialised();
            // Parameters may have been set while the scene was still being built, before the children
            // the clips move existed: bind those now and show the pose the states are at.
            foreach (var l in _layers)
            {
                l.Cursor.Rebind(this);
                l.Cursor.Sample();
            }
        }
        _wasEnabled = true;
        var rt = Runtime ?? global::Engine.Runtime.Current;
        if (rt == null) return;
        _system = AnimationSystem.Install(rt);
        _system.Register(this);
    }

    protected override void OnDisable()
    {
        PlayVersion++;
        _system?.Unregister(this);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var a = (Animator)source;
        _controller = a._controller;
        UnscaledTime = a.UnscaledTime;
        Speed = a.Speed;
        KeepStateOnDisable = a.KeepStateOnDisable;
    }
}
