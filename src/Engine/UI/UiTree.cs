namespace Engine.UI;

/// <summary>Small look-ups over a widget object's components that the drawing and pointer walks share.</summary>
internal static class UiTree
{
    public static bool IsLive(Component c) => !c.IsDestroyed && c.IsEnabledForDispatch;

    public static T? Find<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && IsLive(comps[i])) return t;
        return null;
    }

    /// <summary>The object itself or the nearest one above it with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static GameObject? HandlerOf<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject;
            if (!g.ActiveInHierarchy) continue;
            if (Find<T>(g) != null) return g;
        }
        return null;
    }
}
