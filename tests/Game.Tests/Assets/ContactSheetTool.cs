using System.Diagnostics;
using Engine.Imaging;
using Game.Assets.Art;

namespace Game.Tests.Assets;

/// <summary>
/// Not a check: with PANTRY_ART_SHEET set to a file path, writes every picture on one PNG so the art
/// can be looked at, and prints how long painting took. Without the variable it does nothing.
/// </summary>
public class ContactSheetTool
{
    [Fact]
    public void WritesContactSheetWhenAsked()
    {
        string? path = Environment.GetEnvironmentVariable("PANTRY_ART_SHEET");
        if (string.IsNullOrEmpty(path)) return;
        string? filter = Environment.GetEnvironmentVariable("PANTRY_ART_FILTER");
        var parts = (filter ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        var names = GameArt.Names.Where(n => parts.Length == 0 || parts.Any(n.Contains)).ToList();
        var watch = Stopwatch.StartNew();
        var pictures = names.Select(n => GameArt.Paint(n)).ToList();
        watch.Stop();
        Console.WriteLine($"Painted {pictures.Count} pictures in {watch.Elapsed.TotalMilliseconds:F0} ms (first run)");
        watch.Restart();
        var times = names.Select(n =>
        {
            long t0 = Stopwatch.GetTimestamp();
            GameArt.Paint(n);
            return (n, ms: Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }).ToList();
        Console.WriteLine($"Painted again in {watch.Elapsed.TotalMilliseconds:F0} ms; slowest: " +
            string.Join(", ", times.OrderByDescending(t => t.ms).Take(6).Select(t => $"{t.n} {t.ms:F1}")));
        int cell = int.TryParse(Environment.GetEnvironmentVariable("PANTRY_ART_CELL"), out int c) ? c : 128;
        PngWriter.Save(ContactSheet.Build(pictures, cell, Math.Min(10, Math.Max(1, 1280 / cell))), path);
    }
}
