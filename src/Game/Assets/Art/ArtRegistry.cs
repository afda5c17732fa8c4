using Engine.Imaging;

namespace Game.Assets.Art;

/// <summary>A picture's painter and its size in design units (pixels at scale 1).</summary>
internal sealed record ArtEntry(int Width, int Height, Action<PixelCanvas> Paint);

/// <summary>Collects the painters; each art file adds its own pictures.</summary>
internal sealed class ArtRegistry
{
    private readonly Dictionary<string, ArtEntry> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ArtEntry> Entries => entries;

    public void Add(string name, int width, int height, Action<PixelCanvas> paint)
    {
        if (!entries.TryAdd(name, new ArtEntry(width, height, paint)))
            throw new InvalidOperationException($"Picture '{name}' is registered twice.");
    }

    /// <summary>A square picture of the usual item size.</summary>
    public void Item(string name, Action<PixelCanvas> paint) => Add(name, 256, 256, paint);

    public static ArtRegistry Build()
    {
        var r = new ArtRegistry();
        CardArt.Register(r);
        FruitArt.Register(r);
        VegetableArt.Register(r);
        DrinkArt.Register(r);
        ToyArt.Register(r);
        ClothesArt.Register(r);
        StoreArt.Register(r);
        ShopperArt.Register(r);
        PotionArt.Register(r);
        PlaceArt.Register(r);
        ClassificationArt.Register(r);
        EffectArt.Register(r);
        RoomArt.Register(r);
        SliceArt.Register(r);
        FeedArt.Register(r);
        ButtonArt.Register(r);
        UiArt.Register(r);
        MessageArt.Register(r);
        GrownUpsArt.Register(r);
        BackgroundArt.Register(r);
        return r;
    }
}
