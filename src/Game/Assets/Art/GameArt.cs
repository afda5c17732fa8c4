using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using Engine.Imaging;

namespace Game.Assets.Art;

/// <summary>
/// The game's pictures, painted in code on first use and kept. Names are in <see cref="ArtNames"/>.
/// Every picture has a transparent background except the backgrounds. Safe to call from any thread:
/// start-up paints pictures on worker threads, and a caller asking for one being painted waits for
/// that painting instead of starting its own.
/// </summary>
public static class GameArt
{
    private static readonly IReadOnlyDictionary<string, ArtEntry> Entries = ArtRegistry.Build().Entries;
    private static readonly ConcurrentDictionary<string, Lazy<Bitmap>> Cache = new(StringComparer.Ordinal);
    private static readonly Lazy<Bitmap> Placeholder = new(MakePlaceholder);

    /// <summary>Every picture name, in catalogue order.</summary>
    public static IEnumerable<string> Names => Entries.Keys;

    public static bool Has(string name) => Entries.ContainsKey(name);

    /// <summary>Width and height at scale 1; (0, 0) for an unknown name.</summary>
    public static (int Width, int Height) SizeOf(string name) =>
        Entries.TryGetValue(name, out ArtEntry? e) ? (e.Width, e.Height) : (0, 0);

    /// <summary>
    /// The picture at scale 1, painted on first use and cached. An unknown name is logged and
    /// yields a small magenta placeholder, so a missing picture shows rather than stops the game.
    /// </summary>
    public static Bitmap Get(string name)
    {
        if (Cache.TryGetValue(name, out var painted)) return painted.Value;
        if (!Entries.ContainsKey(name))
        {
            Log.Error($"Missing picture '{name}'");
            return Placeholder.Value;
        }
        return Cache.GetOrAdd(name, static n => new Lazy<Bitmap>(() => Paint(n))).Value;
    }

    /// <summary>The picture if it has been painted already; never paints or waits.</summary>
    public static Bitmap? IfPainted(string name) =>
        Cache.TryGetValue(name, out var painted) && painted.IsValueCreated ? painted.Value : null;

    /// <summary>Paints a fresh, uncached copy at any scale (1 = design size).</summary>
    public static Bitmap Paint(string name, float scale = 1f)
    {
        if (!Entries.TryGetValue(name, out ArtEntry? e)) throw new KeyNotFoundException($"No picture named '{name}'.");
        var bitmap = new Bitmap(Math.Max(1, (int)MathF.Round(e.Width * scale)), Math.Max(1, (int)MathF.Round(e.Height * scale)));
        var canvas = new PixelCanvas(bitmap) { Transform = Matrix3x2.CreateScale(bitmap.Width / (float)e.Width, bitmap.Height / (float)e.Height) };
        e.Paint(canvas);
        return bitmap;
    }

    /// <summary>
    /// Paints every picture not yet cached and returns them all by name. Painters share nothing, so
    /// by default they run on all cores.
    /// </summary>
    public static IReadOnlyDictionary<string, Bitmap> PaintAll(bool inParallel = true)
    {
        string[] names = Entries.Keys.ToArray();
        if (inParallel) Parallel.ForEach(names, n => Get(n));
        else foreach (string n in names) Get(n);
        return names.ToDictionary(n => n, Get, StringComparer.Ordinal);
    }

    private static Bitmap MakePlaceholder()
    {
        var b = new Bitmap(64, 64);
        var c = new PixelCanvas(b);
        c.Clear(PixelColor.Hex(0xFF00FF));
        c.FillRect(0, 0, 32, 32, PixelColor.Black);
        c.FillRect(32, 32, 32, 32, PixelColor.Black);
        return b;
    }
}
