using Engine;

namespace Game.App;

/// <summary>A picture card of the hub: a tap on it opens its mini-game's scene through the menu manager.</summary>
public sealed class HubCard : Behaviour
{
    public string sceneName = "";
    public int index;

    public void OnCardTapped()
    {
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) { Log.Error("HubCard: no MenuManager on \"Canvas\""); return; }
        menu.Play_ButtonClick();
        menu.LoadScene(sceneName);
    }
}
