using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Assets.Art;

namespace Game.MiniGame;

/// <summary>
/// The score display and end-of-game judge of the feed-the-animal game: it shows the score, pauses and
/// resumes play for the pause screen, restarts the scene, and when the countdown runs out awards the
/// stars and shows the win screen, or the "Sorry" dialog for a low score.
/// </summary>
public sealed class CanvasInPenguins : Behaviour
{
#pragma warning disable CS8981 // the layout names keep their lower-case type name
    public enum orientation { Portrait = 0, Landscape = 1 }
#pragma warning restore CS8981

    public const string SorryTitle = "Sorry";
    public const string SorryMessage = "Your score is to low... Try again?";
    /// <summary>How long the pause controls ignore taps after a pause or a resume.</summary>
    public const float ClickCooldownSeconds = 1.25f;

    private static CanvasInPenguins? instance;
    public static bool paused;
    public static bool canClick = true;

    public int currentOrientation;
    public Text? scoreText;
    public Text? hiscoreText;
    public Text? coinsText;
    public string prefsName = "";

    public static CanvasInPenguins? Instance => SharedInstance.Of(ref instance);

    public static void ResetStatics()
    {
        instance = null;
        paused = false;
        canClick = true;
    }

    protected override void Awake() => scoreText = GameObject.Find("Score")?.GetComponent<Text>();

    protected override void Start()
    {
        var camera = Camera.Main;
        currentOrientation = (int)(camera != null && camera.Aspect >= 1f ? orientation.Landscape : orientation.Portrait);
        MiniGameManager.Instance?.StartMeasureTime();
    }

    public void SetScore(int value)
    {
        if (scoreText == null) { Log.Error("CanvasInPenguins: no \"Score\" text"); return; }
        scoreText.text = value.ToString(CultureInfo.InvariantCulture);
        SetHighscore(value);
    }

    /// <summary>Keeps a high score under <see cref="prefsName"/>; with no key set, as in this game, it does nothing.</summary>
    public void SetHighscore(int score)
    {
        if (prefsName == "") return;
        if (Prefs.HasKey(prefsName) && Prefs.GetInt(prefsName) >= score) return;
        Prefs.SetInt(prefsName, score);
        if (hiscoreText != null) hiscoreText.text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCoins(int value)
    {
        var manager = MiniGameManager.Instance;
        if (manager == null) { Log.Error("SetCoins: no mini-game manager"); return; }
        manager.SetMoney(value);
    }

    public void PauseGame(int popUpMenuIndex) => SetPlay(false);

    public void ResumeGame(int popUpMenuIndex) => SetPlay(true);

    // Neither changes the time scale or the countdown: the game's pause screen holds those itself.
    private void SetPlay(bool on)
    {
        var buttons = ButtonsScript.Instance;
        if (buttons != null) buttons.canPlay = on;
        var manager = MiniGameManager.Instance;
        if (manager == null) { Log.Error("CanvasInPenguins: no mini-game manager to pause or resume"); return; }
        if (on) manager.StartMeasureTime();
        else manager.StopMeasureTime();
        paused = !on;
        HoldClicks();
    }

    private void HoldClicks()
    {
        canClick = false;
        CancelInvoke(nameof(ResetCanClick));
        Invoke(nameof(ResetCanClick), ClickCooldownSeconds);
    }

    public void UnpauseWithDelay() => paused = false;

    public void ResetCanClick() => canClick = true;

    public void LoadLevel()
    {
        Time.TimeScale = 1f;
        Scenes.LoadScene(Scenes.ActiveSceneName);
    }

    /// <summary>Rates the score of a game the countdown has ended.</summary>
    public void GameOver()
    {
        int score = ButtonsScript.playerScore;
        var manager = MiniGameManager.Instance;
        if (manager == null) { Log.Error("GameOver: no mini-game manager"); return; }
        manager.FinalScore();
        var buttons = ButtonsScript.Instance;
        if (buttons == null) { Log.Error("GameOver: no tap-button controller"); return; }
        buttons.canPlay = false;

        var canvas = GameObject.Find("Canvas");
        var feedMenu = canvas?.GetComponent<MenuManager_FTA>();
        var menu = canvas?.GetComponent<MenuManager>();
        if (feedMenu == null || menu == null)
        {
            Log.Error("GameOver: \"Canvas\" needs both its menu managers to show the end of the game");
            return;
        }
        // An unset list of objects to switch off is simply empty: the game still ends on its screen.
        feedMenu.disabledObjects ??= new List<GameObject>();

        if (score >= 21) menu.UpdateStars(3);
        else if (score >= 11) menu.UpdateStars(2);
        else if (score <= 5)
        {
            // The plate stayed nearly empty: the penguin is still hungry.
            menu.SetDialogPicture(ArtNames.PlateEmpty);
            menu.ShowPopUpDialog(SorryTitle, SorryMessage);
            return;
        }
        menu.SetWinPicture(ArtNames.PenguinEating);
        menu.DisplayWinScreen("Congratulations!\nYou have collected " + scoreText?.text + " items!", 0.3f);
        manager.IncreaseMoney();
        manager.StopMeasureTime();
        manager.canPlay = false;
    }
}
