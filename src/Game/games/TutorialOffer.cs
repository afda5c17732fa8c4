using Engine;
using Engine.Storage;
using Game.App;

namespace Game.Games;

/// <summary>
/// A game's tutorial, offered until it counts as seen under its stored key: seen means the key holds
/// the integer 1; any other value, or none, means not seen.
/// </summary>
public static class TutorialOffer
{
    public static bool Seen(IPreferences prefs, string key) => prefs.HasKey(key) && prefs.GetInt(key) == 1;

    public static void MarkSeen(IPreferences prefs, string key) => prefs.SetInt(key, 1);

    /// <summary>
    /// Opens the tutorial pop-up unless it has been seen, storing the key as it opens. True when it
    /// opened; false when it had been seen (or there was no menu manager to open it).
    /// </summary>
    public static bool OfferOnce(IPreferences prefs, string key, MenuManager? menu, GameObject? tutorial)
    {
        if (Seen(prefs, key)) return false;
        if (menu == null) { Log.Error("TutorialOffer: no menu manager to open the tutorial under \"" + key + "\""); return false; }
        menu.ShowPopUpMenu(tutorial);
        MarkSeen(prefs, key);
        return true;
    }
}
