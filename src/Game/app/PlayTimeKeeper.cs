using Engine;
using Game.Rewards;
using Game.Scenes;

namespace Game.App;

/// <summary>
/// Counts play time and keeps the daily limit. Real time counts while the hub or a mini-game is in
/// front (a paused game too), never while the window is minimised or the grown-ups' page is open.
/// When the limit is reached the rest screen comes: at once in the hub or when another game would
/// start, and during a game once its win screen has played, or after one more minute at most.
/// The keeper's object outlives scene loads; every scene with a menu manager makes sure it exists.
/// </summary>
public sealed class PlayTimeKeeper : Behaviour
{
    public const string RestScene = "RestScene";

    /// <summary>Longest a game goes on after the limit is reached.</summary>
    public const float GraceSeconds = 60f;

    /// <summary>How long a win screen plays before the rest screen takes over.</summary>
    public const float WinScreenSeconds = 3.5f;

    /// <summary>Counted time is written to the record in steps of this many seconds, and at every scene change and quit.</summary>
    public const int RecordStepSeconds = 5;

    /// <summary>The record is saved to disk at least this often while the child plays.</summary>
    public const int FlushStepSeconds = 60;

    /// <summary>The minutes a grown-up adds at the rest screen.</summary>
    public const int ExtensionMinutes = 15;

    private static PlayTimeKeeper? instance;

    public static IDeviceClock Clock { get; set; } = SystemDeviceClock.Instance;

    private float _pending;
    private int _unflushed;
    private string? _scene;
    private bool _playScene;
    private float? _restAt;
    private float? _gameEndedAt;
    private bool _suspended;

    /// <summary>The keeper of the running game; none before the first scene with a menu manager.</summary>
    public static PlayTimeKeeper? Instance =>
        instance == null || instance.IsDestroyed || instance.Runtime != Engine.Runtime.Current ? null : instance;

    public static PlayTimeKeeper Ensure()
    {
        if (Instance is { } keeper) return keeper;
        var go = new GameObject("PlayTimeKeeper");
        GameObject.DontDestroyOnLoad(go);
        return instance = go.AddComponent<PlayTimeKeeper>();
    }

    private PlayTimeLedger? _ledger;

    /// <summary>The record in the current preferences (made again only if the store is replaced).</summary>
    public PlayTimeLedger Ledger => _ledger != null && _ledger.Prefs == Prefs ? _ledger : _ledger = new PlayTimeLedger(Prefs);

    public int LimitMinutes => GrownUpsSettings.DailyLimitMinutes(Prefs);

    public bool LimitReached => Ledger.LimitReached(LimitMinutes, Clock.Now);

    /// <summary>While true (the grown-ups' page is open) nothing counts and the limit waits.</summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            if (_suspended == value) return;
            _suspended = value;
            if (!value) CheckLimit();
        }
    }

    /// <summary>The menu manager saw a game end (win screen or try-again).</summary>
    public void GameEnded()
    {
        _gameEndedAt = Time.RealTime;
        if (_restAt != null) _restAt = MathF.Min(_restAt.Value, _gameEndedAt.Value + WinScreenSeconds);
    }

    /// <summary>A grown-up passed the gate at the rest screen: more time today, and back to the hub.</summary>
    public void Extend()
    {
        Ledger.Extend(ExtensionMinutes, Clock.Now);
        _restAt = null;
        Log.Info($"Play time extended by {ExtensionMinutes} minutes");
        Scenes.LoadScene(SceneList.Hub);
    }

    protected override void Update()
    {
        string scene = Scenes.ActiveSceneName;
        if (scene != _scene) EnterScene(scene);
        if (scene == RestScene) return;

        if (_playScene && !_suspended && !(Runtime?.IsPaused ?? false))
        {
            _pending += Time.UnscaledDeltaTime;
            if (_pending >= RecordStepSeconds) Record();
        }
        if (_restAt is { } at && Time.RealTime >= at) GoToRest();
    }

    protected override void OnApplicationQuit() => Record();

    private static bool IsPlayScene(string scene) => scene == SceneList.Hub || MiniGames.Contains(scene);


    private void EnterScene(string scene)
    {
        Record();
        _scene = scene;
        // Looked up once per scene: the frame handler itself allocates nothing.
        _playScene = IsPlayScene(scene);
        _restAt = null;
        _gameEndedAt = null;
        _suspended = false;
        // Once time is up no new game starts and the hub does not open.
        if (IsPlayScene(scene) && LimitReached) GoToRest();
    }

    private void Record()
    {
        int whole = (int)_pending;
        if (whole <= 0) return;
        _pending -= whole;
        Ledger.Add(whole, Clock.Now);
        _unflushed += whole;
        if (_unflushed >= FlushStepSeconds)
        {
            _unflushed = 0;
            Prefs.Flush();
        }
        CheckLimit();
    }

    private void CheckLimit()
    {
        string scene = Scenes.ActiveSceneName;
        if (!IsPlayScene(scene) || _suspended) return;
        if (!LimitReached) { _restAt = null; return; }
        if (scene == SceneList.Hub) { GoToRest(); return; }
        if (_restAt == null) Log.Info("Play time is up for today; the game may finish");
        float at = _restAt ?? Time.RealTime + GraceSeconds;
        if (_gameEndedAt is { } ended) at = MathF.Min(at, ended + WinScreenSeconds);
        _restAt = at;
    }

    private void GoToRest()
    {
        _restAt = null;
        Prefs.Flush();
        Log.Info("Play time is up for today: rest screen");
        MenuManager.gamePaused = false;
        Time.TimeScale = 1f;
        Scenes.LoadScene(RestScene);
    }

    internal static void ResetStatics()
    {
        instance = null;
        Clock = SystemDeviceClock.Instance;
    }
}
