using Engine;
using Engine.UI;
using Game.Rewards;
using Game.Scenes;
using Game.Sound;

namespace Game.App;

/// <summary>
/// The interface controller of a scene, on its "Canvas": menus and pop-ups, the message, dialog and
/// win pop-ups, the win screen's stars, pause and resume, the back key and scene loading. In the hub
/// it also starts the menu music, counts the visit and decides whether the rate pop-up is due.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    /// <summary>Survives scene loads; cleared whenever the hub starts.</summary>
    public static bool gamePaused;

    internal static void ResetStatics() => gamePaused = false;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public GameObject? star2;
    public GameObject? star3;
    public List<GameObject>? disabledObjects;
    public GameObject? pausePopUp;
    public GameObject? ratePopUp;
    /// <summary>The hub's leave-the-game question; without it the back key in the hub leaves at once.</summary>
    public GameObject? quitPopUp;
    public List<GameObject>? responsiveUI;
    public GameObject? menuButtons;
    public GameObject? popups;

    protected override void Awake()
    {
        menuButtons = GameObject.Find("Canvas/MenuButtons");
        Input.MultiTouchEnabled = false;
        if (disabledObjects != null)
            foreach (var go in disabledObjects) go?.SetActive(false);
    }

    protected override void Start()
    {
        popups = GameObject.Find("Canvas/PopUps");
        GlobalVariables.miniGameIsOver = false;
        PlayTimeKeeper.Ensure();
        if (GlobalVariables.removeAds)
        {
            if (responsiveUI != null) UpdateUI(75f);
        }
        else
        {
            MakeRoomForBanner();
        }

        if (Scenes.ActiveSceneName == SceneList.Hub) EnterHub();
    }

    // With adverts shown, every pop-up's body moves down out of the banner's way.
    private void MakeRoomForBanner()
    {
        var holder = Transform.Find("PopUps");
        if (holder == null) return;
        foreach (var c in holder.Children)
        {
            if (c.ChildCount < 2 || c.GetChild(1).ChildCount < 1) continue;
            if (c.GetChild(1).GetChild(0) is RectTransform panel)
                panel.AnchoredPosition -= new System.Numerics.Vector2(0, 50);
        }
    }

    private void EnterHub()
    {
        SoundManager.Instance?.Play_MenuMusic();
        GlobalVariables.mainSceneLoadCount += 1;
        UnpauseGame();
        DecideRatePrompt();

        if (GlobalVariables.loadingMainFromLast)
        {
            if (popups != null)
            {
                var pt = popups.Transform;
                for (int i = pt.ChildCount - 1; i >= 0; i--)
                    if (pt.GetChild(i).GameObject.ActiveInHierarchy) ClosePopUpMenu(pt.GetChild(i).GameObject);
                ShowMenu(pt.Find("ScrollRect")?.GameObject);
            }
            GlobalVariables.loadingMainFromLast = false;
        }
    }

    // The prompt comes on the third launch since install or since the last prompt, until rated or declined.
    private void DecideRatePrompt()
    {
        if (Prefs.HasKey("alreadyRated"))
        {
            Rate.alreadyRated = Prefs.GetInt("alreadyRated");
            Log.Info("Entered AllreadyRated");
        }
        else
        {
            Rate.alreadyRated = 0;
            Log.Info("AllreadyRated set to 0");
        }

        if (Rate.alreadyRated != 0) return;
        Rate.appStartedNumber = Prefs.GetInt("appStartedNumber");
        Log.Info("appStartedNumber " + Rate.appStartedNumber);
        Log.Info("Entered AllreadyRated == 0");
        if (Rate.appStartedNumber >= 3)
        {
            Rate.appStartedNumber = 0;
            Prefs.SetInt("appStartedNumber", 0);
            Prefs.Flush();
            ShowPopUpMenu(ratePopUp);
            Log.Info("Rate Shown");
        }
    }

    public void UpdateUI(float moveUp)
    {
        if (responsiveUI == null) return;
        foreach (var go in responsiveUI)
            if (go?.Transform is RectTransform rect) rect.OffsetMax = new System.Numerics.Vector2(0, -moveUp);
    }

    public void Play_ButtonClick() => SoundManager.Instance?.Play_ButtonClick();

    public void ShowMessage(string message) => Log.Info(message);

    public void AppQuit() => Runtime?.Quit();

    public void Test() => Invoke(nameof(Test2), 1.4f);

    public void Test2() => ShowPopUpMessage("Game Over", "You got it right, go back to main menu");

    // Store and advert hooks that this game does not use.
    public void ActionButtonClick(int ID) { }
    public void BuyInApp() { }
    public void OpenPrivacyPolicyLink() { }
    public void ShowInterstitial() { }
}
