namespace Game.Ads;

/// <summary>
/// One full-screen advert: loaded once, shown once. Its events come in the order loaded, opening, closed.
/// </summary>
public sealed class InterstitialAd
{
    private readonly IAdvertBackend _backend;

    internal InterstitialAd(IAdvertBackend backend, string adUnitId)
    {
        _backend = backend;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public bool IsRequested { get; private set; }
    public bool IsShowing { get; private set; }
    public bool WasShown { get; private set; }
    private bool _loaded;

    public void LoadAd(AdRequest request)
    {
        if (IsRequested) return;
        IsRequested = true;
        _backend.Load(this, request);
    }

    /// <summary>True from the moment it has loaded until it is shown: a shown advert is used up.</summary>
    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded || WasShown) return;
        _loaded = false;
        WasShown = true;
        IsShowing = true;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        _backend.Present(this);
    }

    internal void MarkLoaded()
    {
        if (WasShown) return;
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The player closed it.</summary>
    internal void MarkClosed()
    {
        if (!IsShowing) return;
        IsShowing = false;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
