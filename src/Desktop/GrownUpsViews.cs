using System.Runtime.CompilerServices;
using Engine;
using Engine.Storage;
using Game.App;
using Game.Scenes;
using Game.UI;

namespace Desktop;

/// <summary>
/// Screenshot views of the grown-ups' page and the rest screen. Their sample figures go into a
/// store of their own in memory, so a view never touches a child's stored progress.
/// </summary>
internal static class GrownUpsViews
{
    [ModuleInitializer]
    internal static void Register()
    {
        DebugViewList.All["grown-ups"] = new(0.5f, OpenPage);
        DebugViewList.All["rest"] = new(0.3f, Rest);
    }

    private static void OpenPage(Runtime runtime)
    {
        var prefs = SampleFigures(runtime);
        GrownUpsSettings.SetDailyLimitMinutes(prefs, 30);
        GrownUpsSettings.SetMusicVolume(prefs, 50);
        GameObject.FindObjectOfType<GrownUpsPage>(includeInactive: true)?.Open();
    }

    private static void Rest(Runtime runtime)
    {
        var prefs = SampleFigures(runtime);
        GrownUpsSettings.SetDailyLimitMinutes(prefs, 15);
        runtime.Scenes.LoadScene(PlayTimeKeeper.RestScene);
    }

    // A week of play and a few games played, kept in memory only.
    private static MemoryPreferences SampleFigures(Runtime runtime)
    {
        var prefs = new MemoryPreferences();
        runtime.Prefs = prefs;
        var now = PlayTimeKeeper.Clock.Now;
        var ledger = new PlayTimeLedger(prefs);
        int[] minutes = [22, 35, 0, 18, 41, 27, 24];
        for (int d = 0; d < minutes.Length; d++)
            ledger.Add(minutes[d] * 60, now.Date.AddDays(d - (minutes.Length - 1)).AddHours(10));
        int[][] games = [[3, 3, 2], [2, 1], [], [1], [3, 2, 2, 1, 3], [2]];
        for (int g = 0; g < games.Length && g < MiniGames.All.Length; g++)
            foreach (int stars in games[g]) GameProgress.Record(prefs, MiniGames.All[g].Scene, stars);
        return prefs;
    }
}
