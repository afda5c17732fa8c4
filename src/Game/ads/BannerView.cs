namespace Game.Ads;

/// <summary>A banner slot. After loading it stays up for as long as the service keeps it.</summary>
public sealed class BannerView
{
    private readonly IAdvertBackend _backend;

    internal BannerView(IAdvertBackend backend, string adUnitId, AdSize size, AdPosition position)
    {
        _backend = backend;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsRequested { get; private set; }
    public bool IsLoaded { get; internal set; }

    public void LoadAd(AdRequest request)
    {
        if (IsRequested) return;
        IsRequested = true;
        _backend.Load(this, request);
    }
}
