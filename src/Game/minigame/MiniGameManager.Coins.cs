using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Game.MiniGame;

// The coin counter of one game (never stored) and the pop-ups of the game-over screen's video offer.
public sealed partial class MiniGameManager
{
    public const string GameOverBodyPath = "PopUps/PopUpGameOverPortrait/AnimationHolder/Body/BodyContent";
    public const string CoinsTextPath = "CoinsFinalSlot/CoinsFinalSlotText";
    public const string WatchVideoName = "WatchVideoHolder";
    public const string NoInappName = "PopUpNoInapp";

    public void AddMoney(int amount) => money += amount;

    public void SetMoney(int amount) => money = amount;

    public void IncreaseMoney()
    {
        Prefs.Flush();
        money = 0;
    }

    /// <summary>Doubles the coins the game-over pop-up shows, once its video has been watched.</summary>
    public void DoubleMoney()
    {
        var body = BelowCanvas(GameOverBodyPath);
        var text = body?.Transform.Find(CoinsTextPath)?.GameObject.GetComponent<Text>();
        if (body == null || text == null) { Log.Error("DoubleMoney: no coin text at \"" + CoinsTextPath + "\""); return; }
        if (!int.TryParse(text.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int earned))
        {
            Log.Warning("DoubleMoney: the coin text \"" + text.text + "\" is not a whole number; nothing changed");
            return;
        }
        Log.Info("current earned money: " + earned + ", trenutno u money: " + money);
        money = earned;
        IncreaseMoney();
        // Twice a very large amount would overflow; the shown amount stays within what a counter holds.
        text.text = ((long)earned * 2).ToString(CultureInfo.InvariantCulture);
        body.Transform.Find(WatchVideoName)?.GameObject.SetActive(false);
    }

    public void WatchVideoAvailability(bool status)
    {
        if (!status) { ShowNoWatchVideoPopup(); return; }
        var offer = BelowCanvas(GameOverBodyPath)?.Transform.Find(WatchVideoName)?.GameObject;
        if (offer != null && !offer.ActiveSelf) offer.SetActive(true);
    }

    /// <summary>Called at game over; it only needs the scene's canvas.</summary>
    public void FinalScore()
    {
        if (GameObject.Find("Canvas") == null) Log.Error("FinalScore: no \"Canvas\" in the scene");
    }

    public void ShowNoInappPopup()
    {
        var popUp = BelowCanvas(NoInappName);
        if (popUp == null) return;
        popUp.SetActive(true);
        popUp.GetComponent<Animator>()?.Play("Open", 0);
    }

    public void CloseNoInappPopup()
    {
        BelowCanvas(NoInappName)?.GetComponent<Animator>()?.Play("MainMenuClosed", 0);
        Invoke(nameof(DisableNoInappPopup), 0.9f);
    }

    public void DisableNoInappPopup() => BelowCanvas(NoInappName)?.SetActive(false);

    public void ShowNoWatchVideoPopup() => ShowNoInappPopup();

    public void CloseNoWatchVideoPopup() => CloseNoInappPopup();

    public void DisableNoWatchVideoPopup() => DisableNoInappPopup();
}
