using System.Numerics;

namespace Engine.UI;

/// <summary>Inner margins of a layout group, in the rectangle's units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children of its object's rectangle. The widget system lays every group out
/// after the late frame handlers, parents before children, so children sized by a group can lay
/// out their own children in the same pass; <see cref="SetLayoutNow"/> does it at once.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Lays the children out now, for code that reads their places in the same frame.</summary>
    public void SetLayoutNow()
    {
        if (RectTransform is not { } rt) return;
        _children.Clear();
        for (int i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform crt && crt.GameObject.ActiveSelf) _children.Add(crt);
        Arrange(rt, _children);
    }

    protected abstract void Arrange(RectTransform rect, IReadOnlyList<RectTransform> children);

    /// <summary>The alignment's share along one axis: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
    protected float AlignmentShare(int axis) =>
        axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Places a child so that its rectangle's top-left corner is at (x, y) from the parent's top-left, y downwards.</summary>
    protected static void PlaceFromTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + size.X * pivot.X, -y - size.Y * (1 - pivot.Y));
    }

    internal static void LayoutBranch(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = UiTree.Find<LayoutGroup>(go);
        group?.SetLayoutNow();
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayoutBranch(children[i]);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (LayoutGroup)source;
        Padding = s.Padding;
        ChildAlignment = s.ChildAlignment;
    }
}
