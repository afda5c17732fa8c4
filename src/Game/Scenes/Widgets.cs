using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Short ways to build the widgets of the scenes in code: rectangles placed by anchor, pictures
/// (with a plain colour until a picture exists), labels and buttons bound to an operation by name.
/// Positions are design pixels (1920 x 1080) from the anchor point of the parent.
/// </summary>
public static class Widgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A root canvas, with the widget system installed on the runtime.</summary>
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, new RectTransform());
        go.Layer = Layers.UI;
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        if (Runtime.Current is { } rt) UiSystem.Install(rt);
        return go;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = Node(parent, name);
        Stretch(Rect(go));
        return go;
    }

    /// <summary>An empty rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = Node(parent, name);
        var rt = Rect(go);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? Center;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    public static RectTransform Rect(GameObject go) => (RectTransform)go.Transform;

    public static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Center;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
    }

    /// <summary>Adds an image: the named picture if it exists, else a plain rectangle of <paramref name="color"/>.</summary>
    public static Image Picture(GameObject go, string? art, Color color, bool catchesPointer = false)
    {
        var image = go.AddComponent<Image>();
        var sprite = art == null ? null : ArtSprites.Get(art);
        image.Sprite = sprite;
        image.PreserveAspect = sprite != null;
        image.Color = sprite != null ? Color.White : color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Image Picture(Transform parent, string name, string? art, Color color, Vector2 anchor, Vector2 position, Vector2 size) =>
        Picture(Box(parent, name, anchor, position, size), art, color);

    /// <summary>A plain coloured rectangle (a tint over the game, a band behind a label).</summary>
    public static Image Block(GameObject go, Color color, bool catchesPointer = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(GameObject go, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.Font = Fonts.Main;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = fontSize;
        label.ResizeTextMinSize = Math.Max(10, fontSize / 3);
        return label;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size) =>
        Label(Box(parent, name, anchor, position, size), text, fontSize, color);

    /// <summary>A round or square button with a picture (or a coloured face and an icon drawn from shapes) that calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static Button Button(Transform parent, string name, string? art, Color face, Vector2 anchor, Vector2 position, Vector2 size,
        Component? target, string? operation, object? argument = null)
    {
        var go = Box(parent, name, anchor, position, size);
        Picture(go, art, face, catchesPointer: true);
        var button = go.AddComponent<Button>();
        if (target != null && operation != null) button.AddListener(target, operation, argument);
        return button;
    }

    /// <summary>An animator playing <paramref name="controller"/>; real time when it must move while the game is paused.</summary>
    public static Animator Animator(GameObject go, AnimatorController controller, bool unscaledTime = false)
    {
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UnscaledTime = unscaledTime;
        return animator;
    }

    private static GameObject Node(Transform parent, string name)
    {
        var go = new GameObject(name, new RectTransform());
        go.Layer = Layers.UI;
        go.Transform.SetParent(parent, false);
        return go;
    }
}
