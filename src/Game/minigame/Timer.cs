using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.App;

namespace Game.MiniGame;

/// <summary>
/// The countdown of the feed-the-animal game, on "Timer" beside the text that shows its seconds. It
/// stands still until the game starts, counts whole seconds down with the game clock, turns red in the
/// last seconds, and at the end calls the score canvas's game over once and marks the game as over.
/// </summary>
public sealed class Timer : Behaviour
{
    /// <summary>Red starts when fewer than this many seconds of the last minute are left.</summary>
    public const float RedBelowSeconds = 5f;
    private const float RoundingTolerance = 1e-3f;

    public static Timer? instance;

    public Text? timer;
    public float minutes;
    public float seconds;
    public float miliseconds;
    public string secondsString = "";
    public string milisecondsString = "";
    public bool gameoverCalled;
    public bool gamePaused;
    public Image? progressBar;
    public float reduceTimeRatio;
    public float maxTime;

    public static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        timer = GetComponent<Text>();
        gameoverCalled = false;
        gamePaused = true;
        if (timer != null) timer.text = Number(seconds);
        instance = this;
    }

    protected override void Update()
    {
        if (!gamePaused) Step(Time.DeltaTime);
    }

    /// <summary>One frame of the countdown, <paramref name="elapsed"/> seconds of game time long.</summary>
    public void Step(float elapsed)
    {
        // Sixty frames of a sixtieth leave a float rounding crumb above zero; without the tolerance every
        // second would last one frame more than it should.
        if (miliseconds <= RoundingTolerance)
        {
            if (seconds <= 0f)
            {
                minutes -= 1f;
                seconds = 59f;
            }
            else
            {
                seconds -= 1f;
            }
            miliseconds = 100f;
        }
        miliseconds -= 100f * elapsed;

        secondsString = seconds < 10f ? Padded(seconds) : Number(seconds);
        // Red only in the final seconds of the last minute, not in the last seconds of every minute.
        if (minutes <= 0f && seconds < RedBelowSeconds && timer != null)
        {
            var c = timer.Color;
            timer.Color = new Color(1f, 0f, 0f, c.A);
        }
        if (seconds <= 0f) secondsString = "0";
        int hundredths = (int)miliseconds;
        milisecondsString = hundredths < 10 ? Padded(hundredths) : Number(hundredths);

        if (timer == null) { Log.Error("Timer: no text on \"" + Name + "\""); return; }
        if (minutes >= 0f)
        {
            timer.text = secondsString;
            return;
        }
        timer.text = "0";
        if (gameoverCalled) return;
        gameoverCalled = true;
        gamePaused = true;
        var canvas = CanvasInPenguins.Instance;
        if (canvas == null) { Log.Error("Timer: no score canvas to end the game on"); return; }
        canvas.GameOver();
        GlobalVariables.miniGameIsOver = true;
    }

    public void AddTime(float sec)
    {
        seconds += sec;
        if (seconds > maxTime) seconds = maxTime;
        if (progressBar == null) return;
        progressBar.FillAmount += reduceTimeRatio * sec;
        progressBar.Color = progressBar.FillAmount < 0.16f ? new Color(1f, 0f, 0f, 1f)
            : progressBar.FillAmount < 0.5f ? new Color(1f, 0.92156863f, 0.015686275f, 1f)
            : new Color(0f, 1f, 0f, 1f);
    }

    public void PauseTimer() => gamePaused = true;

    public void UnpauseTimer() => gamePaused = false;

    // The countdown's numbers are few and repeat every frame: each is formatted once.
    private static readonly string?[] s_numbers = new string?[128];
    private static readonly string?[] s_padded = new string?[10];

    // Below ten, with "0" in front (9 shows as 09).
    private static string Padded(float value)
    {
        if (value >= 0f && value < s_padded.Length && value == MathF.Floor(value))
            return s_padded[(int)value] ??= "0" + Number(value);
        return "0" + Number(value);
    }

    private static string Number(float value)
    {
        if (value >= 0f && value < s_numbers.Length && value == MathF.Floor(value))
            return s_numbers[(int)value] ??= ((int)value).ToString(CultureInfo.CurrentCulture);
        return value.ToString(CultureInfo.CurrentCulture);
    }
}
