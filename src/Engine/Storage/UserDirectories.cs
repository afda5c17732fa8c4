namespace Engine.Storage;

/// <summary>
/// Where a desktop program keeps its files for the current user, following the XDG base-directory
/// conventions: an environment variable when it holds an absolute path, otherwise a folder under home.
/// The program passes its own name; the engine names none.
/// </summary>
public static class UserDirectories
{
    /// <summary><c>$XDG_CONFIG_HOME/appName</c>, else <c>~/.config/appName</c>.</summary>
    public static string ConfigDirectory(string appName) =>
        ConfigDirectory(appName, Environment.GetEnvironmentVariable, Home());

    /// <summary><c>$XDG_STATE_HOME/appName</c>, else <c>~/.local/state/appName</c>.</summary>
    public static string StateDirectory(string appName) =>
        StateDirectory(appName, Environment.GetEnvironmentVariable, Home());

    /// <summary><c>$XDG_PICTURES_DIR</c>, else <c>~/Pictures</c>.</summary>
    public static string PicturesDirectory() =>
        PicturesDirectory(Environment.GetEnvironmentVariable, Home());

    internal static string ConfigDirectory(string appName, Func<string, string?> env, string home) =>
        Path.Combine(Base(env("XDG_CONFIG_HOME"), home, ".config"), appName);

    internal static string StateDirectory(string appName, Func<string, string?> env, string home) =>
        Path.Combine(Base(env("XDG_STATE_HOME"), home, Path.Combine(".local", "state")), appName);

    internal static string PicturesDirectory(Func<string, string?> env, string home) =>
        Base(env("XDG_PICTURES_DIR"), home, "Pictures");

    // A relative value is ignored, as the conventions ask: it would depend on the working directory.
    private static string Base(string? fromEnvironment, string home, string underHome) =>
        !string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment)
            ? fromEnvironment
            : Path.Combine(home, underHome);

    private static string Home()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? "";
        // With no home at all, fall back to the working directory rather than fail at start-up.
        return string.IsNullOrEmpty(home) ? Environment.CurrentDirectory : home;
    }
}
