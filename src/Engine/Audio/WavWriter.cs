/*
 * Builds the whole WAV in memory, a 44-byte header and then the samples, before Save writes it
 * out, replacing any file at that path.
 */
using System.Text;

namespace Engine.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to synthesised sounds outside the game.</summary>
public static class WavWriter
{
    public static byte[] Encode(SoundData sound)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        int dataBytes = sound.Samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 100 samples take 200 bytes, so 236 is written.
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sound.SampleRate);
        w.Write(sound.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping first keeps louder samples from overflowing the cast.
        foreach (float s in sound.Samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        w.Flush();
        return ms.ToArray();
    }

    public static void Save(SoundData sound, string path) => File.WriteAllBytes(path, Encode(sound));
}
