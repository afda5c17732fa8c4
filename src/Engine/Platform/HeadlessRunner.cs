namespace Engine.Platform;

/// <summary>Runs a runtime without a window: fixed 1/60 s frames, nothing drawn, until it quits or the frame limit.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = HeadlessHost.FrameTime;

    /// <summary>Runs frames; after <paramref name="frameLimit"/> frames asks the game to quit as a user would. Returns the frames run.</summary>
    public static int Run(Runtime runtime, int? frameLimit = null)
    {
        int frames = 0;
        while (!runtime.QuitRequested)
        {
            runtime.Frame(FrameTime);
            frames++;
            if (frameLimit is { } limit && frames >= limit) runtime.Quit();
        }
        return frames;
    }
}
