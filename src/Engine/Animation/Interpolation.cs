namespace Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>A straight line between keys.</summary>
    Linear,
    /// <summary>Eases out of each key and into the next (flat at both keys).</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
