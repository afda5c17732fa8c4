using Engine;

namespace Game.UI;

/// <summary>
/// Calls the scene's menu manager (on "Canvas") by operation name, the way buttons do, for the few
/// components here that open and close pop-ups through it.
/// </summary>
public static class MenuCalls
{
    public const string CanvasName = "Canvas";

    /// <summary>Calls <paramref name="operation"/> with <paramref name="menu"/>; false, with a log line, when there is no manager to call.</summary>
    public static bool Call(string operation, GameObject menu)
    {
        var canvas = GameObject.Find(CanvasName);
        if (canvas != null)
        {
            foreach (var component in canvas.Components)
            {
                if (!NamedCalls.Has(component, operation)) continue;
                NamedCalls.TryInvoke(component, operation, menu);
                return true;
            }
        }
        Log.Error($"No menu manager on '{CanvasName}' for {operation}('{menu.Name}')");
        return false;
    }

    public static bool HasManager()
    {
        var canvas = GameObject.Find(CanvasName);
        if (canvas == null) return false;
        foreach (var component in canvas.Components)
            if (NamedCalls.Has(component, "ClosePopUpMenu")) return true;
        return false;
    }
}
