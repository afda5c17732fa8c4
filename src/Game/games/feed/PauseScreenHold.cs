using Engine;
using Game.MiniGame;

namespace Game.Games.Feed;

/// <summary>
/// On the game's own pause screen: while it shows, the countdown stands still and play time is not
/// counted, so a child who pauses loses no seconds.
/// </summary>
public sealed class PauseScreenHold : Behaviour
{
    protected override void OnEnable()
    {
        Game.MiniGame.Timer.instance?.PauseTimer();
        CanvasInPenguins.Instance?.PauseGame(0);
    }

    protected override void OnDisable()
    {
        var timer = Game.MiniGame.Timer.instance;
        if (timer != null && !timer.gameoverCalled) timer.UnpauseTimer();
        CanvasInPenguins.Instance?.ResumeGame(0);
    }
}
