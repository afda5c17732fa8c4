using System.Numerics;
using Engine.Storage;

namespace Engine;

/// <summary>
/// Runs the frame loop without a window, with a clock that moves exactly 1/60 s per frame, so every
/// run of a test repeats. Pointer helpers script a finger: press, drag, release.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private Vector2 _pointer;
    private bool _held;

    public HeadlessHost(IPreferences? prefs = null, int? seed = 1234)
    {
        Runtime = new Runtime(prefs, seed);
        EngineSystems.InstallDefaults(Runtime);
    }

    public Runtime Runtime { get; }
    public int FramesRun { get; private set; }

    /// <summary>Runs one frame (or more), feeding the scripted pointer state first.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Runtime.Input.Feed(_pointer, _held);
            Runtime.Frame(FrameTime);
            FramesRun++;
        }
    }

    /// <summary>Runs seconds of real (unscaled) time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.QuitRequested) return condition();
            Step();
        }
        return condition();
    }

    public void PointerAt(Vector2 screen) => _pointer = screen;

    public void Press(Vector2 screen)
    {
        _pointer = screen;
        _held = true;
        Step();
    }

    public void Release()
    {
        _held = false;
        Step();
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        if (release) Release();
    }

    public void PressBack()
    {
        Runtime.Input.FeedBack();
        Step();
    }

    public void Dispose() => Runtime.Shutdown();
}
