using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// The desktop window's mouse button and keys as the host hands them to the game each frame. It
/// listens to the window's events (see <see cref="GlfwEventTap"/>) so that no quick click is lost;
/// where that is not possible it says so once in the log and reads Raylib's once-a-frame state.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly WindowInputQueue? _queue;

    private DesktopInput(WindowInputQueue? queue) => _queue = queue;

    /// <summary>True when every press and release reaches the game, not only the state at each frame.</summary>
    public bool SeesEveryEvent => _queue != null;

    /// <summary>Call once the window is open.</summary>
    public static DesktopInput Open()
    {
        var queue = new WindowInputQueue();
        string? failure = GlfwEventTap.Install(queue);
        if (failure == null) return new DesktopInput(queue);
        Log.Info($"Mouse and keys are read once a frame, so a very quick click may be missed: {failure}");
        return new DesktopInput(null);
    }

    public DesktopFrameInput Next()
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_queue != null) return _queue.Next(held);
        return new DesktopFrameInput(held,
            Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back),
            Raylib.IsKeyPressed(KeyboardKey.F11),
            Raylib.IsKeyPressed(KeyboardKey.F12));
    }

    public void Dispose()
    {
        if (_queue != null) GlfwEventTap.Remove();
    }
}
