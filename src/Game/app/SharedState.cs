using Game.Ads;
using Game.Games.DragDrop;
using Game.Games.Shopping;
using Game.MiniGame;
using Game.Rewards;
using Game.Slicing;
using Game.Sound;

namespace Game.App;

/// <summary>
/// The app-wide static fields of the game live in their own classes; each class puts them back to
/// their start-of-process values in its own <c>ResetStatics</c>, and this is the one list of them.
/// A class that gains such fields adds its reset here.
/// </summary>
public static class SharedState
{
    private static readonly Action[] Resets =
    [
        GlobalVariables.ResetStatics,
        SoundManager.ResetStatics,
        MenuManager.ResetStatics,
        AnimationEvents.ResetStatics,
        Rate.ResetStatics,
        DailyRewards.ResetStatics,
        Interstitial_new.ResetStatics,
        StopwatchScript.ResetStatics,
        RoomCleanUpDrag.ResetStatics,
        MagicPotionManager.ResetStatics,
        ClassificationSceneManager.ResetStatics,
        ToDoScript.ResetStatics,
        FruitSliceManager.ResetStatics,
        PlayTimeKeeper.ResetStatics,
        MiniGameManager.ResetStatics,
        CanvasInPenguins.ResetStatics,
        ButtonsScript.ResetStatics,
        Game.MiniGame.Timer.ResetStatics,
        DeviceScreen.ResetStatics,
    ];

    /// <summary>Every shared field as a fresh process has it, for runs of many games in one process.</summary>
    public static void ResetAll()
    {
        foreach (var reset in Resets) reset();
    }
}
