/*
 * Keeps a list of named calls with their due game times; Run invokes those that have come due.
 * Cancelled and spent entries are only marked, then removed after the loop, so indices hold while
 * called methods add or cancel entries.
 */
namespace Engine;

/// <summary>Calls of an operation by name after a delay of game time, optionally repeating; cancellable by name.</summary>
public sealed class DelayedCallScheduler
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public float Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new();
    private bool _dirty;

    internal DelayedCallScheduler(Runtime runtime) => _runtime = runtime;

    internal void Add(Behaviour owner, string name, float delay, float interval) =>
        _entries.Add(new Entry { Owner = owner, Name = name, Due = _runtime.Time.Time + Math.Max(0f, delay), Interval = interval });

    internal void Cancel(Behaviour owner, string? name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            // Entry is a struct, so this is a copy and changes must be written back to the list.
            var e = _entries[i];
            if (e.Owner == owner && (name == null || e.Name == name)) { e.Cancelled = true; _entries[i] = e; _dirty = true; }
        }
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var e in _entries) if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    internal void Clear() => _entries.Clear();

    internal void Run()
    {
        float now = _runtime.Time.Time;
        // Calls added by an invoked method wait for the next Run, even with zero delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now + 1e-5f) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; _entries[i] = e; _dirty = true; continue; }
            // Repeats advance from the due time, not from now, so lateness does not accumulate:
            // due 1.0 with interval 0.5, run at 1.7, becomes due 1.5 and fires again on the next
            // Run.
            if (e.Interval > 0) e.Due += e.Interval; else { e.Cancelled = true; _dirty = true; }
            // Stored before the invocation; storing afterwards would undo a Cancel made by the
            // called method.
            _entries[i] = e;
            if (!NamedCalls.TryInvoke(e.Owner, e.Name, null))
                Log.Error($"Trying to Invoke method: {e.Owner.GetType().Name}.{e.Name} couldn't be called.");
        }
        if (_dirty)
        {
            _entries.RemoveAll(static x => x.Cancelled);
            _dirty = false;
        }
    }
}
