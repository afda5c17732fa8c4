namespace Engine;

/// <summary>
/// Anything the engine owns that can be destroyed: scene objects and their components.
/// A destroyed object stays a valid C# reference; <see cref="IsDestroyed"/> tells whether it is gone,
/// and <see cref="EngineObjectExtensions.IsAlive"/> folds the null check into one call.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    public int InstanceId { get; }
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
