using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes;

/// <summary>The painted pictures as sprites, made once per name and shared by every scene.</summary>
public static class ArtSprites
{
    private static readonly Dictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    /// <summary>The picture of that name; null when the catalogue has none, so callers draw a plain shape instead.</summary>
    public static Sprite? Get(string name)
    {
        if (Cache.TryGetValue(name, out var sprite)) return sprite;
        sprite = GameArt.Has(name) ? new Sprite(new Texture(name, GameArt.Get(name))) : null;
        Cache[name] = sprite;
        return sprite;
    }
}
