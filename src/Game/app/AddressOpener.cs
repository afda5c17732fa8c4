using Engine;
using System.Diagnostics;

namespace Game.App;

/// <summary>Something that asks a grown-up before the game sends the player out of it.</summary>
public interface IParentalGate
{
    /// <summary>Shows the check; <paramref name="passed"/> runs only if it is passed. A failed or closed check runs nothing.</summary>
    void Ask(Action passed);
}

/// <summary>
/// Opens a web address in the platform's handler (the browser or the store application). Only http and
/// https leave the game, and only after the parental gate. The address goes to the handler as one
/// argument, never through a shell, so nothing in it can be read as a command.
/// </summary>
public sealed class AddressOpener(IParentalGate gate, IProcessLauncher launcher)
{
    public IParentalGate Gate { get; } = gate;

    /// <summary>True when the address was handed to the gate; false (with a log line) when it was refused.</summary>
    public bool Open(string? address)
    {
        if (!TryNormalise(address, out string absolute))
        {
            Log.Info($"Address not opened, only http and https addresses are: '{address}'");
            return false;
        }
        Gate.Ask(() => Launch(absolute));
        return true;
    }

    /// <summary>An absolute http or https address, in its escaped form (so it holds no spaces or quotes).</summary>
    public static bool TryNormalise(string? address, out string absolute)
    {
        absolute = "";
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        absolute = uri.AbsoluteUri;
        return true;
    }

    private void Launch(string absolute)
    {
        var info = StartInfoFor(absolute, PlatformHandler());
        try
        {
            launcher.Launch(info);
            Log.Info("Opened address " + absolute);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Address not opened, {info.FileName} did not start: {e.Message}");
        }
    }

    /// <summary>The handler program and the address as its one argument; no shell is involved.</summary>
    public static ProcessStartInfo StartInfoFor(string absoluteAddress, string handler)
    {
        var info = new ProcessStartInfo(handler) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(absoluteAddress);
        return info;
    }

    // Windows: the shell's "start" is a command of cmd, which would parse the line again ('&' splits
    // commands), so the explorer, which hands an address to its registered browser, takes its place.
    public static string PlatformHandler() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
