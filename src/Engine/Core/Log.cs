namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Lines go to standard error and, once <see cref="OpenFile"/> has been called,
/// to a log file. Tests capture lines with <see cref="Capture"/>. <see cref="Disable"/> drops every
/// later line for the rest of the process, as the game's "disable log" switch expects.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Listeners = new();
    private static TextWriter? s_file;
    private static bool s_disabled;

    /// <summary>Standard error is on by default; headless test runs switch it off to keep output short.</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static bool IsDisabled => s_disabled;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Disable() => s_disabled = true;

    /// <summary>Only tests re-enable the log, so that one test's switch does not silence the next.</summary>
    internal static void ResetForTests() => s_disabled = false;

    public static void Write(LogLevel level, string message)
    {
        if (s_disabled) return;
        lock (Gate)
        {
            if (WriteToStandardError || s_file != null)
            {
                string line = Format(level, message);
                if (WriteToStandardError) Console.Error.WriteLine(line);
                s_file?.WriteLine(line);
            }
            for (int i = 0; i < Listeners.Count; i++) Listeners[i](level, message);
        }
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => message,
    };

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                s_file?.Dispose();
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("[warning] Log file not opened: " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { s_file?.Dispose(); s_file = null; }
    }

    /// <summary>Records every line written until the returned capture is disposed.</summary>
    public static LogCapture Capture() => new();

    internal static void AddListener(Action<LogLevel, string> listener) { lock (Gate) Listeners.Add(listener); }
    internal static void RemoveListener(Action<LogLevel, string> listener) { lock (Gate) Listeners.Remove(listener); }
}

public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    internal LogCapture() => Log.AddListener(OnLine);

    private void OnLine(LogLevel level, string text) => _lines.Add((level, text));

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;
    public IEnumerable<string> Texts => _lines.Select(l => l.Text);
    public bool Contains(string text) => _lines.Any(l => l.Text == text);
    public int Count(string text) => _lines.Count(l => l.Text == text);
    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Text);
    public void Clear() => _lines.Clear();

    public void Dispose() => Log.RemoveListener(OnLine);
}
