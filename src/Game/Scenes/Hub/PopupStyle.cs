using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;

namespace Game.Scenes.Hub;

/// <summary>The shared look of the hub's pop-ups: warm panels, big round-cornered controls, bold outlines.</summary>
internal static class PopupStyle
{
    public static readonly Color Shade = new(0.05f, 0.08f, 0.2f, 0.55f);
    public static readonly Color Panel = Color.FromHex("#FFF3D6");
    public static readonly Color PanelEdge = Color.FromHex("#FF9F43");
    public static readonly Color Go = Color.FromHex("#3DC45A");
    public static readonly Color No = Color.FromHex("#F25C54");
    public static readonly Color Ink = Color.FromHex("#5A3A1A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Dimmed = new(0.55f, 0.55f, 0.6f, 1f);

    /// <summary>A panel with a coloured edge: the edge is the object, the face its child "Face".</summary>
    public static GameObject Framed(string name, Transform parent, Vector2 position, Vector2 size, Color face, Color edge, float border = 14)
    {
        var go = Ui.Centered(name, parent, position, size);
        go.AddImage(ArtSprites.Get(ArtNames.Panel), edge);
        Ui.Stretch("Face", go.Transform, border, border, border, border).AddImage(ArtSprites.Get(ArtNames.Panel), face, raycastTarget: false);
        return go;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color)
    {
        var go = Ui.Centered(name, parent, position, size);
        var label = go.AddText(text, Fonts.Main, fontSize, color);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A picture widget; without the painted picture a plain shape of <paramref name="fallback"/> stands in.</summary>
    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, string art, Color? fallback = null, bool raycast = false)
    {
        var go = Ui.Centered(name, parent, position, size);
        var sprite = ArtSprites.Get(art);
        var image = go.AddImage(sprite, sprite == null ? fallback ?? Color.White : Color.White, raycast);
        image.PreserveAspect = true;
        return image;
    }
}
