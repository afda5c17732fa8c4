using Engine;

namespace Game.UI;

/// <summary>
/// Finds "Name/Child/..." with the first part found by name anywhere among the active objects (not
/// only at a scene root), the rest as a path below it. Pop-ups nested in a canvas are reached this way.
/// </summary>
public static class SceneLookup
{
    public static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return GameObject.Find(path);
        var direct = GameObject.Find(path);
        if (direct != null) return direct;
        var head = GameObject.Find(path[..slash]);
        var found = head?.Transform.Find(path[(slash + 1)..]);
        return found != null && found.GameObject.ActiveInHierarchy ? found.GameObject : null;
    }
}
