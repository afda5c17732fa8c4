using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>Where particles live: in the world (they stay behind when the emitter moves) or in the emitter's space.</summary>
public enum ParticleSpace { World, Local }

/// <summary>What happens to the emitter's object once a non-looping play has finished and its last particle died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }
