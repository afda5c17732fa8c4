using Engine;

namespace Desktop;

/// <summary>The views <c>--show</c> can open. Add one line per view.</summary>
public static class DebugViewList
{
    public sealed record View(float AfterSeconds, Action<Runtime> Open);

    public static readonly Dictionary<string, View> All = new()
    {
    };
}
