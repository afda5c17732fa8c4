using System.Collections;
using Engine;
using Engine.Animation;
using Game.App;
using Game.UI;

namespace Game.Rewards;

/// <summary>
/// The rate-the-game pop-up "PopUpRate": a row of stars and a decline control. A star opens the game's
/// store page (through the grown-up check) and closes the pop-up; declining closes it. Either way the
/// player is not asked again. When to ask is the hub menu manager's decision, on the two counters here.
/// </summary>
public class Rate : Behaviour
{
    public const string PopUpName = "PopUpRate";

    public string rateURL = "";
    public string rateUrlAndroid = "";
    public string rateUrlIOS = "";
    public string rateUrlWinPhone = "";
    public string rateUrlWinStore = "";
    public string rateUrlMAC = "";

    /// <summary>Launches counted since the last prompt, as loaded from the stored preferences.</summary>
    public static int appStartedNumber;

    /// <summary>1 once the player has rated or declined.</summary>
    public static int alreadyRated;

    internal static void ResetStatics() => appStartedNumber = alreadyRated = 0;

    private bool rateClicked;

    /// <summary>How the store page leaves the game; when unset, through the scene's grown-up check.</summary>
    public AddressOpener? addressOpener;

    protected override void Start() => rateURL = rateUrlAndroid;

    public void RateClicked(int number)
    {
        if (rateClicked) return;
        alreadyRated = 1;
        Prefs.SetInt("alreadyRated", 1);
        Prefs.Flush();
        rateClicked = true;
        StartCoroutine(nameof(ActivateStars), number);
    }

    /// <summary>How long the tapped star shows filled before the grown-up check comes over it.</summary>
    public const float StarShowSeconds = 0.35f;

    public IEnumerator ActivateStars(int number)
    {
        // The child first sees the star fill, then the grown-ups' check.
        yield return new WaitForSeconds(StarShowSeconds);
        OpenAddress(rateURL);
        yield return new WaitForSeconds(0.5f);
        if (!HideRateMenu(GameObject.Find(PopUpName))) yield break;
        yield return new WaitForSeconds(0.5f);
        yield return null;
        alreadyRated = 1;
        Prefs.SetInt("alreadyRated", 1);
        Prefs.Flush();
    }

    public void ShowRateMenu()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) { Log.Error("Rate: the pop-up has no animator"); return; }
        animator.Play("Open");
    }

    /// <summary>Closes the pop-up through the scene's menu manager; false when either is missing.</summary>
    public bool HideRateMenu(GameObject? menu)
    {
        var manager = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (manager == null) { Log.Error("Rate: no menu manager on 'Canvas'"); return false; }
        if (menu == null) { Log.Error($"Rate: no pop-up '{PopUpName}'"); return false; }
        manager.ClosePopUpMenu(menu);
        return true;
    }

    public void NoThanks()
    {
        alreadyRated = 1;
        Prefs.SetInt("alreadyRated", 1);
        Prefs.Flush();
        HideRateMenu(GameObject.Find(PopUpName));
    }

    private void OpenAddress(string address)
    {
        var opener = addressOpener;
        if (opener == null)
        {
            var gate = GameObject.FindObjectOfType<ParentalGate>(includeInactive: true);
            if (gate == null) { Log.Error("Rate: no grown-up check in the scene; the store page stays closed"); return; }
            opener = new AddressOpener(gate, SystemProcessLauncher.Instance);
        }
        opener.Open(address);
    }
}
