using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The painted pictures as sprites, made once per name and shared by every scene.</summary>
public static class ArtSprites
{
    private static readonly Dictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    /// <summary>The picture of that name; null while it has not been painted, so callers draw a plain shape instead.</summary>
    public static Sprite? Get(string name)
    {
        if (Cache.TryGetValue(name, out var sprite)) return sprite;
        sprite = null;
        Cache[name] = sprite;
        return sprite;
    }
}
