using Engine;
using Engine.UI;
using Game.Ads;
using Game.App;
using Game.Sound;

namespace Game.UI;

/// <summary>
/// The grown-ups' page behind the gate: sound (the sound switch and the effects and music volumes),
/// the adverts switch, the daily play-time limit, the progress figures, and start over after a second
/// confirmation. Every change is stored and flushed at once and takes effect at once. While the page
/// is open no play time counts.
/// </summary>
public sealed class GrownUpsPage : Behaviour
{
    public const string PopUpName = "GrownUpsPage";
    /// <summary>The second question before start over, a pop-up of its own over the page.</summary>
    public const string StartOverName = "GrownUpsStartOver";

    public Image[]? effectsSteps;
    public Image[]? musicSteps;
    public Image[]? advertOptions;   // on, off
    public Image[]? limitOptions;    // in the order of GrownUpsSettings.DailyLimits
    public Text? todayText;
    public GameObject? confirmStartOver;
    public GrownUpsProgress? progress;

    public static readonly Engine.Rendering.Color Chosen = Game.Scenes.Palette.Go;
    public static readonly Engine.Rendering.Color NotChosen = Game.Scenes.Palette.StarGrey;

    public bool IsOpen => GameObject.ActiveInHierarchy && GetComponent<Menu>() is { IsOpen: true };

    /// <summary>Bound to the corner's padlock: the gate first, the page only for the right answer.</summary>
    public void AskGrownUp()
    {
        var gate = GameObject.FindObjectOfType<ParentalGate>(includeInactive: true);
        if (gate == null) { Log.Error("GrownUpsPage: no grown-up check in the scene"); return; }
        gate.Ask(Open);
    }

    public void Open()
    {
        if (confirmStartOver != null) confirmStartOver.SetActive(false);
        if (Manager() is { } manager) manager.ShowPopUpMenu(GameObject);
        else GameObject.SetActive(true);
        SoundSwitched();
        Refresh();
        Log.Info("Grown-ups' page opened");
    }

    /// <summary>Bound to the close control; the back key closes the page as any pop-up.</summary>
    public void Close()
    {
        if (Manager() is { } manager) manager.ClosePopUpMenu(GameObject);
        else GameObject.SetActive(false);
    }

    public void SetEffectsVolume(int percent)
    {
        GrownUpsSettings.SetEffectsVolume(Prefs, percent);
        ApplyVolumes();
        SoundManager.Instance?.Play_ItemDone();
        Refresh();
    }

    public void SetMusicVolume(int percent)
    {
        GrownUpsSettings.SetMusicVolume(Prefs, percent);
        ApplyVolumes();
        Refresh();
    }

    /// <summary>After the page's sound switch flipped the shared flag: every switch in the scene shows it.</summary>
    public void SoundSwitched()
    {
        foreach (var s in GameObject.FindObjectsOfType<SoundSettings>(includeInactive: true)) s.ShowCurrentState();
    }

    /// <summary>1 = adverts on, 0 = off.</summary>
    public void SetAdverts(int on)
    {
        AdvertSwitch.Set(Prefs, on != 0);
        Log.Info(on != 0 ? "Adverts switched on" : "Adverts switched off");
        Refresh();
    }

    public void SetDailyLimit(int minutes)
    {
        GrownUpsSettings.SetDailyLimitMinutes(Prefs, minutes);
        Log.Info(minutes == 0 ? "Daily play-time limit off" : $"Daily play-time limit {minutes} minutes");
        Refresh();
    }

    public void AskStartOver()
    {
        if (confirmStartOver == null) return;
        if (Manager() is { } manager) manager.ShowPopUpMenu(confirmStartOver);
        else confirmStartOver.SetActive(true);
    }

    /// <summary>Bound to the question's keep control and to a tap beside its card; the back key closes it too.</summary>
    public void KeepProgress()
    {
        if (confirmStartOver == null || !confirmStartOver.ActiveSelf) return;
        if (Manager() is { } manager) manager.ClosePopUpMenu(confirmStartOver);
        else confirmStartOver.SetActive(false);
    }

    public void ConfirmStartOver()
    {
        GameProgress.StartOver(Prefs);
        Log.Info("Start over: the games' progress is cleared; the grown-ups' settings stay");
        KeepProgress();
        Refresh();
    }

    private void ApplyVolumes() =>
        SoundManager.Instance?.ApplyVolumes(GrownUpsSettings.EffectsVolume(Prefs), GrownUpsSettings.MusicVolume(Prefs));

    public void Refresh()
    {
        Mark(effectsSteps, i => GrownUpsSettings.VolumeSteps[i] <= GrownUpsSettings.EffectsVolume(Prefs) && GrownUpsSettings.VolumeSteps[i] > 0);
        Mark(musicSteps, i => GrownUpsSettings.VolumeSteps[i] <= GrownUpsSettings.MusicVolume(Prefs) && GrownUpsSettings.VolumeSteps[i] > 0);
        bool adverts = GrownUpsSettings.AdvertsOn(Prefs);
        Mark(advertOptions, i => (i == 0) == adverts);
        int limit = GrownUpsSettings.DailyLimitMinutes(Prefs);
        Mark(limitOptions, i => GrownUpsSettings.DailyLimits[i] == limit);
        if (todayText != null) todayText.text = TodayLine(limit);
        progress?.Refresh();
    }

    private string TodayLine(int limit)
    {
        var ledger = new PlayTimeLedger(Prefs);
        var now = PlayTimeKeeper.Clock.Now;
        string played = "Played today: " + PlayTimeText.Minutes(ledger.SecondsToday(now));
        if (limit == 0) return played;
        int extra = ledger.ExtraMinutesToday(now);
        return played + " of " + PlayTimeText.Minutes((limit + extra) * 60) + (extra > 0 ? $" ({extra} added)" : "");
    }

    // The step or option that is chosen shows in green, the others grey. The first volume step is
    // silence and stays grey, so the lit steps read as a bar.
    private static void Mark(Image[]? images, Func<int, bool> chosen)
    {
        if (images == null) return;
        for (int i = 0; i < images.Length; i++)
            if (images[i] != null) images[i].Color = chosen(i) ? Chosen : NotChosen;
    }

    protected override void Update()
    {
        // Nothing counts while a grown-up has the page open.
        if (PlayTimeKeeper.Instance is { } keeper) keeper.Suspended = IsOpen;
    }

    protected override void OnDisable()
    {
        if (PlayTimeKeeper.Instance is { } keeper) keeper.Suspended = false;
    }

    private static MenuManager? Manager() => GameObject.Find("Canvas")?.GetComponent<MenuManager>();
}
