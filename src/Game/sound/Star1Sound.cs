using Engine;
using Engine.Audio;
using Game.App;

namespace Game.Sound;

/// <summary>The first star of a win screen: its sound (the source on child 3) is switched on only when sound is on.</summary>
public sealed class Star1Sound : Behaviour
{
    protected override void Start()
    {
        if (SoundManager.audioOn != 1) return;
        var source = Transform.GetChild(3).GameObject.GetComponent<AudioSource>();
        if (source == null) return;
        source.Volume *= GrownUpsSettings.EffectsVolume(Prefs) / 100f;
        source.Enabled = true;
    }
}
