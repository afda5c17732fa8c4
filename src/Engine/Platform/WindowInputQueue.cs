namespace Engine.Platform;

/// <summary>What the desktop host hands the game in one frame.</summary>
public readonly record struct DesktopFrameInput(bool LeftHeld, bool BackPressed, bool FullscreenPressed, bool ScreenshotPressed);

/// <summary>
/// The window's button and key events in the order they arrived, handed out one change at a time.
/// A click whose press and release both came between two frames becomes a frame with the button
/// down and a frame with it up, and two clicks in one frame stay two; reading the button's state
/// once a frame would have seen nothing. While nothing is queued the button follows the window's
/// own state, so a lost event (a full queue) cannot leave it stuck.
/// </summary>
public sealed class WindowInputQueue
{
    // The window library's codes (GLFW's, which Raylib shares).
    public const int LeftButton = 0, SideButton = 3, BackButton = 6;
    public const int EscapeKey = 256, FullscreenKey = 300, ScreenshotKey = 301;

    private const int Capacity = 256;
    private readonly Event[] _ring = new Event[Capacity];
    private int _head, _count;
    private bool _leftHeld;

    private readonly record struct Event(bool IsKey, int Code, bool Down);

    public int Pending => _count;

    /// <summary>A mouse button went down or up.</summary>
    public void PushButton(int button, bool down)
    {
        if (button == LeftButton || (down && (button == SideButton || button == BackButton))) Push(new Event(false, button, down));
    }

    /// <summary>A key went down (repeats and releases do not matter to the game).</summary>
    public void PushKeyPress(int key)
    {
        if (key is EscapeKey or FullscreenKey or ScreenshotKey) Push(new Event(true, key, true));
    }

    private void Push(Event e)
    {
        if (_count == Capacity) return;
        _ring[(_head + _count) % Capacity] = e;
        _count++;
    }

    /// <summary>
    /// The next frame's input: at most one change of the left button and one back press, every other
    /// key pressed since; later events wait for the next frames. <paramref name="leftHeldNow"/> is
    /// the window's own state of the button, followed once the queue is empty.
    /// </summary>
    public DesktopFrameInput Next(bool leftHeldNow)
    {
        bool leftChanged = false, back = false, fullscreen = false, screenshot = false;
        while (_count > 0)
        {
            var e = _ring[_head];
            if (!e.IsKey && e.Code == LeftButton)
            {
                if (e.Down != _leftHeld)
                {
                    if (leftChanged) break;
                    _leftHeld = e.Down;
                    leftChanged = true;
                }
            }
            else if (e.Code is EscapeKey or SideButton or BackButton)
            {
                if (back) break;
                back = true;
            }
            else if (e.Code == FullscreenKey) fullscreen = true;
            else if (e.Code == ScreenshotKey) screenshot = true;
            _head = (_head + 1) % Capacity;
            _count--;
        }
        if (_count == 0 && !leftChanged) _leftHeld = leftHeldNow;
        return new DesktopFrameInput(_leftHeld, back, fullscreen, screenshot);
    }
}
