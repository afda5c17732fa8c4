using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The primary pointer (mouse or first touch) in screen pixels of the design resolution, origin at
/// the bottom left, y up; and the device back key. Backends or test scripts feed it once per frame.
/// </summary>
public sealed class PointerInput
{
    private bool _heldNext, _backNext;
    private Vector2 _positionNext;
    private readonly HashSet<string> _keysNext = new(), _keysHeld = new(), _keysDown = new();

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }

    /// <summary>The platform's "Cancel" button: Escape, the mouse's back button, a phone's back key.</summary>
    public bool BackPressed { get; private set; }

    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Pressed or released this frame, so that handlers can ask for the button the way touch code does.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && Pressed;
    public bool GetMouseButtonUp(int button) => button == 0 && Released;
    public bool GetMouseButton(int button) => button == 0 && Held;
    public bool GetButtonDown(string name) => name == "Cancel" ? BackPressed : _keysDown.Contains(name);
    public bool GetKeyDown(string key) => _keysDown.Contains(key);
    public bool GetKey(string key) => _keysHeld.Contains(key);

    /// <summary>
    /// While set, the pointer belongs to a script (a demo player): the device's feeds are ignored and
    /// only <see cref="FeedScripted"/> moves it.
    /// </summary>
    public bool Scripted { get; set; }

    /// <summary>Sets what the pointer does on the next frame (the device's or a test's pointer).</summary>
    public void Feed(Vector2 position, bool held)
    {
        if (Scripted) return;
        _positionNext = position;
        _heldNext = held;
    }

    /// <summary>Sets what the pointer does on the next frame, for the script that holds it.</summary>
    public void FeedScripted(Vector2 position, bool held)
    {
        _positionNext = position;
        _heldNext = held;
    }

    public void FeedBack() => _backNext = true;
    public void FeedKey(string key) => _keysNext.Add(key);

    internal void BeginFrame()
    {
        bool wasHeld = Held;
        Delta = _positionNext - Position;
        Position = _positionNext;
        Held = _heldNext;
        Pressed = Held && !wasHeld;
        Released = !Held && wasHeld;
        BackPressed = _backNext;
        _backNext = false;
        _keysDown.Clear();
        foreach (var k in _keysNext) if (!_keysHeld.Contains(k)) _keysDown.Add(k);
        _keysHeld.Clear();
        foreach (var k in _keysNext) _keysHeld.Add(k);
        _keysNext.Clear();
    }
}
