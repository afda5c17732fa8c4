using Engine;
using Engine.UI;

namespace Game.Games.Shopping;

/// <summary>Switches the shelves' scrolling on "Canvas/StoreScroll" on and off: off while an article is held and once the child is at the register.</summary>
internal static class StoreScrolling
{
    public const string Path = "Canvas/StoreScroll";

    public static void Set(bool on, string caller)
    {
        var scroll = GameObject.Find(Path)?.GetComponent<ScrollRect>();
        if (scroll == null) Log.Error(caller + ": no scroll view on \"" + Path + "\"");
        else scroll.Enabled = on;
    }
}
