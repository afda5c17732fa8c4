using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// An X connection of our own, held while the window library opens its window. An X server resets
/// itself when its last client leaves (a window just closed, another program just finished), and a
/// connection asked for during that reset is refused. Raylib does not survive that refusal: its
/// window start goes on into the GL set-up without a window and calls GL functions that were never
/// loaded. So the host first connects itself, trying again for a moment while a reset passes, and
/// keeps the connection until the window is open: while it is held, the server cannot reset.
/// </summary>
internal sealed unsafe class XConnectionHold : IDisposable
{
    private const int Attempts = 20;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    private readonly delegate* unmanaged<IntPtr, int> _close;
    private IntPtr _display;

    private XConnectionHold(IntPtr display, delegate* unmanaged<IntPtr, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>
    /// A held connection to the X server of <c>DISPLAY</c>; null with the reason when none could be
    /// made. Where there is no X library to ask (not X11), <paramref name="why"/> is null as well and
    /// the window is simply tried.
    /// </summary>
    public static XConnectionHold? Open(out string? why)
    {
        why = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return null;
        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)open;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            // Null: the display named by DISPLAY, as the window library itself will ask for it.
            var display = openDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero)
            {
                if (attempt > 1) Log.Info($"The X server refused {attempt - 1} connections (it was resetting) before it took one");
                return new XConnectionHold(display, (delegate* unmanaged<IntPtr, int>)close);
            }
            Thread.Sleep(Pause);
        }
        why = $"the X server at {Environment.GetEnvironmentVariable("DISPLAY")} refused every connection for a second";
        return null;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _close(_display);
        _display = IntPtr.Zero;
    }
}
