using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lays the children out one after another in a row or a column, each at its own size along the
/// line; across the line each keeps its size, or takes the whole room with <see cref="ChildForceExpandCross"/>.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandCross { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void Arrange(RectTransform rect, IReadOnlyList<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        var size = rect.Rect.Size;
        int main = IsVertical ? 1 : 0, cross = 1 - main;
        float room = size[main] - (main == 0 ? Padding.Horizontal : Padding.Vertical);
        float crossRoom = size[cross] - (cross == 0 ? Padding.Horizontal : Padding.Vertical);

        float total = Spacing * (n - 1);
        for (int i = 0; i < n; i++) total += children[i].Rect.Size[main];
        float pos = (main == 0 ? Padding.Left : Padding.Top) + (room - total) * AlignmentShare(main);

        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            var s = c.Rect.Size;
            if (ChildForceExpandCross) s[cross] = crossRoom;
            float crossPos = (cross == 0 ? Padding.Left : Padding.Top) + (crossRoom - s[cross]) * AlignmentShare(cross);
            if (main == 0) PlaceFromTopLeft(c, pos, crossPos, s);
            else PlaceFromTopLeft(c, crossPos, pos, s);
            pos += s[main] + Spacing;
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (LinearLayoutGroup)source;
        Spacing = s.Spacing;
        ChildForceExpandCross = s.ChildForceExpandCross;
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
