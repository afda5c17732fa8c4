namespace Engine.Animation;

/// <summary>The state a layer is in, as of the moment it was asked for.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
    }

    /// <summary>The state's name; empty when the layer has no state.</summary>
    public string Name => _state?.Name ?? "";

    /// <summary>Passes played plus the fraction of the current one; keeps growing past 1 once a clip that does not loop has ended.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length in seconds of the state's clip.</summary>
    public float Length { get; }

    public bool Loop => _state?.Clip?.Loop ?? false;

    /// <summary>True for the state's name, alone or after its layer's name and a dot.</summary>
    public bool IsName(string name) => _state != null && _state.IsName(name);

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
