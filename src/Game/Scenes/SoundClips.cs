using Engine.Audio;
using Game.Assets.Sounds;

namespace Game.Scenes;

/// <summary>The synthesised sounds as clips, made once per name and shared by every scene.</summary>
public static class SoundClips
{
    private static readonly Dictionary<string, AudioClip?> Cache = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; null when there is no such sound, which leaves its cue silent.</summary>
    public static AudioClip? Get(string name)
    {
        if (Cache.TryGetValue(name, out var clip)) return clip;
        clip = GameSounds.Has(name) ? new AudioClip(name, GameSounds.Get(name)) : null;
        Cache[name] = clip;
        return clip;
    }
}
