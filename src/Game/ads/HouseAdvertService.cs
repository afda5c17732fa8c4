using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>
/// The advert service of the desktop game: it serves the game's own house adverts, pictures of its
/// other mini-games drawn on the spot, and sends nothing anywhere. Loading takes a little real time so
/// the events come as a network service would raise them: loaded after the delay, opening when
/// shown, closed when the player closes it. Everything runs on the main thread, in the frame loop.
/// </summary>
public sealed class HouseAdvertService : IAdvertService, IAdvertBackend, IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<(object Advert, float Remaining)> _loading = new();
    private readonly List<Action> _initCallbacks = new();

    public HouseAdvertService(Runtime runtime, float loadSeconds, IHouseAdvertPresenter? presenter = null)
    {
        _runtime = runtime;
        LoadSeconds = loadSeconds;
        Presenter = presenter ?? new HouseAdvertPresenter();
    }

    public float LoadSeconds { get; }
    public IHouseAdvertPresenter Presenter { get; set; }
    public bool IsInitialized { get; private set; }
    public int Order => 900;

    /// <summary>The service of this runtime, made on first use with the current settings.</summary>
    public static IAdvertService For(Runtime runtime)
    {
        foreach (var system in runtime.Systems)
            if (system is IAdvertService service) return service;
        var house = new HouseAdvertService(runtime, GameSettings.Current.AdvertLoadSeconds);
        runtime.AddSystem(house);
        return house;
    }

    public void Initialize(Action completed) => _initCallbacks.Add(completed);

    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    void IAdvertBackend.Load(BannerView banner, AdRequest request) => _loading.Add((banner, LoadSeconds));

    void IAdvertBackend.Load(InterstitialAd interstitial, AdRequest request) => _loading.Add((interstitial, LoadSeconds));

    void IAdvertBackend.Present(InterstitialAd interstitial) => Presenter.ShowInterstitial(interstitial, interstitial.MarkClosed);

    // A banner belongs to the screen that asked for it: one still loading when that screen goes is
    // dropped, so it cannot turn up on the next screen (the rest screen, a game).
    void IEngineSystem.SceneUnloading(Engine.Scenes.Scene scene) => _loading.RemoveAll(e => e.Advert is BannerView);

    // Before the behaviours' frame handlers, so that a component asking "loaded?" sees it the same frame.
    void IEngineSystem.BeforeUpdate()
    {
        if (_initCallbacks.Count > 0)
        {
            var callbacks = _initCallbacks.ToArray();
            _initCallbacks.Clear();
            IsInitialized = true;
            foreach (var callback in callbacks) callback();
        }

        if (_loading.Count == 0) return;
        float dt = _runtime.Time.UnscaledDeltaTime;
        for (int i = 0; i < _loading.Count; i++)
        {
            var (advert, remaining) = _loading[i];
            remaining -= dt;
            if (remaining > 0) { _loading[i] = (advert, remaining); continue; }
            _loading.RemoveAt(i--);
            switch (advert)
            {
                case BannerView banner:
                    // Adverts switched off while this one was loading: it never shows.
                    if (!GrownUpsSettings.AdvertsOn(_runtime.Prefs)) break;
                    banner.IsLoaded = true;
                    Presenter.ShowBanner(banner);
                    break;
                case InterstitialAd interstitial:
                    interstitial.MarkLoaded();
                    break;
            }
        }
    }
}
