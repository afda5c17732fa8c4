using Engine.Rendering;

namespace Game.Scenes.Games.FruitSlice;

/// <summary>
/// The game's pictures as world sprites at the game's own scale, made once and shared by every visit,
/// on the same textures as everywhere else (so all pieces of one fruit share one material).
/// </summary>
public static class FruitSprites
{
    /// <summary>Fruit pictures: 256 pixels make 1.7 world units, a big target for a small finger.</summary>
    public const float FruitPixelsPerUnit = 150f;

    private static readonly Dictionary<(string, float), Sprite?> Cache = new();

    public static Sprite? Get(string art, float pixelsPerUnit)
    {
        if (Cache.TryGetValue((art, pixelsPerUnit), out var sprite)) return sprite;
        var texture = ArtSprites.Get(art)?.Texture;
        sprite = texture == null ? null : new Sprite(texture, pixelsPerUnit: pixelsPerUnit);
        Cache[(art, pixelsPerUnit)] = sprite;
        return sprite;
    }
}
