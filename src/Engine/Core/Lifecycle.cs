/*
 * Turns changes in active and enabled state into handler calls, and drives the per-frame handlers
 * and destruction. Wake, Activate and Deactivate bring each behaviour to RefreshEnabled, which
 * compares its wanted state with EnabledActive and, on a change, updates the lists and calls
 * OnEnable or OnDisable. RunPendingStarts has to come before the Run methods in a frame, because
 * they skip behaviours that have not started. CompactLists moves entries, so it may run only when
 * no Run loop is in progress. Handler calls are wrapped so that an exception is logged and
 * counted, and the remaining components still get their turn.
 */
namespace Engine;

/// <summary>
/// Calls components' handlers at the right moments and keeps the per-frame lists. Behaviours join
/// a list when they become enabled and active and leave it when they stop; a leaving behaviour's slot
/// is cleared at once and the lists are compacted after the frame, so additions and removals made
/// inside a handler never disturb the loop that is running.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly SlotList _update = new(SlotKind.Update);
    private readonly SlotList _fixed = new(SlotKind.Fixed);
    private readonly SlotList _late = new(SlotKind.Late);
    private readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// Working copy of _pendingStart, so a behaviour enabled inside a Start handler is queued for
    /// the next call instead of changing the list being walked.
    /// </summary>
    private readonly List<Behaviour> _startBatch = new();
    /// <summary>
    /// DueTime is in game time seconds. ScheduleDestroy keeps at most one entry per object.
    /// </summary>
    private readonly List<(EngineObject Obj, float DueTime)> _destroyQueue = new();

    internal Lifecycle(Runtime runtime) => _runtime = runtime;

    public int UpdateCount => _update.LiveCount;

    // ---- exception isolation ----

    internal static void Guard(Component c, string handler, Action call)
    {
        try { call(); }
        catch (Exception e) { Report(c, handler, e); }
    }

    /// <summary>
    /// Takes the argument separately so callers can pass static lambdas, which capture nothing and
    /// need no new closure per call.
    /// </summary>
    internal static void Guard<T>(Component c, string handler, Action<T> call, T arg)
    {
        try { call(arg); }
        catch (Exception e) { Report(c, handler, e); }
    }

    /// <summary>Exceptions the engine has caught in handlers and systems since the process started.</summary>
    public static long ExceptionsCaught => Interlocked.Read(ref s_exceptionsCaught);
    private static long s_exceptionsCaught;

    internal static void CountException() => Interlocked.Increment(ref s_exceptionsCaught);

    internal static void Report(Component c, string handler, Exception e)
    {
        CountException();
        string obj = c.IsDestroyed ? "(destroyed)" : SafeName(c);
        // Reflection wraps what the called method threw; unwrapping it makes the log show the real
        // type, message and stack.
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Log.Error($"{e.GetType().Name} in {c.GetType().Name}.{handler} of '{obj}': {e.Message}\n{e.StackTrace}");
    }

    private static string SafeName(Component c)
    {
        // GameObject throws on an unattached component. Reporting runs inside catch blocks, so
        // that exception must not escape from here.
        try { return c.GameObject.Name; } catch (InvalidOperationException) { return "?"; }
    }

    // ---- waking and activation ----

    internal void Wake(Component c)
    {
        if (c is Behaviour b)
        {
            if (!b.Awoken)
            {
                // Set before the handler runs, so a nested activation from inside Awake cannot
                // call Awake a second time.
                b.Awoken = true;
                Guard(b, "Awake", static x => x.CallAwake(), b);
                // Awake may have destroyed the behaviour or switched its object off, in which case
                // OnEnable must not follow.
                if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
            }
            RefreshEnabled(b);
        }
        else if (c is not Transform)
        {
            if (!c.EngineAwoken)
            {
                c.EngineAwoken = true;
                Guard(c, "Awake", static x => x.InternalAwake(), c);
            }
            // Engine parts have no EnabledActive record, so this calls InternalEnable each time it
            // is reached; callers must wake them only on a real change.
            if (c.IsEnabledForDispatch && !c.IsDestroyed) Guard(c, "OnEnable", static x => x.InternalEnable(), c);
        }
    }

    internal void Activate(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A handler of an earlier component may switch the object off again; the components
            // after it must then not be enabled.
            if (!go.ActiveInHierarchy) return;
            var c = comps[i];
            if (c.IsDestroyed || c is Transform) continue;
            if (c is Behaviour b) { if (!b.Awoken) Wake(b); else RefreshEnabled(b); }
            else Wake(c);
        }
    }

    internal void Deactivate(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // The object's active flag is already false here, so RefreshEnabled finds the
            // behaviour inactive and takes it off the lists.
            if (c is Behaviour b) RefreshEnabled(b);
            else if (c is not Transform && c.EngineAwoken && c.IsEnabledForDispatch) Guard(c, "OnDisable", static x => x.InternalDisable(), c);
        }
        _runtime.Coroutines.StopAllOn(go);
    }

    /// <summary>Brings a behaviour's enabled-and-active state up to date, calling OnEnable or OnDisable on a change.</summary>
    internal void RefreshEnabled(Behaviour b)
    {
        bool now = !b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy && b.Awoken;
        if (now == b.EnabledActive) return;
        // Stored before any handler runs, so a nested refresh from OnEnable or OnDisable compares
        // against the new state and does not repeat this change.
        b.EnabledActive = now;
        if (now)
        {
            var info = HandlerInfo.For(b.GetType());
            if (info.HasUpdate) _update.Add(b);
            if (info.HasFixedUpdate) _fixed.Add(b);
            if (info.HasLateUpdate) _late.Add(b);
            // StartPending keeps a behaviour that is switched off and on again before its Start
            // from being queued twice.
            if (!b.Started && !b.StartPending) { b.StartPending = true; _pendingStart.Add(b); }
            Guard(b, "OnEnable", static x => x.CallEnable(), b);
        }
        else
        {
            _update.Remove(b);
            _fixed.Remove(b);
            _late.Remove(b);
            Guard(b, "OnDisable", static x => x.CallDisable(), b);
        }
    }

    // ---- per frame ----

    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        for (int i = 0; i < _startBatch.Count; i++)
        {
            var b = _startBatch[i];
            // Cleared even when Start is skipped below, so a behaviour disabled before its turn
            // can be queued again by RefreshEnabled when it is next enabled.
            b.StartPending = false;
            if (b.Started || !b.EnabledActive) continue;
            // Set before the call, so a Start that throws is not retried and the behaviour still
            // receives its frame handlers.
            b.Started = true;
            Guard(b, "Start", static x => x.CallStart(), b);
        }
        _startBatch.Clear();
    }

    internal void RunFixedUpdate() => Run(_fixed, SlotKind.Fixed);
    internal void RunUpdate() => Run(_update, SlotKind.Update);
    internal void RunLateUpdate() => Run(_late, SlotKind.Late);

    private static void Run(SlotList list, SlotKind kind)
    {
        // The count is fixed on entry: with 3 entries, one added by a handler lands at index 3 and
        // first runs in the next pass. Removals only leave nulls, so the indices stay valid.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.Started) continue;
            try
            {
                switch (kind)
                {
                    case SlotKind.Update: b.CallUpdate(); break;
                    case SlotKind.Fixed: b.CallFixedUpdate(); break;
                    default: b.CallLateUpdate(); break;
                }
            }
            catch (Exception e) { Report(b, kind.ToString(), e); }
        }
    }

    internal void CompactLists()
    {
        _update.Compact();
        _fixed.Compact();
        _late.Compact();
    }

    // ---- destroying ----

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        // The first request wins: a later one for the same object is ignored, even with a shorter
        // delay.
        for (int i = 0; i < _destroyQueue.Count; i++)
            if (ReferenceEquals(_destroyQueue[i].Obj, obj)) return;
        // A negative delay counts as zero. At game time 10, a delay of 2 gives a due time of 12.
        _destroyQueue.Add((obj, _runtime.Time.Time + Math.Max(0f, delay)));
    }

    internal void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        float now = _runtime.Time.Time;
        for (int i = 0; i < _destroyQueue.Count;)
        {
            var (obj, due) = _destroyQueue[i];
            if (due <= now + 1e-6f)
            {
                // Removed before destroying, because handlers may change the queue. The index
                // stays put since the next entry slides into this place, and an undelayed destroy
                // requested by a handler is appended and handled in this same pass.
                _destroyQueue.RemoveAt(i);
                DestroyNow(obj);
            }
            else i++;
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj is GameObject { Pool.IsOpen: true } pooled && pooled.Scene != null)
        {
            Park(pooled);
            return;
        }
        if (obj is GameObject go)
        {
            bool wasActive = go.ActiveInHierarchy;
            // Handlers see the object go inactive before it is destroyed, as when it is switched off.
            if (wasActive)
            {
                // Scene is found by walking up to the root object, so it must be read before the
                // object is detached.
                var scene = go.Scene;
                go.Transform.DetachFromParentForDestroy();
                scene?.RemoveRoot(go);
                go.RefreshActive();
            }
            else
            {
                go.Scene?.RemoveRoot(go);
                go.Transform.DetachFromParentForDestroy();
            }
            // Destroys children first, then the components, then marks the object itself.
            // OnDisable has already run for an active object, so mainly OnDestroy remains.
            go.MarkDestroyedRecursive(this);
            _runtime.Coroutines.StopAllOn(go);
        }
        else if (obj is Component c)
        {
            DestroyComponentNow(c, detach: true);
        }
    }

    // Like a destroy as far as the game can tell, but the object, its components and children are kept
    // for its pool to hand out again.
    private void Park(GameObject go)
    {
        var scene = go.Scene;
        go.Transform.DetachFromParentForDestroy();
        scene?.RemoveRoot(go);
        go.IsParking = true;
        // Runs the OnDisable handlers while IsParking is set; the finally block resets the flag
        // even if something throws.
        try { go.RefreshActive(); }
        finally { go.IsParking = false; }
        // Must follow RefreshActive, which skips destroyed objects and would leave out this
        // object's own OnDisable calls. Components and children are not marked, and no OnDestroy
        // is called.
        go.IsDestroyed = true;
        DropScheduledWork(go);
        go.Pool!.Park(go);
    }

    private void DropScheduledWork(GameObject go)
    {
        // Walks backwards so that RemoveAt shifts only entries already checked. A delayed destroy
        // left here could fall due after the pool hands the object out again.
        for (int i = _destroyQueue.Count - 1; i >= 0; i--)
        {
            var obj = _destroyQueue[i].Obj;
            if (ReferenceEquals(obj, go) || (obj is Component c && c.GameObject == go)) _destroyQueue.RemoveAt(i);
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            _runtime.Coroutines.StopAll(b);
            _runtime.DelayedCalls.Cancel(b, null);
        }
        _runtime.Coroutines.StopAllOn(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DropScheduledWork(children[i].GameObject);
    }

    internal void DestroyComponentNow(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledActive)
            {
                // Cleared directly, since RefreshEnabled would see a behaviour that is still
                // enabled on an active object and change nothing.
                b.EnabledActive = false;
                _update.Remove(b); _fixed.Remove(b); _late.Remove(b);
                Guard(b, "OnDisable", static x => x.CallDisable(), b);
            }
            _runtime.Coroutines.StopAll(b);
            _runtime.DelayedCalls.Cancel(b, null);
            // A behaviour that never woke gets no OnDestroy, so the handler can rely on Awake
            // having been called.
            if (b.Awoken) Guard(b, "OnDestroy", static x => x.CallDestroy(), b);
        }
        else if (c is not Transform && c.EngineAwoken)
        {
            // The active check prevents a second OnDisable when the object went inactive before
            // being destroyed.
            if (c.IsEnabledForDispatch && c.GameObject.ActiveInHierarchy) Guard(c, "OnDisable", static x => x.InternalDisable(), c);
            Guard(c, "OnDestroy", static x => x.InternalDestroy(), c);
        }
        c.IsDestroyed = true;
        // When a whole object is destroyed its component list is left as it is; only a component
        // destroyed alone is taken out.
        if (detach) c.GameObject.RemoveComponent(c);
    }

    /// <summary>Engine parts (renderers, colliders) call this when their enabled flag changes.</summary>
    internal static void EngineComponentEnabledChanged(Component c, bool enabled)
    {
        // A part that is asleep or on an inactive object needs no call now; Wake reads its enabled
        // state when the object becomes active.
        if (!c.EngineAwoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (enabled) Guard(c, "OnEnable", static x => x.InternalEnable(), c);
        else Guard(c, "OnDisable", static x => x.InternalDisable(), c);
    }

    internal void Clear()
    {
        // Empties the lists without calling any handlers; behaviours in them get their slots reset
        // to -1.
        _update.Clear(); _fixed.Clear(); _late.Clear();
        _pendingStart.Clear();
        _destroyQueue.Clear();
    }

    internal enum SlotKind { Update, Fixed, Late }

    /// <summary>
    /// An array in which each behaviour remembers its own index, so adding and removing need no
    /// search. A negative slot means it is not in this list.
    /// </summary>
    private sealed class SlotList
    {
        private readonly SlotKind _kind;
        private Behaviour?[] _items = new Behaviour?[64];
        private int _holes;

        public SlotList(SlotKind kind) => _kind = kind;

        public int Count { get; private set; }
        /// <summary>
        /// Count includes cleared slots: 5 entries with 2 holes give 3 live ones.
        /// </summary>
        public int LiveCount => Count - _holes;
        public Behaviour? this[int i] => _items[i];

        public void Add(Behaviour b)
        {
            if (GetSlot(b) >= 0) return;
            if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            SetSlot(b, Count);
            _items[Count++] = b;
        }

        public void Remove(Behaviour b)
        {
            int s = GetSlot(b);
            if (s < 0) return;
            // Leaves a hole and keeps Count, so a loop in progress neither skips nor repeats its
            // neighbours.
            _items[s] = null;
            SetSlot(b, -1);
            _holes++;
        }

        public void Compact()
        {
            if (_holes == 0) return;
            int w = 0;
            // Slides live entries down in order. For A, null, B, null, A keeps slot 0, B moves
            // from 2 to 1, slots 2 and 3 are cleared and Count becomes 2.
            for (int r = 0; r < Count; r++)
            {
                var b = _items[r];
                if (b == null) continue;
                SetSlot(b, w);
                _items[w++] = b;
            }
            Array.Clear(_items, w, Count - w);
            Count = w;
            _holes = 0;
        }

        public void Clear()
        {
            for (int i = 0; i < Count; i++) if (_items[i] is { } b) SetSlot(b, -1);
            Array.Clear(_items, 0, Count);
            Count = 0;
            _holes = 0;
        }

        /// <summary>
        /// A behaviour can be in all three lists at once, so each kind has its own slot field.
        /// </summary>
        private int GetSlot(Behaviour b) => _kind switch
        {
            SlotKind.Update => b.UpdateSlot,
            SlotKind.Fixed => b.FixedSlot,
            _ => b.LateSlot,
        };

        private void SetSlot(Behaviour b, int v)
        {
            switch (_kind)
            {
                case SlotKind.Update: b.UpdateSlot = v; break;
                case SlotKind.Fixed: b.FixedSlot = v; break;
                default: b.LateSlot = v; break;
            }
        }
    }
}
