using System.Collections;
using Engine;
using Engine.UI;

namespace Game.App;

// Menus, pop-ups, their texts, the win screen and its stars.
public sealed partial class MenuManager
{
    private const string MessagePath = "PopUps/PopUpMessage";
    private const string MessageHeader = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string MessageBody = "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    private const string DialogPath = "PopUps/PopUpDialog";
    private const string DialogHeader = "PopUps/PopUpDialog/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string DialogBody = "PopUps/PopUpDialog/AnimationHolder/Body/ContentHolder/TextBG/TextDialog";
    private const string WinText = "WinHolder/AnimationHolder/Stand/InfoBG/InfoText";

    /// <summary>How long a closing pop-up stays active while its animation plays out.</summary>
    public const float PopUpCloseSeconds = 1.2f;

    public void ShowMenu(GameObject? menu)
    {
        if (menu == null) return;
        // The old panel is only told to close; this method leaves it active, and its closing
        // animation can switch it off through Menu.ResetObject.
        if (currentMenu != null) currentMenu.IsOpen = false;
        // Activation comes before IsOpen because Menu ignores the value until its Awake has found
        // the animator.
        menu.SetActive(true);
        currentMenu = menu.GetComponent<Menu>();
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    public void CloseMenu(GameObject? menu)
    {
        if (menu == null) return;
        var m = menu.GetComponent<Menu>();
        if (m != null) m.IsOpen = false;
        // Switched off in the same call, so no closing animation gets time to play, unlike in
        // ClosePopUpMenu.
        menu.SetActive(false);
    }

    public void ShowPopUpMenu(GameObject? menu)
    {
        if (menu == null) { Log.Error("ShowPopUpMenu: no pop-up given"); return; }
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        if (currentPopUpMenu != null) currentPopUpMenu.IsOpen = true;
    }

    public void ClosePopUpMenu(GameObject? menu)
    {
        if (menu == null) return;
        StartCoroutine(HidePopUp(menu));
    }

    private static IEnumerator HidePopUp(GameObject menu) => AnimatedPanel.Hide<Menu>(menu, PopUpCloseSeconds);

    public void EnableObject(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.ActiveSelf) gameObject.SetActive(true);
    }

    public void DisableObject(GameObject? gameObject)
    {
        if (gameObject != null && gameObject.ActiveSelf) gameObject.SetActive(false);
    }

    /// <summary>
    /// Goes by the whole hierarchy, not the object's own flag: an object that is on below a
    /// switched-off parent is set on again and stays hidden.
    /// </summary>
    public void ToggleObject(GameObject go) => go.SetActive(!go.ActiveInHierarchy);

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        var popUp = Transform.Find(MessagePath);
        Log.Info("ShowPopUpMessage was called " + popUp?.GameObject.Name);
        SetText(MessageHeader, messageTitleText);
        SetText(MessageBody, messageText);
        ShowPopUpMenu(popUp?.GameObject);
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(MessageHeader, messageTitleText);

    /// <summary>
    /// The header keeps whatever was last written to it, so a new title has to be set first through
    /// ShowPopUpMessageTitleText.
    /// </summary>
    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(MessageBody, messageText);
        ShowPopUpMenu(Transform.Find(MessagePath)?.GameObject);
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText)
    {
        SetText(DialogHeader, dialogTitleText);
        SetText(DialogBody, dialogMessageText);
        ShowPopUpMenu(Transform.Find(DialogPath)?.GameObject);
        // The dialog is a game's try-again: the game ended without stars.
        RecordGameEnd(0);
    }

    // These two write to the message pop-up, not the dialog: buttons of the scenes rely on it.
    public void ShowPopUpDialogTitleText(string dialogTitleText) => SetText(MessageHeader, dialogTitleText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText)
    {
        SetText(MessageBody, dialogMessageText);
        ShowPopUpMenu(Transform.Find(MessagePath)?.GameObject);
    }

    public void ShowPopUpDialogWithDelay(string title, string text, float delay) =>
        StartCoroutine(ShowPopUpDialogAfter(title, text, delay));

    public IEnumerator ShowPopUpDialogAfter(string title, string text, float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowPopUpDialog(title, text);
    }

    public void DisplayWinScreen(string textToDisplay, float delay) => StartCoroutine(WinScreen(textToDisplay, delay));

    public IEnumerator WinScreen(string textToDisplay, float delay)
    {
        yield return new WaitForSeconds(delay);
        SetText(WinText, textToDisplay);
        var win = Transform.Find("WinHolder")?.GameObject;
        if (win == null) { Log.Error("DisplayWinScreen: no \"WinHolder\" under \"Canvas\""); yield break; }
        if (!win.ActiveInHierarchy) win.SetActive(true);
        // Whichever game asked for it, a game on its win screen is over: the back key goes home
        // rather than laying the pause card over the stars.
        GlobalVariables.miniGameIsOver = true;
        // The first star is always lit; the game's call of UpdateStars lights the others.
        RecordGameEnd(Math.Clamp(_starsAwarded, 1, 3));
    }

    /// <summary>
    /// A game's own picture of what was done, shown large beside the win screen's board (the full basket of
    /// the store); null takes it away.
    /// </summary>
    public void SetWinPicture(string? art)
    {
        var image = Transform.Find("WinHolder/AnimationHolder/GamePicture")?.GameObject.GetComponent<Image>();
        if (image == null) { Log.Error("SetWinPicture: the win screen has no picture"); return; }
        image.Sprite = art == null ? null : Game.Scenes.ArtSprites.Get(art);
        image.PreserveAspect = true;
        image.Color = Engine.Rendering.Color.White;
        image.Enabled = image.Sprite != null;
    }

    /// <summary>
    /// The picture the try-again dialog shows beside its text from now on, with another one throbbing behind it
    /// (the bomb before its blast); null for none. Set it before the dialog opens.
    /// </summary>
    public void SetDialogPicture(string? art, string? behind = null) => SetPicture(DialogPath, art, behind);

    /// <summary>The same for the message pop-up.</summary>
    public void SetMessagePicture(string? art, string? behind = null) => SetPicture(MessagePath, art, behind);

    private void SetPicture(string popUp, string? art, string? behind)
    {
        var picture = Transform.Find(popUp + "/AnimationHolder/Body/ContentHolder")?.GameObject.GetComponent<Game.UI.PopUpPicture>();
        if (picture == null) { Log.Error("MenuManager: no picture room in \"" + popUp + "\""); return; }
        picture.Show(art == null ? null : Game.Scenes.ArtSprites.Get(art), behind == null ? null : Game.Scenes.ArtSprites.Get(behind));
    }

    public void UpdateStars(int numOfStars)
    {
        AnimationEvents.starsToPlay = numOfStars;
        _starsAwarded = numOfStars;
        if (numOfStars == 3)
        {
            LightStar(star2);
            LightStar(star3);
        }
        else if (numOfStars == 2)
        {
            LightStar(star2);
        }
    }

    // A star's children 1 and 2 carry its lit pictures.
    private static void LightStar(GameObject? star)
    {
        if (star == null) return;
        // Child 0 is left as it is, so a star needs at least three children.
        for (int i = 1; i <= 2; i++)
        {
            var image = star.Transform.GetChild(i).GameObject.GetComponent<Image>();
            if (image != null) image.Enabled = true;
        }
    }

    /// <summary>
    /// The path starts at this object, not at the scene root. A missing label is logged and the
    /// caller carries on, so the pop-up can still open.
    /// </summary>
    private void SetText(string path, string text)
    {
        var label = Transform.Find(path)?.GameObject.GetComponent<Text>();
        if (label == null) Log.Error("MenuManager: no text at \"" + path + "\"");
        else label.text = text;
    }
}
