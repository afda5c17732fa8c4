using Engine;
using Game.UI;

namespace Game.App;

/// <summary>A picture card of the hub: a tap on it opens its mini-game's scene through the menu manager.</summary>
public sealed class HubCard : Behaviour
{
    public string sceneName = "";
    public int index;

    /// <summary>The focused card opens its game; a card beside it is brought to the middle first.</summary>
    public void OnCardTapped()
    {
        var carousel = GetComponentInParent<ScrollRectSnapController>();
        if (carousel != null && carousel.currentCharacter != index)
        {
            if (index > carousel.currentCharacter) carousel.ForwardButtonPressed();
            else carousel.BackwardButtonPressed();
            return;
        }
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) { Log.Error("HubCard: no MenuManager on \"Canvas\""); return; }
        menu.Play_ButtonClick();
        menu.LoadScene(sceneName);
    }
}
