using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before the window library is: on Linux and the BSDs
/// its X11 window code crashes the process when there is no X server to talk to, instead of failing.
/// </summary>
public static class DisplayCheck
{
    public const string Message = "no display: run it on a desktop, or use --headless";

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"), ServerAnswers);

    public static string? WhyNoDisplay(string? display, Func<string, bool> serverAnswers)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return serverAnswers(display) ? null : $"the X server at {display} does not answer";
    }

    private static unsafe bool ServerAnswers(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return false;
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                if (connection == IntPtr.Zero) return false;
                ((delegate* unmanaged<IntPtr, int>)close)(connection);
                return true;
            }
            finally { Marshal.FreeCoTaskMem(name); }
        }
        finally { NativeLibrary.Free(x11); }
    }
}
