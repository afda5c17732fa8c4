using System.Globalization;
using System.Net.Sockets;

namespace Engine.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before the window library is: on Linux and the BSDs
/// its X11 window code crashes the process when there is no X server to talk to, instead of failing.
/// The check looks for the server's socket and, where it can, does not connect. Whether the server
/// takes a connection is asked by the host just before the window, with a connection it holds across
/// the window's start (see <see cref="XConnectionHold"/>).
/// </summary>
public static class DisplayCheck
{
    public const string Message = "no display: run it on a desktop, or use --headless";

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay() => WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"), ServerListens);

    public static string? WhyNoDisplay(string? display, Func<string, bool> serverListens)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return serverListens(display) ? null : $"no X server answers at {display}";
    }

    // DISPLAY is [host]:number[.screen]: a local server listens on a Unix socket named after the
    // number (in the abstract namespace, or as a file), a remote one on TCP port 6000 + number.
    private static bool ServerListens(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;

        if (host.Length == 0 || host == "unix")
        {
            string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            // The socket's file is enough, and looking at it opens no connection: a connection that
            // closes may be the server's last client, which sets it resetting just as the window
            // library connects. Only a server without the file is knocked at.
            return File.Exists(path)
                || Connects(new UnixDomainSocketEndPoint("\0" + path), ProtocolType.Unspecified, AddressFamily.Unix);
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }

    private static bool Connects(System.Net.EndPoint endPoint, ProtocolType protocol, AddressFamily family)
    {
        try
        {
            using var socket = new Socket(family, SocketType.Stream, protocol);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }
}
