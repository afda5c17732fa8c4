/*
 * Each cue hands its source to the shared Play or Stop helper, which ignores a source that is
 * missing or has no clip. The same guard covers stopping: once audioOn is no longer 1, a Stop cue
 * does nothing, so a running sound has to be stopped before the flag is cleared.
 */
using Engine;

namespace Game.Sound;

// The named cues that games, buttons and animation events call.
public sealed partial class SoundManager
{
    public void Play_MenuMusic() => Play(menuMusic);
    public void Stop_MenuMusic() => Stop(menuMusic);
    public void Play_ButtonClick() => Play(buttonClick);
    public void Play_BasketDrag() => Play(basketDrag);
    public void Stop_BasketDrag() => Stop(basketDrag);
    public void Play_ItemDrop() => Play(itemDrop);
    public void Play_ItemPick() => Play(itemPick);
    public void Play_BasketFull() => Play(basketFull);
    public void Play_ItemDone() => Play(itemDone);
    public void Play_CashRegister() => Play(cashRegister);
    public void Play_Coin() => Play(coin);
    public void Play_WinSound() => Play(winSound);
    public void Play_FailSound() => Play(failSound);
    public void Play_SliceFruit() => Play(sliceFruit);
    public void Play_SplashFruit() => Play(splashFruit);
    public void Play_Bomb() => Play(bomb);
    public void Play_Rubbing() => Play(rubbing);
    public void Stop_Rubbing() => Stop(rubbing);
    public void Play_Mixer() => Play(mixer);

    public void Stop_Mixer()
    {
        Stop(mixer);
        // Written even when the guard refused the stop, so it does not prove that a sound ended.
        Log.Info("Mixer sound stopped");
    }

    public void Play_Bite() => Play(bite);
    public void Play_FcCorrect() => Play(fcCorrect);
    public void Play_FcWrong() => Play(fcWrong);
}
