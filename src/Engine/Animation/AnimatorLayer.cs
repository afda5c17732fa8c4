namespace Engine.Animation;

/// <summary>A state machine of a controller: its states, the one it starts in, and transitions from any state.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    internal AnimatorLayer(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Normalised time at which the default state starts (1 starts it already finished, showing its last pose).</summary>
    public float DefaultStateTime { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"The layer '{Name}' already has a state '{name}'.");
        var s = new AnimatorState(this, name, clip);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorLayer SetDefaultState(AnimatorState state, float normalizedTime = 0f)
    {
        if (state.Layer != this) throw new ArgumentException($"The state '{state.Name}' belongs to another layer.");
        DefaultState = state;
        DefaultStateTime = normalizedTime;
        return this;
    }

    public AnimatorLayer SetDefaultState(string name, float normalizedTime = 0f) => SetDefaultState(RequireState(name), normalizedTime);

    public AnimatorTransition AddTransition(string from, string to) => RequireState(from).AddTransition(RequireState(to));

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string destination) => AddAnyStateTransition(RequireState(destination));

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++) if (_states[i].IsName(name)) return _states[i];
        return null;
    }

    internal AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"The layer '{Name}' has no state '{name}'.");

    public override string ToString() => Name;
}
