using System.Diagnostics;

namespace Game.App;

/// <summary>Starts an outside program; tests put a recorder in its place.</summary>
public interface IProcessLauncher
{
    void Launch(ProcessStartInfo startInfo);
}

public sealed class SystemProcessLauncher : IProcessLauncher
{
    public static readonly SystemProcessLauncher Instance = new();

    public void Launch(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
