using System.Collections.Concurrent;
using Engine;
using Engine.Audio;

namespace Game.Assets.Sounds;

/// <summary>
/// The game's sound clips, synthesised on first use and kept. Names are in <see cref="SoundNames"/>;
/// <see cref="IsLoop"/> tells which are meant to be played looping. Safe to call from any thread, like
/// the pictures: a clip being made on a worker is waited for, not made twice.
/// </summary>
public static class GameSounds
{
    private static readonly IReadOnlyDictionary<string, Func<float[]>> Makers = SoundRecipes.All();
    private static readonly HashSet<string> LoopNames = new(SoundNames.Loops, StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<SoundData>> Cache = new(StringComparer.Ordinal);

    public static int SampleRate => Synth.DefaultSampleRate;

    public static IEnumerable<string> Names => Makers.Keys;

    public static bool Has(string name) => Makers.ContainsKey(name);

    public static bool IsLoop(string name) => LoopNames.Contains(name);

    /// <summary>The clip, made on first use. An unknown name is logged and gives a short silence.</summary>
    public static SoundData Get(string name)
    {
        if (Cache.TryGetValue(name, out var made)) return made.Value;
        if (!Makers.TryGetValue(name, out Func<float[]>? make))
        {
            Log.Error($"Missing sound '{name}'");
            return new SoundData(SampleRate, new float[SampleRate / 10]);
        }
        return Cache.GetOrAdd(name, _ => new Lazy<SoundData>(() => Synth.ToSound(make(), SampleRate))).Value;
    }

    /// <summary>Whether the clip has been made already; never makes or waits.</summary>
    public static bool IsMade(string name) => Cache.TryGetValue(name, out var made) && made.IsValueCreated;

    /// <summary>Makes every clip not yet made and returns them all by name.</summary>
    public static IReadOnlyDictionary<string, SoundData> SynthesizeAll()
    {
        return Makers.Keys.ToDictionary(n => n, Get, StringComparer.Ordinal);
    }
}
