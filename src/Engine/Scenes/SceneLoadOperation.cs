namespace Engine.Scenes;

/// <summary>An asynchronous scene load: its progress climbs while the load "works", then the new scene replaces the old.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(int buildIndex, float duration)
    {
        BuildIndex = buildIndex;
        Duration = Math.Max(0f, duration);
    }

    public int BuildIndex { get; }
    internal float Duration { get; }
    internal float Elapsed;
    internal bool ReadyToSwap;

    /// <summary>Kept for callers that hold activation back; loads here always activate when ready.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
