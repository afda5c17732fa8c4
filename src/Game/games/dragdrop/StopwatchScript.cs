using Game.Assets.Art;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.App;
using Game.Slicing;

namespace Game.Games.DragDrop;

/// <summary>
/// The stopwatch of the timed games: two needles and a number. Counting up it publishes the whole
/// seconds since the scene loaded in <see cref="finishTime"/>, which the game reads for its stars when
/// it ends; counting down from <see cref="startingTime"/> it ends the game when the time is up.
/// </summary>
public sealed class StopwatchScript : Behaviour
{
    public GameObject? longPin;
    public GameObject? shortPin;
    public Text? timerText;
    /// <summary>Degrees per second of the short needle; the long one turns 60 times as fast.</summary>
    public float speed = 6f;
    public float startingTime = 60f;
    public bool countdown;

    public static bool stopTimer;
    public static int finishTime;

    internal static void ResetStatics()
    {
        stopTimer = false;
        finishTime = 0;
    }

    private int _shown = int.MinValue;

    protected override void Start()
    {
        stopTimer = false;
        finishTime = 0;
    }

    protected override void FixedUpdate()
    {
        if (stopTimer) return;
        float dt = Time.FixedDeltaTime;
        if (longPin != null) longPin.Transform.LocalRotation += -60f * speed * dt;
        if (shortPin != null) shortPin.Transform.LocalRotation += -speed * dt;
    }

    protected override void Update()
    {
        if (stopTimer) return;
        if (countdown)
        {
            int remaining = (int)(startingTime - Time.TimeSinceSceneLoad);
            Show(remaining);
            if (remaining <= 0)
            {
                TimeUp();
                stopTimer = true;
                GlobalVariables.miniGameIsOver = true;
            }
        }
        else
        {
            finishTime = (int)Time.TimeSinceSceneLoad;
            Show(finishTime);
        }
    }

    // Whole seconds as text, made once each: the label changes every second for as long as a game lasts.
    private static readonly string[] SecondsTexts = new string[3600];

    private static string SecondsText(int seconds)
    {
        if (seconds < 0 || seconds >= SecondsTexts.Length) return seconds.ToString(CultureInfo.InvariantCulture);
        return SecondsTexts[seconds] ??= seconds.ToString(CultureInfo.InvariantCulture);
    }

    // The label's text changes once a second; formatting it every frame would allocate for nothing.
    private void Show(int seconds)
    {
        if (seconds == _shown || timerText == null) return;
        _shown = seconds;
        timerText.text = SecondsText(seconds);
    }

    /// <summary>The end of a count-down: in the fruit-slice game the score decides between the win screen and the try-again dialog.</summary>
    public void TimeUp()
    {
        if (Scenes.ActiveSceneName != Game.Scenes.MiniGames.FruitSlice) return;
        var spawner = GameObject.Find("FruitSpawner")?.GetComponent<FruitSpawner>();
        if (spawner != null) spawner.Enabled = false;

        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        int score = FruitSliceManager.score;
        if (menu == null) Log.Error("StopwatchScript: no MenuManager on \"Canvas\"");
        else if (score >= 1000)
        {
            FruitSliceManager.Stars.Award(menu, score);
            menu.DisplayWinScreen("Time is up!\nCongratulations! Your score is: " + score.ToString(CultureInfo.InvariantCulture), 0.8f);
        }
        else
        {
            menu.SetDialogPicture(ArtNames.Stopwatch);
            menu.ShowPopUpDialogWithDelay("Time's up", "Your score is below 1000. Do you want to play again?", 0.8f);
        }

        var controller = GameObject.Find("FruitSliceController")?.GetComponent<FruitSliceManager>();
        if (controller != null) controller.Enabled = false;
    }
}
