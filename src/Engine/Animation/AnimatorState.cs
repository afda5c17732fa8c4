namespace Engine.Animation;

/// <summary>A named state of a layer: the clip it plays (none for an empty state) and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the rate at which the state's clip plays.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        _transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddTransition(string destination) => AddTransition(Layer.RequireState(destination));

    /// <summary>True for "Name" and for "LayerName.Name".</summary>
    public bool IsName(string name) =>
        name == Name || (name.Length == Layer.Name.Length + 1 + Name.Length && name.StartsWith(Layer.Name, StringComparison.Ordinal)
                         && name[Layer.Name.Length] == '.' && name.EndsWith(Name, StringComparison.Ordinal));

    public override string ToString() => Name;
}
