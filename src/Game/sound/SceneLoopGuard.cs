using Engine;
using Engine.Audio;
using Game.App;

namespace Game.Sound;

/// <summary>
/// Keeps a looping cue of the sound manager in step with the scene that starts it: it holds while the
/// game is paused and stops when the scene goes. The sound manager outlives scene loads, so a loop
/// still sounding when the scene goes (home or restart from the pause card, the rest screen when play
/// time is up) would play on for good.
/// </summary>
public sealed class SceneLoopGuard : Behaviour
{
    /// <summary>Picks the guarded source from the sound manager.</summary>
    public Func<SoundManager, AudioSource?>? loop;

    private bool _held;

    private AudioSource? Source => SoundManager.Instance is { } manager && loop != null ? loop(manager) : null;

    protected override void Update()
    {
        var source = Source;
        if (source == null) return;
        if (MenuManager.gamePaused)
        {
            if (!source.IsPlaying) return;
            source.Pause();
            _held = true;
        }
        else if (_held)
        {
            _held = false;
            source.UnPause();
        }
    }

    protected override void OnDestroy()
    {
        var source = Source;
        if (source != null && (source.IsPlaying || source.IsPaused)) source.Stop();
    }
}
