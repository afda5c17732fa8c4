namespace Engine.UI;

/// <summary>
/// A widget event's listeners: code listeners, and calls of a component's operation by name with an
/// optional argument, as scene assets bind buttons. Named calls are copied with a cloned widget and
/// point at the clone's own components when their target was part of the template.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _actions = new();
    private readonly List<NamedListener> _named = new();

    public int ListenerCount => _actions.Count + _named.Count;
    public int NamedListenerCount => _named.Count;

    public void AddListener(Action action) => _actions.Add(action);
    public void RemoveListener(Action action) => _actions.Remove(action);

    /// <summary>Calls <paramref name="operation"/> on <paramref name="target"/> (with <paramref name="argument"/> if it takes one) on each event.</summary>
    public void AddListener(Component target, string operation, object? argument = null) =>
        _named.Add(new NamedListener(target, operation, argument));

    public void RemoveAllListeners()
    {
        _actions.Clear();
        _named.Clear();
    }

    public void Invoke()
    {
        // Listeners may add or remove listeners (a button that rebinds itself); go by index over a stable count.
        int named = _named.Count;
        for (int i = 0; i < named && i < _named.Count; i++)
        {
            var l = _named[i];
            if (l.Target.IsDestroyed)
            {
                Log.Warning($"Button call '{l.Operation}' skipped: its target was destroyed");
                continue;
            }
            if (!NamedCalls.TryInvoke(l.Target, l.Operation, l.Argument))
                Log.Error($"Button call '{l.Operation}' failed: {l.Target.GetType().Name} has no such operation");
        }
        int actions = _actions.Count;
        for (int i = 0; i < actions && i < _actions.Count; i++)
        {
            try { _actions[i](); }
            catch (Exception e) { Lifecycle.CountException(); Log.Error($"{e.GetType().Name} in a button listener: {e.Message}\n{e.StackTrace}"); }
        }
    }

    internal void CopyNamedFrom(UiEvent source, CloneMap map)
    {
        _named.Clear();
        foreach (var l in source._named)
            _named.Add(l with { Target = map.Remap(l.Target) ?? l.Target });
    }

    private sealed record NamedListener(Component Target, string Operation, object? Argument);
}
