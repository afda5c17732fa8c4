using Engine;
using Engine.UI;

namespace Game.Sound;

/// <summary>The sound switch: flips <see cref="SoundManager.audioOn"/>, shows it with the image of child 1, and remembers it.</summary>
public sealed class SoundSettings : Behaviour
{
    protected override void Start() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        if (Prefs.HasKey("AudioOn")) SoundManager.audioOn = Prefs.GetInt("AudioOn");
        if (SoundManager.audioOn == 0) SetOnImage(false);
    }

    public void AudioOnOff()
    {
        if (SoundManager.audioOn == 1)
        {
            // Stopped while the flag is still 1: the cue's guard would refuse it afterwards.
            SoundManager.Instance?.Stop_MenuMusic();
            SoundManager.audioOn = 0;
            SetOnImage(false);
        }
        else
        {
            SoundManager.audioOn = 1;
            SoundManager.Instance?.Play_MenuMusic();
            SetOnImage(true);
        }
        Prefs.SetInt("AudioOn", SoundManager.audioOn);
        Prefs.Flush();
    }

    /// <summary>Shows the flag as it is now, after another switch (the grown-ups' page) changed it.</summary>
    public void ShowCurrentState() => SetOnImage(SoundManager.audioOn == 1);

    private void SetOnImage(bool on)
    {
        var image = Transform.GetChild(1).GameObject.GetComponent<Image>();
        if (image != null) image.Enabled = on;
    }
}
