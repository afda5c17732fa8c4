using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Flushes the preferences when the process is asked to stop from outside (Ctrl+C, SIGINT, SIGTERM)
/// or exits, so writes made since the last explicit flush are not lost. The host still flushes on its
/// own quit and window close; this covers the ways out that bypass the game loop. The process then
/// stops as it would have without the hook. Dispose to unhook.
/// </summary>
public sealed class PreferencesFlushOnExit : IDisposable
{
    private readonly IPreferences _preferences;
    private readonly List<PosixSignalRegistration> _signals = new();
    private bool _disposed;

    public PreferencesFlushOnExit(IPreferences preferences)
    {
        _preferences = preferences;
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        Console.CancelKeyPress += OnCancelKeyPress;
        Register(PosixSignal.SIGTERM);
        Register(PosixSignal.SIGINT);
    }

    private void Register(PosixSignal signal)
    {
        try
        {
            // Leaving context.Cancel false keeps the signal's usual effect after the flush.
            _signals.Add(PosixSignalRegistration.Create(signal, _ => FlushNow()));
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            Log.Warning($"Preferences are not flushed on {signal}: {e.Message}");
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => FlushNow();

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e) => FlushNow();

    // Several of the hooks may fire for one Ctrl+C; a flush with nothing new to write is cheap.
    private void FlushNow()
    {
        if (!_disposed) _preferences.Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var registration in _signals) registration.Dispose();
        _signals.Clear();
    }
}
