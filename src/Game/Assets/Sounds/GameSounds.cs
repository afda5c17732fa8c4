using Engine;
using Engine.Audio;

namespace Game.Assets.Sounds;

/// <summary>
/// The game's sound clips, synthesised on first use and kept. Names are in <see cref="SoundNames"/>;
/// <see cref="IsLoop"/> tells which are meant to be played looping.
/// </summary>
public static class GameSounds
{
    private static readonly IReadOnlyDictionary<string, Func<float[]>> Makers = SoundRecipes.All();
    private static readonly HashSet<string> LoopNames = new(SoundNames.Loops, StringComparer.Ordinal);
    private static readonly Dictionary<string, SoundData> Cache = new(StringComparer.Ordinal);

    public static int SampleRate => Synth.DefaultSampleRate;

    public static IEnumerable<string> Names => Makers.Keys;

    public static bool Has(string name) => Makers.ContainsKey(name);

    public static bool IsLoop(string name) => LoopNames.Contains(name);

    /// <summary>The clip, made on first use. An unknown name is logged and gives a short silence.</summary>
    public static SoundData Get(string name)
    {
        if (Cache.TryGetValue(name, out SoundData? s)) return s;
        if (!Makers.TryGetValue(name, out Func<float[]>? make))
        {
            Log.Error($"Missing sound '{name}'");
            return new SoundData(SampleRate, new float[SampleRate / 10]);
        }
        s = Synth.ToSound(make(), SampleRate);
        Cache[name] = s;
        return s;
    }

    /// <summary>Makes every clip not yet made and returns them all by name.</summary>
    public static IReadOnlyDictionary<string, SoundData> SynthesizeAll()
    {
        foreach (string name in Makers.Keys) Get(name);
        return new Dictionary<string, SoundData>(Cache);
    }
}
