using System.Collections;
using Engine;
using Game.Ads;
using Game.App;

namespace Game.MiniGame;

/// <summary>
/// The game-over pop-up's offer to watch a video for double coins. The "video" is a short house advert
/// the child can close; once it has closed, the coins double. When no advert comes in time, the
/// "not available" pop-up says so.
/// </summary>
public sealed class VideoOffer : Behaviour
{
    /// <summary>Real seconds to wait for the advert to load before giving up.</summary>
    public float loadSeconds = 5f;

    private bool _busy;

    public void Watch()
    {
        if (_busy) return;
        _busy = true;
        StartCoroutine(PlayVideo());
    }

    private IEnumerator PlayVideo()
    {
        var manager = MiniGameManager.Instance;
        var advert = HouseAdvertService.For(Runtime!).CreateInterstitial(GameSettings.Current.InterstitialAdUnitId);
        bool closed = false;
        advert.OnAdClosed += (_, _) => closed = true;
        advert.LoadAd(AdRequest.Empty);
        float until = Time.RealTime + loadSeconds;
        while (!advert.IsLoaded() && Time.RealTime < until) yield return null;
        if (!advert.IsLoaded())
        {
            manager?.WatchVideoAvailability(false);
            _busy = false;
            yield break;
        }
        advert.Show();
        while (!closed) yield return null;
        manager?.DoubleMoney();
        _busy = false;
    }
}
