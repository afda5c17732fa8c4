using System.Collections;
using Engine;

namespace Game.UI;

/// <summary>
/// A cue that is only drawn: each frame it plays, its look is put on after the frame's handlers have
/// placed the object and taken off again once the frame is drawn, so the object's own motion and
/// colour go on exactly as without the cue.
/// </summary>
public abstract class DrawnOnlyCue : Behaviour
{
    private static readonly WaitForEndOfFrame AfterDrawing = new();

    private readonly float _duration;
    private float _elapsed;
    private bool _applied, _running;

    protected DrawnOnlyCue(float duration)
    {
        _duration = duration;
        _elapsed = duration;
    }

    public bool Playing => _elapsed < _duration;

    /// <summary>Whether the look is on the object right now (between the handlers and the end of drawing).</summary>
    protected bool Applied => _applied;

    /// <summary>Plays the cue from its start, starting over if it is already playing.</summary>
    protected void Restart()
    {
        _elapsed = 0f;
        if (!_running) StartCoroutine(TakeOffAfterDrawing());
    }

    /// <summary>Remembers the object's own state and puts the look on, <paramref name="progress"/> running from 0 to 1.</summary>
    protected abstract void PutOn(float progress);

    /// <summary>Puts back exactly what <see cref="PutOn"/> remembered.</summary>
    protected abstract void PutBack();

    protected sealed override void LateUpdate()
    {
        if (!Playing) return;
        _elapsed += Time.DeltaTime;
        if (!Playing) return;
        PutOn(_elapsed / _duration);
        _applied = true;
    }

    private IEnumerator TakeOffAfterDrawing()
    {
        _running = true;
        while (Playing)
        {
            yield return AfterDrawing;
            TakeOff();
        }
        _running = false;
    }

    protected override void OnDisable()
    {
        TakeOff();
        _running = false;
        _elapsed = _duration;
    }

    private void TakeOff()
    {
        if (!_applied) return;
        _applied = false;
        PutBack();
    }
}
