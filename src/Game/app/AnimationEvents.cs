using Engine;
using Engine.Animation;
using Game.Sound;

namespace Game.App;

/// <summary>
/// Receives the named events of the scenes' animations (win screens, cash register, coins, stars,
/// mixer, food maker) and turns each into one game action. The star counter lets a win screen sound
/// as many stars as the game awarded.
/// </summary>
public sealed class AnimationEvents : Behaviour
{
    public static int starsPlayed;
    public static int starsToPlay;

    internal static void ResetStatics() => starsPlayed = starsToPlay = 0;

    private MenuManager? canvas;

    protected override void Awake()
    {
        starsPlayed = 0;
        starsToPlay = 0;
    }

    protected override void Start() => canvas = CanvasMenu();

    private static MenuManager? CanvasMenu()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("AnimationEvents: no MenuManager on \"Canvas\"");
        return menu;
    }

    public void DisplayMessage() => (canvas ?? CanvasMenu())?.ShowPopUpMessage("Game Over", "You got it right, go back to main menu");

    public void SelfDestroy() => GameObject.Destroy(GameObject);

    public void ActivateWinScreen() => CanvasMenu()?.DisplayWinScreen("Congratulations!\nYou got all the items", 0.8f);

    public void ActivateBiteMode()
    {
        var animator = GameObject.Find("Canvas")?.GetComponent<Animator>();
        if (animator == null) Log.Error("AnimationEvents: no animator on \"Canvas\" for the bite step");
        else animator.SetTrigger("ActivateBiteMode");
    }

    public void PauseFromAnimation()
    {
        Time.TimeScale = 0f;
        MenuManager.gamePaused = true;
    }

    public void UnpauseFromAnimation()
    {
        Time.TimeScale = 1f;
        MenuManager.gamePaused = false;
    }

    public void PlaySparkleSoundFromAnim() => SoundManager.Instance?.Play_ItemDone();
    public void PlayCashRegSoundFromAnim() => SoundManager.Instance?.Play_CashRegister();
    public void PlayCoinSoundFromAnim() => SoundManager.Instance?.Play_Coin();
    public void PlayWinSoundFromAnim() => SoundManager.Instance?.Play_WinSound();

    public void PlayStarSoundFromAnim()
    {
        Log.Info("Stars to play: " + starsToPlay);
        Log.Info("Stars Played: " + starsPlayed);
        if (starsPlayed < starsToPlay) SoundManager.Instance?.Play_ItemDone();
        starsPlayed++;
        // A win screen fires its star events in pairs; each pair starts the count afresh.
        if (starsPlayed == 2)
        {
            starsPlayed = 0;
            starsToPlay = 0;
        }
    }

    public void PlayMixerFromAnim()
    {
        SoundManager.Instance?.Play_Mixer();
        Log.Info("PlayMixerFromAnim called");
    }

    public void StopMixerFromAnim()
    {
        SoundManager.Instance?.Stop_Mixer();
        Log.Info("StopMixerFromAnim called");
    }

    public void HideNativeAdsFromAnim() { }
    public void LoadShoppingAdsFromAnim() { }
}
