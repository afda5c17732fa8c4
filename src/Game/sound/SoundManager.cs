using System.Collections;
using Engine;
using Engine.Audio;
using Game.App;

namespace Game.Sound;

/// <summary>
/// Every sound of the game: one audio source per cue on the children of this object, which outlives
/// scene loads. Games call the named cues on <see cref="Instance"/>; all of them stay silent while
/// <see cref="audioOn"/> is 0.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    /// <summary>1 = sound on, 0 = off; replaced by the stored "AudioOn" whenever a manager or switch starts.</summary>
    public static int audioOn = 1;
    private static SoundManager? instance;

    public AudioSource? buttonClick, menuMusic, basketDrag, itemDrop, itemPick, basketFull, itemDone,
        cashRegister, coin, winSound, failSound, sliceFruit, splashFruit, bomb, rubbing, mixer, bite,
        fcCorrect, fcWrong;

    /// <summary>The remembered manager, or the one found in the loaded scenes when it is gone.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed) instance = GameObject.FindObjectOfType<SoundManager>();
            return instance;
        }
    }

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (Prefs.HasKey("AudioOn")) audioOn = Prefs.GetInt("AudioOn");
        ApplyVolumes(GrownUpsSettings.EffectsVolume(Prefs), GrownUpsSettings.MusicVolume(Prefs));
        // A desktop window never sends the screen to sleep, so there is no wake lock to take here.
    }

    // The guarded step every cue shares: a source without a clip, or sound switched off, does nothing.
    private static void Play(AudioSource? source)
    {
        if (source != null && source.Clip != null && audioOn == 1) source.Play();
    }

    private static void Stop(AudioSource? source)
    {
        if (source != null && source.Clip != null && audioOn == 1) source.Stop();
    }

    public void MuteAllSounds() => SetMuteOnChildren(true);
    public void UnmuteAllSounds() => SetMuteOnChildren(false);

    private void SetMuteOnChildren(bool mute)
    {
        foreach (var child in Transform.Children)
        {
            var source = child.GameObject.GetComponent<AudioSource>();
            if (source != null) source.Mute = mute;
        }
    }

    private readonly Dictionary<AudioSource, float> _ownVolumes = new();

    /// <summary>
    /// Sets the grown-ups' levels: the menu music at <paramref name="musicPercent"/>, every other cue at
    /// <paramref name="effectsPercent"/>, each scaled from the cue's own level, so the mix stays as made.
    /// </summary>
    public void ApplyVolumes(int effectsPercent, int musicPercent)
    {
        foreach (var child in Transform.Children)
        {
            var source = child.GameObject.GetComponent<AudioSource>();
            if (source == null) continue;
            if (!_ownVolumes.TryGetValue(source, out float own)) _ownVolumes[source] = own = source.Volume;
            int percent = source == menuMusic ? musicPercent : effectsPercent;
            source.Volume = own * Math.Clamp(percent, 0, 100) / 100f;
        }
    }

    /// <summary>Lowers the volume by <paramref name="time"/> each frame; at 0 the source stops and gets its volume back.</summary>
    public IEnumerator FadeOut(AudioSource sound, float time)
    {
        float startVolume = sound.Volume;
        while (true)
        {
            if (sound.Volume <= 0f)
            {
                sound.Stop();
                sound.Volume = startVolume;
                yield break;
            }
            sound.Volume = sound.Volume <= time ? 0f : sound.Volume - time;
            yield return null;
        }
    }

    /// <summary>The shared instance is forgotten between test runs that replace the runtime.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        audioOn = 1;
    }
}
