using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.UI;

namespace Game.Rewards;

/// <summary>
/// The six-day reward calendar. Each time it is created it compares today with the last visit (the
/// last pause, quit or collect) and, on a new day, slides the "DailyReward" pop-up in with the day of
/// the streak marked. Collecting days 1 to 5 counts the coin text up; the coins are only shown, never
/// added to any total.
/// </summary>
public class DailyRewards : Behaviour
{
    public const string PopUpName = "DailyReward";
    public const string CoinTextPath = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";
    public const string ArrivalState = "DailyRewardArrival";
    public const string DepartingState = "DailyRewardDeparting";
    public const string DayState = "DailyRewardDay";

    public static int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
    public int OneDayTime = 86400;
    public static int LevelReward;

    internal static void ResetStatics() => LevelReward = 0;
    public bool rewardCompleted;
    public List<int> availableSixthReward = new();
    public int sixDayCount;
    public int typeOfSixReward;
    public Text? moneyText;
    public string? format;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";
    public string enterDay = "", enterMonth = "", enterYear = "";
    public string quitDay = "", quitMonth = "", quitYear = "";

    /// <summary>The device clock and culture; tests stand it on the date they need.</summary>
    public static IDeviceClock Clock { get; set; } = SystemDeviceClock.Instance;

    protected override void Awake() => DecideShowing();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) WriteLastVisit();
    }

    protected override void OnApplicationQuit() => WriteLastVisit();

    private void DecideShowing()
    {
        sixDayCount = !Prefs.HasKey("SixDayCount") ? 1
            : Prefs.GetInt("SixDayCount") is var stored && stored <= 3 ? stored + 1 : stored;

        moneyText = SceneLookup.Find(CoinTextPath)?.GetComponent<Text>();
        if (moneyText == null) { Log.Error($"DailyRewards: no coin text at '{CoinTextPath}'"); return; }
        moneyText.text = "0";

        var culture = Clock.Culture;
        var today = Clock.Now;
        enterDay = today.Day.ToString(CultureInfo.InvariantCulture);
        enterMonth = today.Month.ToString(CultureInfo.InvariantCulture);
        enterYear = today.Year.ToString(CultureInfo.InvariantCulture);

        LevelReward = Prefs.HasKey("LevelReward") ? Prefs.GetInt("LevelReward") : 0;

        if (!Prefs.HasKey("VremeQuit"))
        {
            LevelReward = 0;
            Prefs.SetInt("LevelReward", 0);
            Prefs.Flush();
            return;
        }

        lastPlayDate = Prefs.GetString("VremeQuit");
        if (!DateTime.TryParse(lastPlayDate, culture, DateTimeStyles.AssumeLocal, out quitTime))
        {
            // Bad stored data, not a fault of the program: a warning that shows what was stored.
            Log.Warning($"DailyRewards: the last visit {StoredVisit()} is not a date in {NameOf(culture)}; no reward shown");
            return;
        }
        quitDay = quitTime.Day.ToString(CultureInfo.InvariantCulture);
        quitMonth = quitTime.Month.ToString(CultureInfo.InvariantCulture);
        quitYear = quitTime.Year.ToString(CultureInfo.InvariantCulture);

        var visit = DailyRewardCalendar.Classify(today.Day, today.Month, today.Year, quitTime.Day, quitTime.Month, quitTime.Year);
        if (visit == VisitKind.SameDay) return;

        var popUp = GameObject.Find(PopUpName);
        if (popUp == null) { Log.Error($"DailyRewards: no pop-up '{PopUpName}'"); return; }
        PlayState(popUp, ArrivalState);

        LevelReward = DailyRewardCalendar.NextLevel(visit, LevelReward);
        SetActiveDay(LevelReward);
        var marker = GameObject.Find("Day" + LevelReward.ToString(CultureInfo.InvariantCulture));
        if (marker == null) { Log.Error($"DailyRewards: no marker 'Day{LevelReward}'"); return; }
        PlayState(marker, DayState);
        Prefs.SetInt("LevelReward", LevelReward);
        Prefs.Flush();
    }

    /// <summary>Collects days 1 to 5; on day 6 only marks the reward as taken.</summary>
    public void Collect()
    {
        if (LevelReward <= 5) TakeReward();
        else rewardCompleted = true;
    }

    public void TakeReward()
    {
        // Blocks a second tap from starting another count while the first still runs.
        if (rewardCompleted) return;
        if (LevelReward != 6) StartCoroutine(nameof(moneyCounter), DailyRewardAmount[LevelReward]);
        rewardCompleted = true;
    }

    /// <summary>
    /// Takes the day-6 gift. It counts no coins, so it records the day's visit itself, as the end of
    /// the count-up does on days 1 to 5: otherwise the hub would offer the calendar again that day.
    /// </summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        WriteLastVisit();
    }

    /// <summary>
    /// Day 6 starts no count, so the slide-out that ends moneyCounter has to be asked for here.
    /// </summary>
    public void HideAfterSixtDay()
    {
        var popUp = GameObject.Find(PopUpName);
        if (popUp == null) { Log.Error($"DailyRewards: no pop-up '{PopUpName}'"); return; }
        PlayState(popUp, DepartingState);
    }

    /// <summary>Marks a day: its marker's picture turns full white.</summary>
    public void SetActiveDay(int dayNumber)
    {
        string path = "Day" + dayNumber.ToString(CultureInfo.InvariantCulture) + "/Image";
        var image = SceneLookup.Find(path)?.GetComponent<Image>();
        if (image == null) { Log.Error($"DailyRewards: no marker picture '{path}'"); return; }
        image.Color = new Engine.Rendering.Color(1, 1, 1, 1);
    }

    public void ShowDailyReward(int currentDayReward) { }

    public IEnumerator moneyCounter(int kolicina)
    {
        if (moneyText == null || !int.TryParse(moneyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int current))
        {
            Log.Error($"DailyRewards: the coin text '{moneyText?.text}' is not a whole number; not counted");
            yield break;
        }
        int sum = current + kolicina;
        // For 300 the step is 30, giving ten ticks of 0.07 seconds; for 25 it is 2, and the
        // thirteenth tick is cut from 26 to 25. An amount of 0 skips the loop and goes straight to
        // closing.
        int step = kolicina / 10;
        while (current != sum)
        {
            current += step;
            // An amount that is no multiple of ten, or below ten, would step past the sum or not move
            // at all; the last step lands on the sum instead of counting forever.
            if (step == 0 || (step > 0 ? current > sum : current < sum)) current = sum;
            moneyText.text = current.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(0.07f);
        }
        // Stored before the closing wait, so today already counts as visited even if the pop-up is
        // then not found.
        WriteLastVisit();
        yield return new WaitForSeconds(0.2f);
        var popUp = GameObject.Find(PopUpName);
        if (popUp == null) { Log.Error($"DailyRewards: no pop-up '{PopUpName}'"); yield break; }
        PlayState(popUp, DepartingState);
    }

    private void WriteLastVisit()
    {
        timeQuitString = Clock.Now.ToString("G", Clock.Culture);
        Prefs.SetString("VremeQuit", timeQuitString);
        Prefs.Flush();
    }

    private static void PlayState(GameObject target, string state)
    {
        var animator = target.GetComponent<Animator>();
        // A missing animator is only logged, so callers carry on; DecideShowing still saves the
        // new level.
        if (animator == null) { Log.Error($"DailyRewards: '{target.Name}' has no animator for '{state}'"); return; }
        animator.Play(state);
    }

    // Only integers and strings are stored: a key that holds no string holds a number.
    private string StoredVisit()
    {
        const string notText = "\0";
        string text = Prefs.GetString("VremeQuit", notText);
        return text == notText
            ? $"'{Prefs.GetInt("VremeQuit").ToString(CultureInfo.InvariantCulture)}' (stored as a number)"
            : $"'{text}'";
    }

    private static string NameOf(CultureInfo culture) =>
        culture.Name.Length == 0 ? "the invariant culture" : $"culture '{culture.Name}'";
}
