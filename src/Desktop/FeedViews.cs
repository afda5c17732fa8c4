using System.Runtime.CompilerServices;
using Engine;
using Game.App;
using Game.MiniGame;

namespace Desktop;

/// <summary>
/// Screenshot views of the feed game (run with <c>--scene MiniGameFoodCollecting</c> and a throw-away
/// <c>--prefs</c> file that has seen the tutorial, or with <c>--demo</c>).
/// </summary>
internal static class FeedViews
{
    [ModuleInitializer]
    internal static void Register()
    {
        DebugViewList.All["feed-last-seconds"] = new(1.5f, _ => Countdown(4f, hold: true));
        DebugViewList.All["feed-sorry"] = new(1.5f, _ => Countdown(0f, hold: false));
        DebugViewList.All["feed-paused"] = new(1.5f, _ => Started()?.ShowPauseScreen());
    }

    private static ButtonsScript? Started()
    {
        MiniGameManager.Instance?.TapScreenToStart();
        return ButtonsScript.Instance;
    }

    // The countdown near its end: a few seconds left (held there, red), or none at all.
    private static void Countdown(float seconds, bool hold)
    {
        Started();
        if (Game.MiniGame.Timer.instance is not { } timer) return;
        timer.seconds = seconds;
        timer.miliseconds = 0f;
        if (!hold) return;
        timer.Step(0f);
        timer.PauseTimer();
    }
}
