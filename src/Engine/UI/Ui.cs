using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Named anchor points of a parent rectangle.</summary>
public static class Anchors
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
}

/// <summary>Short builders for scene code: widget objects with their rectangle and common parts.</summary>
public static class Ui
{
    /// <summary>A canvas covering the screen, on the "UI" layer.</summary>
    public static GameObject CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var rt = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        var go = new GameObject(name, rt) { Layer = Layers.UI };
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>
    /// A widget object under <paramref name="parent"/>. <paramref name="size"/> is the size delta: the
    /// size itself when both anchors meet, the growth beyond the anchors' span when they do not.
    /// </summary>
    public static GameObject Create(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        var rt = new RectTransform
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            Pivot = pivot ?? new Vector2(0.5f),
            AnchoredPosition = anchoredPosition,
            SizeDelta = size,
        };
        var go = parent == null ? new GameObject(name, rt) : GameObject.CreateTemplate(name, rt);
        go.Layer = Layers.UI;
        if (parent != null) rt.SetParent(parent, false);
        return go;
    }

    /// <summary>A widget of a fixed size whose pivot sits at <paramref name="anchor"/> of the parent plus <paramref name="position"/>.</summary>
    public static GameObject Anchored(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Create(name, parent, anchor, anchor, position, size, pivot);

    /// <summary>A widget centred in its parent.</summary>
    public static GameObject Centered(string name, Transform? parent, Vector2 position, Vector2 size) =>
        Create(name, parent, Anchors.Center, Anchors.Center, position, size);

    /// <summary>A widget filling its parent, inset by the two corner offsets (positive insets shrink it).</summary>
    public static GameObject Stretch(string name, Transform? parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var go = Create(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var rt = (RectTransform)go.Transform;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return go;
    }

    /// <summary>A widget template outside every scene, to be cloned under a canvas.</summary>
    public static GameObject CreateTemplate(string name, Vector2 size)
    {
        var go = GameObject.CreateTemplate(name, new RectTransform { SizeDelta = size });
        go.Layer = Layers.UI;
        return go;
    }

    public static RectTransform Rect(this GameObject go) =>
        go.Transform as RectTransform ?? throw new InvalidOperationException($"'{go.Name}' has no widget rectangle.");

    public static Image AddImage(this GameObject go, Sprite? sprite = null, Color? color = null, bool raycastTarget = true)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text AddText(this GameObject go, string text, Font? font, int fontSize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.Font = font;
        label.FontSize = fontSize;
        label.Color = color ?? Color.Black;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button on the object; it needs a graphic (an image) to catch the pointer, added here when missing.</summary>
    public static Button AddButton(this GameObject go, Component? target = null, string? operation = null, object? argument = null)
    {
        if (go.GetComponent<Graphic>() == null) go.AddImage(null, Color.Clear);
        var button = go.AddComponent<Button>();
        if (target != null && operation != null) button.AddListener(target, operation, argument);
        return button;
    }
}
