/*
 * Creates the game's sound manager on first demand and hands back the existing one on later calls.
 * Ensure looks for a SoundManager among the live objects and, if none is found, fills each of its
 * cue fields through Source, which makes a child object with its own AudioSource. The clips come
 * from SoundClips, which caches them by name.
 */
using Engine;
using Engine.Audio;
using Game.Assets.Sounds;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// The one sound manager of the run: an object that outlives every scene, with one child per cue
/// carrying that cue's audio source. The first scene that needs sound makes it; later scenes find it.
/// </summary>
public static class SoundManagerObject
{
    public static SoundManager Ensure()
    {
        // This lookup is what keeps the manager single; without it each call would add another
        // full set of sources.
        var existing = GameObject.FindObjectOfType<SoundManager>();
        if (existing != null) return existing;

        var go = new GameObject("SoundManager");
        var m = go.AddComponent<SoundManager>();
        m.buttonClick = Source(go, "ButtonClick", SoundNames.ButtonClick);
        // Music plays at 0.45 so the other cues, left at the default volume of 1, stand out over
        // it.
        m.menuMusic = Source(go, "MenuMusic", SoundNames.MenuMusic, volume: 0.45f);
        m.basketDrag = Source(go, "BasketDrag", SoundNames.BasketDrag);
        m.itemDrop = Source(go, "ItemDrop", SoundNames.ItemDrop);
        m.itemPick = Source(go, "ItemPick", SoundNames.ItemPick);
        m.basketFull = Source(go, "BasketFull", SoundNames.BasketFull);
        m.itemDone = Source(go, "ItemDone", SoundNames.ItemDone);
        m.cashRegister = Source(go, "CashRegister", SoundNames.CashRegister);
        m.coin = Source(go, "Coin", SoundNames.Coin);
        m.winSound = Source(go, "WinSound", SoundNames.Win);
        m.failSound = Source(go, "FailSound", SoundNames.Fail);
        m.sliceFruit = Source(go, "SliceFruit", SoundNames.SliceFruit);
        m.splashFruit = Source(go, "SplashFruit", SoundNames.SplashFruit);
        m.bomb = Source(go, "Bomb", SoundNames.Bomb);
        m.rubbing = Source(go, "Rubbing", SoundNames.Rubbing);
        m.mixer = Source(go, "Mixer", SoundNames.Mixer);
        m.bite = Source(go, "Bite", SoundNames.Bite);
        m.fcCorrect = Source(go, "FcCorrect", SoundNames.RightFood);
        m.fcWrong = Source(go, "FcWrong", SoundNames.WrongFood);
        return m;
    }

    /// <summary>
    /// Makes one child with a source that is ready but waiting. An unknown clip name still gives a
    /// source, only with a null clip.
    /// </summary>
    private static AudioSource Source(GameObject manager, string name, string clip, float volume = 1f)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(manager.Transform, false);
        var source = child.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(clip);
        // Looping is decided by the clip's name being listed in SoundNames.Loops; IndexOf gives -1
        // for a name that isn't there, so that cue plays once.
        source.Loop = Array.IndexOf(SoundNames.Loops, clip) >= 0;
        source.Volume = volume;
        source.PlayOnAwake = false;
        return source;
    }
}
