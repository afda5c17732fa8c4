using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Short ways to build the widgets of the scenes in code: rectangles placed by anchor, pictures
/// (with a plain colour until a picture exists), labels and buttons bound to an operation by name.
/// Positions are design pixels (1920 x 1080) from the anchor point of the parent. The rectangles
/// come from the engine's <see cref="Ui"/> builders; what this adds is the game's look: its font,
/// labels that shrink to fit, and a plain colour where a picture is missing.
/// </summary>
public static class Widgets
{
    public static readonly Vector2 Center = Anchors.Center;
    public static readonly Vector2 Top = Anchors.TopCenter;
    public static readonly Vector2 Bottom = Anchors.BottomCenter;
    public static readonly Vector2 TopLeft = Anchors.TopLeft;
    public static readonly Vector2 TopRight = Anchors.TopRight;
    public static readonly Vector2 BottomLeft = Anchors.BottomLeft;
    public static readonly Vector2 BottomRight = Anchors.BottomRight;

    /// <summary>A root canvas covering the screen.</summary>
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0) => Ui.CreateCanvas(name, sortingOrder);

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name) => Ui.Stretch(name, parent);

    /// <summary>A trigger area on a widget: it collides with nothing and only hears things enter and leave it.</summary>
    public static BoxCollider2D TriggerArea(GameObject widget, Vector2 size, Vector2 offset = default)
    {
        var area = widget.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = size;
        area.Offset = offset;
        return area;
    }

    /// <summary>An empty rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Ui.Anchored(name, parent, anchor, position, size, pivot);

    public static RectTransform Rect(GameObject go) => go.Rect();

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
    public static Image Block(GameObject go, Color color, bool catchesPointer = false) => go.AddImage(null, color, catchesPointer);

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
}
