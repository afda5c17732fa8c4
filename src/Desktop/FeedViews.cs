using System.Runtime.CompilerServices;
using Engine;
using Game.App;
using Game.Games.Feed;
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
        DebugViewList.All["feed-eating"] = new(1.5f, _ => Eating());
    }

    // Once the curtains are open, a right tap, and the picture held a moment later with the food on its way into the beak.
    private static void Eating()
    {
        Started();
        new GameObject("EatAndHold").AddComponent<EatAndHold>();
    }

    /// <summary>Taps the front food's button once the game shows, and stops the game's clock a moment later, so a slow display still catches that moment.</summary>
    private sealed class EatAndHold : Behaviour
    {
        private const float TapAt = 1.2f, HoldAt = 1.5f;
        private float _played;
        private bool _tapped;

        protected override void Update()
        {
            _played += Time.DeltaTime;
            if (!_tapped && _played >= TapAt)
            {
                _tapped = true;
                var feed = Engine.Rendering.Camera.Main?.GameObject.GetComponent<FeedThePenguinScript>();
                if (feed == null || feed.foodList.Count == 0) return;
                var button = GameObject.Find(FoodKind.ButtonMark + FoodKind.Of(feed.foodList[0].Name));
                if (button != null) feed.ClickOnButton(button);
            }
            if (_played >= HoldAt) Time.TimeScale = 0f;
        }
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
