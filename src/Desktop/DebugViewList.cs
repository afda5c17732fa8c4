/*
 * Maps each --show name to a delay and an action, which DebugViewRunner runs once. FeedViews and
 * GrownUpsViews add their entries from module initializers, so the table holds more than the names
 * listed here.
 */
using Engine;

namespace Desktop;

/// <summary>The views <c>--show</c> can open. Add one line per view.</summary>
public static class DebugViewList
{
    /// <summary>
    /// The delay counts real seconds from the first frame on which neither the intro nor the splash
    /// scene is active.
    /// </summary>
    public sealed record View(float AfterSeconds, Action<Runtime> Open);

    public static readonly Dictionary<string, View> All = new()
    {
        ["carousel"] = ShellViews.Carousel,
        ["pause"] = ShellViews.Pause,
        ["dialog"] = ShellViews.Dialog,
        ["bomb"] = ShellViews.Bomb,
        ["quit"] = ShellViews.Quit,
        ["win1"] = ShellViews.Win(1, holdAt: 1.0f),
        ["win2"] = ShellViews.Win(2, holdAt: 1.35f),
        ["win3"] = ShellViews.Win(3, holdAt: 2.3f),
        ["cleanup-rubbing"] = CleanUpViews.Rubbing,
        ["cleanup-groups"] = CleanUpViews.TwoGroups,
        ["held-over-spot"] = ClassificationViews.HeldOverSpot,
    };
}
