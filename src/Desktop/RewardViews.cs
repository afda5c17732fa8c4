using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Game.App;
using Game.Rewards;
using Game.UI;

namespace Desktop;

/// <summary>
/// Screenshot views of the reward pop-ups and the grown-up check. They write the stored preferences,
/// so run them with a throw-away <c>--prefs</c> file.
/// </summary>
internal static class RewardViews
{
    [ModuleInitializer]
    internal static void Register()
    {
        DebugViewList.All["daily-reward"] = new(0.3f, DailyReward);
        DebugViewList.All["rate"] = new(0.5f, rt => Menu()?.ShowPopUpMenu(Menu()?.ratePopUp));
        DebugViewList.All["parental-gate"] = new(0.5f, _ => GameObject.FindObjectOfType<ParentalGate>(includeInactive: true)?.Ask(() => { }));
        DebugViewList.All["parental-gate-digit"] = new(0.5f, _ =>
        {
            var gate = GameObject.FindObjectOfType<ParentalGate>(includeInactive: true);
            gate?.Ask(() => { });
            if (gate?.Question is { } q) gate.PressDigit(q.Number / 10);
        });
        DebugViewList.All["interstitial"] = new(0.3f, rt => rt.Scenes.LoadScene(Game.Scenes.SceneList.LoadingAfterMiniGame));
    }

    // Yesterday was the last visit on day 2 of the streak: the hub, loaded again, slides in day 3.
    private static void DailyReward(Runtime runtime)
    {
        var clock = DailyRewards.Clock;
        runtime.Prefs.SetString("VremeQuit", clock.Now.AddDays(-1).ToString("G", clock.Culture));
        runtime.Prefs.SetInt("LevelReward", 2);
        runtime.Scenes.LoadScene(Game.Scenes.SceneList.Hub);
    }

    private static MenuManager? Menu() => GameObject.Find("Canvas")?.GetComponent<MenuManager>();
}
