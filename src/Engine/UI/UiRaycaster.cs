using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost widget at a screen point: children before their parent, later siblings before
/// earlier ones. Only enabled graphics with <see cref="Graphic.RaycastTarget"/> catch the pointer;
/// inactive branches, branches under a canvas group that does not block, and points outside a mask
/// are passed over.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Hit(Transform t, Vector2 p, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        Graphic? graphic = null;
        bool masked = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!UiTree.IsLive(c)) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) blocks = false;
            else if (c is Mask) masked = true;
            else if (c is Graphic g && graphic == null) graphic = g;
        }
        if (masked && t is RectTransform mrt && !mrt.WorldRect.Contains(p)) return null;

        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], p, blocks);
            if (hit != null) return hit;
        }
        if (blocks && graphic != null && graphic.RaycastTarget && graphic.RectTransform is { } rt && rt.ContainsScreenPoint(p))
            return go;
        return null;
    }
}
