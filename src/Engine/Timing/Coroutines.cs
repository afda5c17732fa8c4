/*
 * Drives iterator-based routines whose yielded values say what to wait for. Start runs a routine
 * at once up to its first wait; Step advances the innermost iterator, and SetWait turns the
 * yielded value into a wait kind with its resume data. Resume later tests that data through
 * IsReady and steps the routines that are due. Stop and Finish only mark a routine done, and the
 * list is compacted at the end of a Resume pass, so routines can stop one another while it is
 * being walked.
 */
using System.Collections;

namespace Engine;

/// <summary>A running waiting routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal string? Name { get; }
    /// <summary>
    /// The innermost iterator is on top; the one beneath continues when it ends.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();
    /// <summary>
    /// SetWait sets Kind and Waiting together, and IsReady casts Waiting according to Kind, so the
    /// two must stay in step.
    /// </summary>
    internal WaitKind Kind;
    internal float ResumeAt;
    internal int ReadyFrame;
    internal object? Waiting;

    public bool IsDone { get; internal set; }
}

internal enum WaitKind { Frame, GameTime, RealTime, EndOfFrame, FixedStep, Condition, Operation, Routine }

/// <summary>
/// Runs waiting routines. A routine's first step runs at once when it is started; it then resumes
/// after the frame handlers of later frames when what it waits for has come. Routines end with their
/// owner's object when that is deactivated or destroyed.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();
    private bool _dirty;

    internal CoroutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes routines that are done but not yet swept.
    /// </summary>
    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var co = new Coroutine(owner, routine, name);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            co.IsDone = true;
            return co;
        }
        // Added before the first step, so code run by that step can already find and stop the
        // routine by owner or name.
        _running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        _dirty = true;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        // A routine started without a name holds null here and is not matched.
        foreach (var co in _running) if (co.Owner == owner && co.Name == name) Stop(co);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _running) if (co.Owner == owner) Stop(co);
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var co in _running) if (!co.IsDone && co.Owner.GameObject == go) Stop(co);
    }

    internal void Clear()
    {
        foreach (var co in _running) co.IsDone = true;
        _running.Clear();
    }

    /// <summary>Resumes every routine whose wait of one of the given kinds is over.</summary>
    internal void Resume(bool endOfFrame, bool fixedStep)
    {
        // Routines started during the pass are appended past this count; Start has already run
        // their first step, so they wait for a later pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (IsReady(co, endOfFrame, fixedStep)) Step(co);
        }
        if (_dirty) Sweep();
    }

    private bool IsReady(Coroutine co, bool endOfFrame, bool fixedStep)
    {
        var time = _runtime.Time;
        switch (co.Kind)
        {
            case WaitKind.EndOfFrame: return endOfFrame;
            case WaitKind.FixedStep: return fixedStep;
        }
        // The remaining kinds are tested only in the ordinary pass, when both flags are false.
        if (endOfFrame || fixedStep) return false;
        switch (co.Kind)
        {
            case WaitKind.Frame: return time.FrameCount >= co.ReadyFrame;
            // The small tolerance keeps rounding in the summed clock from costing an extra frame.
            case WaitKind.GameTime: return time.FrameCount >= co.ReadyFrame && time.Time >= co.ResumeAt - 1e-5f;
            case WaitKind.RealTime: return time.FrameCount >= co.ReadyFrame && time.RealTime >= co.ResumeAt - 1e-5f;
            // Conditions, operations and routines ignore ReadyFrame, so they may resume in the
            // frame where the wait began.
            case WaitKind.Condition:
                return co.Waiting switch
                {
                    WaitUntil u => SafeCondition(co, u.Condition, true),
                    WaitWhile w => !SafeCondition(co, w.Condition, false),
                    _ => true,
                };
            case WaitKind.Operation: return ((AsyncOperation)co.Waiting!).IsDone;
            case WaitKind.Routine: return ((Coroutine)co.Waiting!).IsDone;
            default: return true;
        }
    }

    /// <summary>
    /// A throwing condition ends its routine. Each caller picks onError so that the wait reads as
    /// over (true for WaitUntil, a negated false for WaitWhile); Step then returns at once because
    /// IsDone is set.
    /// </summary>
    private static bool SafeCondition(Coroutine co, Func<bool> condition, bool onError)
    {
        try { return condition(); }
        catch (Exception e) { Lifecycle.Report(co.Owner, "routine condition", e); co.IsDone = true; return onError; }
    }

    private void Step(Coroutine co)
    {
        while (true)
        {
            if (co.IsDone) return;
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception from a nested iterator also ends the whole routine; the iterators
                // beneath it get no chance to catch it.
                Lifecycle.Report(co.Owner, co.Name ?? "routine", e);
                Finish(co);
                return;
            }
            // The step may have stopped its own routine; what it yielded is then dropped.
            if (co.IsDone) return;
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { Finish(co); return; }
                continue;
            }
            // A nested iterator starts within this loop, and its parent continues here too, so
            // nesting alone costs no frame.
            if (top.Current is IEnumerator nested) { co.Stack.Push(nested); continue; }
            SetWait(co, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine co, object? current)
    {
        var time = _runtime.Time;
        co.Waiting = current;
        // Frame and timed waits last at least until the next frame, even for zero seconds.
        // Yielding WaitForSeconds of 0.5 in frame 100 at time 2.0 gives ReadyFrame 101 and
        // ResumeAt 2.5.
        co.ReadyFrame = time.FrameCount + 1;
        switch (current)
        {
            case null: co.Kind = WaitKind.Frame; break;
            case WaitForSeconds s: co.Kind = WaitKind.GameTime; co.ResumeAt = time.Time + s.Seconds; break;
            case WaitForSecondsRealtime r: co.Kind = WaitKind.RealTime; co.ResumeAt = time.RealTime + r.Seconds; break;
            case WaitForEndOfFrame: co.Kind = WaitKind.EndOfFrame; break;
            case WaitForFixedUpdate: co.Kind = WaitKind.FixedStep; break;
            case WaitUntil or WaitWhile: co.Kind = WaitKind.Condition; break;
            case AsyncOperation: co.Kind = WaitKind.Operation; break;
            case Coroutine: co.Kind = WaitKind.Routine; break;
            // An unrecognised object waits one frame, as null does.
            default: co.Kind = WaitKind.Frame; break;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        _dirty = true;
    }

    private void Sweep()
    {
        _running.RemoveAll(static c => c.IsDone);
        _dirty = false;
    }
}
