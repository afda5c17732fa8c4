namespace Engine.Physics;

/// <summary>How a body moves: under forces, only by its velocity or by code, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>How a force is applied: spread over the next physics step, or all at once as a change of momentum.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}

/// <summary>Kept as a setting; drawing uses the body's placement after the latest step.</summary>
public enum RigidbodyInterpolation2D
{
    None,
    Interpolate,
    Extrapolate,
}

public enum RigidbodySleepMode2D
{
    NeverSleep,
    StartAwake,
    StartAsleep,
}

/// <summary>Continuous detection also sweeps the body against other moving bodies, so a fast piece cannot pass through them.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
