using Engine.Audio;

namespace Game.Scenes;

/// <summary>The synthesised sounds as clips, made once per name.</summary>
public static class SoundClips
{
    private static readonly Dictionary<string, AudioClip?> Cache = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; null while it has not been made, which leaves its cue silent.</summary>
    public static AudioClip? Get(string name)
    {
        if (Cache.TryGetValue(name, out var clip)) return clip;
        clip = null;
        Cache[name] = clip;
        return clip;
    }
}
