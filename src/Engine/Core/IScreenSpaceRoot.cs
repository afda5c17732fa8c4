namespace Engine;

/// <summary>
/// Marks the root of an interface canvas: everything below it is placed in screen pixels of the
/// design resolution, so its world coordinates are screen coordinates, not camera world units.
/// </summary>
public interface IScreenSpaceRoot { }

public static class ScreenSpace
{
    /// <summary>True when the object lives on an interface canvas.</summary>
    public static bool IsOnCanvas(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IScreenSpaceRoot>() != null) return true;
        return false;
    }
}
