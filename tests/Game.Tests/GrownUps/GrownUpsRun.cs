using System.Globalization;
using Engine;
using Engine.Storage;
using Game.App;
using Game.Rewards;
using Game.Tests.Shell;
using Game.UI;

namespace Game.Tests.GrownUps;

/// <summary>A wall clock the test sets by hand.</summary>
internal sealed class TestClock(DateTime now) : IDeviceClock
{
    public DateTime Now { get; set; } = now;
    public CultureInfo Culture => CultureInfo.InvariantCulture;
}

/// <summary>The game opened on one scene, its play-time keeper reading a test clock; helpers for the grown-ups' gate.</summary>
internal sealed class GrownUpsRun : IDisposable
{
    public static readonly DateTime Morning = new(2027, 1, 3, 9, 0, 0);

    public GrownUpsRun(string scene, MemoryPreferences? prefs = null, int limitMinutes = 0, int playedSeconds = 0, TestClock? clock = null)
    {
        Clock = clock ?? new TestClock(Morning);
        Prefs = prefs ?? new MemoryPreferences();
        if (limitMinutes > 0) GrownUpsSettings.SetDailyLimitMinutes(Prefs, limitMinutes);
        if (playedSeconds > 0) new PlayTimeLedger(Prefs).Add(playedSeconds, Clock.Now);
        Run = new GameRun(scene, Prefs);
        // After GameRun's reset of the shared state, before the keeper's first frame.
        PlayTimeKeeper.Clock = Clock;
    }

    public GameRun Run { get; }
    public MemoryPreferences Prefs { get; }
    public TestClock Clock { get; }
    public string SceneName => Run.SceneName;
    public int SecondsToday => new PlayTimeLedger(Prefs).SecondsToday(Clock.Now);

    public ParentalGate Gate => GameObject.FindObjectOfType<ParentalGate>(includeInactive: true)!;

    /// <summary>Taps the two digits of the gate's question, or a wrong first digit.</summary>
    public void AnswerGate(bool right)
    {
        Run.Host.Step(30);
        var question = Gate.Question ?? throw new InvalidOperationException("The gate is not asking");
        int first = question.Number / 10;
        if (!right) { TapDigit((first + 1) % 10); return; }
        TapDigit(first);
        TapDigit(question.Number % 10);
    }

    private void TapDigit(int digit)
    {
        Run.Tap(Run.Below("PopUps/ParentalGate/AnimationHolder/Body/Digit" + digit.ToString(CultureInfo.InvariantCulture)));
        Run.Host.Step();
    }

    public void Dispose()
    {
        Run.Dispose();
        PlayTimeKeeper.ResetStatics();
    }
}
