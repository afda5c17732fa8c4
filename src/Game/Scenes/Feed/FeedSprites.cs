using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Game.Scenes.Feed;

/// <summary>World pictures of the feed scene: a catalogue picture at a width in world units, or a plain tinted rectangle.</summary>
internal static class FeedSprites
{
    private static Sprite? s_plain;

    /// <summary>An object under <paramref name="parent"/> (or at the scene root); a template's children are templates too.</summary>
    public static GameObject Child(Transform? parent, string name, Vector3 local)
    {
        var go = parent != null && parent.GameObject.IsTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    public static GameObject Picture(Transform? parent, string name, string art, float width, int order, Vector3 local)
    {
        var go = Child(parent, name, local);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtSprites.Get(art);
        renderer.SortingOrder = order;
        if (renderer.Sprite is { } sprite)
        {
            float s = width / sprite.WorldSize.X;
            go.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        return go;
    }

    public static GameObject Plain(Transform? parent, string name, Vector2 size, Color color, int order, Vector3 local)
    {
        var go = Child(parent, name, local);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = s_plain ??= PlainSprite();
        renderer.Color = color;
        renderer.SortingOrder = order;
        go.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        return go;
    }

    // A white square one world unit wide, tinted by its renderer.
    private static Sprite PlainSprite()
    {
        var bitmap = new Bitmap(4, 4);
        Array.Fill(bitmap.Rgba, (byte)255);
        return new Sprite(new Texture("feed_plain", bitmap), pixelsPerUnit: 4f);
    }
}
