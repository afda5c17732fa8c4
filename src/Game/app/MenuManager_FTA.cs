using System.Collections;
using Engine;
using Engine.UI;
using Game.Scenes;

namespace Game.App;

/// <summary>
/// The reduced menu controller of the feed-the-animal game, on "Canvas" beside its <see cref="MenuManager"/>:
/// one slot for the menu or pop-up opened last, the message pop-up (which also serves as its dialog), and
/// scene loading by name. It has no back key, pause, win screen or stars; the score canvas asks for it
/// (with its <see cref="disabledObjects"/> list) before it judges a finished game.
/// </summary>
public sealed class MenuManager_FTA : Behaviour
{
    private const string MessagePath = "PopUps/PopUpMessage";
    private const string MessageHeader = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string MessageBody = "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>Set in the scene to the panel the scene opens on; afterwards the panel or pop-up opened last.</summary>
    public Menu_FTA? currentMenu;
    public List<GameObject>? disabledObjects;
    public GameObject? ratePopUp;

    protected override void Start()
    {
        if (Scenes.ActiveSceneName == SceneList.Hub) ratePopUp = GameObject.Find("PopUps/PopUpRate");
        if (disabledObjects != null)
            foreach (var go in disabledObjects) go?.SetActive(false);
        if (Scenes.ActiveSceneName != "MapScene" && currentMenu != null) ShowMenu(currentMenu.GameObject);
    }

    /// <summary>Unlike the shared menu manager, the menu shown before is switched off at once.</summary>
    public void ShowMenu(GameObject? menu)
    {
        if (menu == null) return;
        if (currentMenu != null)
        {
            currentMenu.IsOpen = false;
            currentMenu.GameObject.SetActive(false);
        }
        currentMenu = menu.GetComponent<Menu_FTA>();
        menu.SetActive(true);
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    public void CloseMenu(GameObject? menu)
    {
        if (menu == null) return;
        var m = menu.GetComponent<Menu_FTA>();
        if (m != null) m.IsOpen = false;
        menu.SetActive(false);
    }

    /// <summary>Pop-ups share the one current-menu slot, so a following <see cref="ShowMenu"/> switches this one off.</summary>
    public void ShowPopUpMenu(GameObject? menu)
    {
        if (menu == null) { Log.Error("ShowPopUpMenu: no pop-up given"); return; }
        Log.Info("MENU: " + menu.Name);
        menu.SetActive(true);
        currentMenu = menu.GetComponent<Menu_FTA>();
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    public void ClosePopUpMenu(GameObject? menu)
    {
        if (menu == null) return;
        StartCoroutine(HidePopUp(menu));
    }

    private static IEnumerator HidePopUp(GameObject menu) => AnimatedPanel.Hide<Menu_FTA>(menu, MenuManager.PopUpCloseSeconds);

    public void EnableObject(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.ActiveSelf) gameObject.SetActive(true);
    }

    public void DisableObject(GameObject? gameObject)
    {
        if (gameObject != null && gameObject.ActiveSelf) gameObject.SetActive(false);
    }

    public void LoadScene(string levelName) => SceneLoads.Load(Scenes, levelName);

    public void LoadSceneAsync(string levelName) => SceneLoads.Load(Scenes, levelName, async: true);

    public void ShowMessage(string message) => Log.Info(message);

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetText(MessageHeader, messageTitleText);
        SetText(MessageBody, messageText);
        ShowPopUpMenu(Transform.Find(MessagePath)?.GameObject);
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(MessageHeader, messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(MessageBody, messageText);
        ShowPopUpMenu(Transform.Find(MessagePath)?.GameObject);
    }

    /// <summary>This game has no dialog of its own: the message pop-up serves.</summary>
    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => SetText(MessageHeader, dialogTitleText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    // Advert hooks of the feed scene's buttons; this game shows none here.
    public void ShowStartInterstitial() { }
    public void ShowExitInterstitial() { }

    private void SetText(string path, string text)
    {
        var label = Transform.Find(path)?.GameObject.GetComponent<Text>();
        if (label == null) Log.Error("MenuManager_FTA: no text at \"" + path + "\"");
        else label.text = text;
    }
}
