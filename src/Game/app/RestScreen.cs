using Engine;
using Game.Sound;
using Game.UI;

namespace Game.App;

/// <summary>
/// The rest screen's keeper: the music stops, taps on the picture do nothing, and only the grown-ups'
/// gate behind the padlock leads on (it adds time for today and opens the hub). A new day ends the
/// rest by itself.
/// </summary>
public sealed class RestScreen : Behaviour
{
    /// <summary>How often the screen looks whether a new day has begun.</summary>
    public const float CheckSeconds = 5f;

    private float _sinceCheck;

    // The hub's music would go on over the sleeping bear; time to rest is quiet. The hub starts it again.
    protected override void Start() => SoundManager.Instance?.Stop_MenuMusic();

    /// <summary>Bound to the padlock.</summary>
    public void AskGrownUp()
    {
        var gate = GameObject.FindObjectOfType<ParentalGate>(includeInactive: true);
        if (gate == null) { Log.Error("RestScreen: no grown-up check in the scene"); return; }
        gate.Ask(() => PlayTimeKeeper.Ensure().Extend());
    }

    protected override void Update()
    {
        _sinceCheck += Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckSeconds) return;
        _sinceCheck = 0;
        if (PlayTimeKeeper.Ensure().LimitReached) return;
        Log.Info("A new day: the rest is over");
        Scenes.LoadScene(Game.Scenes.SceneList.Hub);
    }
}
