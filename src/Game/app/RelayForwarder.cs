using Engine;

namespace Game.App;

/// <summary>
/// Passes the animation events of a panel that starts switched off (the win screen) to the scene's
/// relay on "Canvas". That relay woke with the scene, so the star count a game set before opening
/// the panel is still in place when the panel's stars fire.
/// </summary>
public sealed class RelayForwarder : Behaviour
{
    private static AnimationEvents? Relay()
    {
        var relay = GameObject.Find("Canvas")?.GetComponent<AnimationEvents>();
        if (relay == null) Log.Error("RelayForwarder: no AnimationEvents on \"Canvas\"");
        return relay;
    }

    public void PlayStarSoundFromAnim() => Relay()?.PlayStarSoundFromAnim();
    public void PlayWinSoundFromAnim() => Relay()?.PlayWinSoundFromAnim();
    public void PlayCoinSoundFromAnim() => Relay()?.PlayCoinSoundFromAnim();
    public void PlaySparkleSoundFromAnim() => Relay()?.PlaySparkleSoundFromAnim();
}
