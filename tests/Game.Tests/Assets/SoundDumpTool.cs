using System.Diagnostics;
using Engine.Audio;
using Game.Assets.Sounds;

namespace Game.Tests.Assets;

/// <summary>Not a check: with PANTRY_SOUND_DIR set, writes every clip there as a WAV file and prints the synthesis time.</summary>
public class SoundDumpTool
{
    [Fact]
    public void WritesClipsWhenAsked()
    {
        string? dir = Environment.GetEnvironmentVariable("PANTRY_SOUND_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        var watch = Stopwatch.StartNew();
        var all = GameSounds.SynthesizeAll();
        Console.WriteLine($"Synthesised {all.Count} clips in {watch.Elapsed.TotalMilliseconds:F0} ms");
        foreach (var (name, clip) in all) WavWriter.Save(clip, Path.Combine(dir, name + ".wav"));
    }
}
