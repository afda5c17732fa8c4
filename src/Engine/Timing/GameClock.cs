namespace Engine.Timing;

/// <summary>
/// The runtime's clock. Game time advances by the frame's real time times <see cref="TimeScale"/>;
/// real time ignores the scale. Physics steps come every <see cref="FixedDeltaTime"/> of game time.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>1 runs the game, 0 stops game time, physics steps, waits, delayed calls and game-time animation.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    private float _deltaTime;

    /// <summary>Game time of this frame; inside a physics step, the step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float RealTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float TimeSinceSceneLoad { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>True while physics handlers run, so that <see cref="DeltaTime"/> reads as the fixed step there.</summary>
    public bool InFixedStep { get; internal set; }

    public float SmoothDeltaTime => UnscaledDeltaTime;

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        _deltaTime = realDelta * _timeScale;
        RealTime += realDelta;
        Time += _deltaTime;
        TimeSinceSceneLoad += _deltaTime;
    }

    internal void OnSceneLoaded() => TimeSinceSceneLoad = 0;
}
