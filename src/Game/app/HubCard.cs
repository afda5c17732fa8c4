using Engine;
using Game.UI;

namespace Game.App;

/// <summary>
/// A picture card of the hub: a tap on it opens its mini-game's scene through the menu manager, a moment
/// after the card has squashed, so that the child sees the tap land.
/// </summary>
public sealed class HubCard : Behaviour
{
    public string sceneName = "";
    public int index;
    private bool _opening;

    /// <summary>The focused card opens its game; a card beside it is brought to the middle first.</summary>
    public void OnCardTapped()
    {
        if (_opening) return;
        GetComponent<CardMotion>()?.Squash();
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
        _opening = true;
        Invoke(nameof(OpenGame), CardMotion.SquashSeconds);
    }

    public void OpenGame()
    {
        _opening = false;
        GameObject.Find("Canvas")?.GetComponent<MenuManager>()?.LoadScene(sceneName);
    }
}
