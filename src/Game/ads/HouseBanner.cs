using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>
/// The house banner's tap: it opens the advertised mini-game through the screen's menu manager, as a card of
/// the hub does. The game is one of ours, so no grown-up check stands before it.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    public string scene = "";

    public void Open()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) { Log.Error("House banner: no MenuManager on \"Canvas\""); return; }
        menu.Play_ButtonClick();
        menu.LoadScene(scene);
    }
}
