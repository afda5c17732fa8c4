namespace Engine.Platform;

/// <summary>How <see cref="DesktopHost"/> runs a game in a window.</summary>
public sealed class DesktopOptions
{
    public string Title { get; set; } = "Game";

    /// <summary>Initial window size in window pixels; the design picture is scaled to fit, letterboxed.</summary>
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;

    public bool Fullscreen { get; set; }

    /// <summary>The window's icon (task bar, window switcher); the platform's default when not set.</summary>
    public Imaging.Bitmap? Icon { get; set; }

    /// <summary>After this many frames the host asks the game to quit, exactly as closing the window does.</summary>
    public int? FrameLimit { get; set; }

    /// <summary>When set, the last frame is saved there as a PNG before the window closes.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Measures frames and prints the summary to standard output at exit.</summary>
    public bool Stats { get; set; }

    /// <summary>Where F12 saves screenshots; the user's pictures directory when not set.</summary>
    public string? ScreenshotDirectory { get; set; }

    /// <summary>Start of the file names F12 saves; the title when not set.</summary>
    public string? ScreenshotPrefix { get; set; }

    /// <summary>Each frame advances the game exactly 1/60 s, whatever time passed, so that a window run repeats like a headless one.</summary>
    public bool FixedFrameTime { get; set; }

    /// <summary>Asks the window for 4× multisampling. Off: the frame is drawn off-screen without it, so it shows nothing.</summary>
    public bool Multisampling { get; set; }

    /// <summary>When set with a frame limit, what the window shows on the last frame is saved there as a PNG.</summary>
    public string? WindowCapturePath { get; set; }

    /// <summary>Raylib's own start-up and shutdown messages; off unless a problem needs them.</summary>
    public bool VerboseNativeLog { get; set; }
}
