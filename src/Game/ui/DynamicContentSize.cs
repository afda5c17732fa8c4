using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Lays out a scrolling list's content: one column (or row) of equally sized children with equal gaps,
/// the first at the top (or at the right), the content sized to fit them all.
/// </summary>
public class DynamicContentSize : Behaviour
{
    public bool isVertical = true;
    public float itemSpacing = 10;
    public float itemSize;

    /// <summary>Lays out at the end of this frame, once every change to the children has been made.</summary>
    public void SetSizeAndChildern() => StartCoroutine(nameof(WaitAndDoWork));

    public IEnumerator WaitAndDoWork()
    {
        yield return new WaitForEndOfFrame();
        Layout();
    }

    private void Layout()
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        if (Transform is not RectTransform content) { Log.Error($"DynamicContentSize: '{Name}' is not a widget rectangle"); return; }
        var size = content.Size;
        float w = size.X, h = size.Y;

        if (Transform.GetChild(0) is not RectTransform first) { Log.Error($"DynamicContentSize: child 0 of '{Name}' is not a widget rectangle"); return; }
        if (isVertical) SetSize(content, w, 1);
        else SetSize(content, 1, h);
        first.LocalScale = Vector3.One;
        itemSize = isVertical ? first.Size.Y : first.Size.X;

        float length = itemSpacing * (n + 1) + itemSize * n;
        if (isVertical) SetSize(content, w, length);
        else SetSize(content, length, h);

        float at = length / 2 - itemSpacing - itemSize / 2;
        for (int i = 0; i < n; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child)
            {
                Log.Error($"DynamicContentSize: child {i} of '{Name}' is not a widget rectangle");
                return;
            }
            child.LocalScale = Vector3.One;
            if (isVertical)
            {
                SetSize(child, w, itemSize);
                child.LocalPosition = new Vector3(0, at, 0);
            }
            else
            {
                SetSize(child, itemSize, h);
                child.LocalPosition = new Vector3(at, 0, 0);
            }
            at -= itemSpacing + itemSize;
        }
    }

    private static void SetSize(RectTransform rect, float width, float height)
    {
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
