namespace Engine.Scenes;

/// <summary>A loaded scene: its name, its position in the scene list, and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private Dictionary<string, ObjectPool>? _pools;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>False while the scene is being built: nothing in it wakes until it is complete.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        if (go.RootScene == this && _roots.Contains(go)) return;
        go.RootScene?.RemoveRoot(go);
        go.RootScene = this;
        _roots.Add(go);
        go.RefreshActive();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.RootScene != this) return;
        _roots.Remove(go);
        go.RootScene = null;
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>The scene's pool of objects of one kind, made on first use and gone with the scene.</summary>
    public ObjectPool PoolFor(string key)
    {
        _pools ??= new Dictionary<string, ObjectPool>();
        if (!_pools.TryGetValue(key, out var pool)) _pools[key] = pool = new ObjectPool(this, key);
        return pool;
    }

    /// <summary>At unload: what is parked is destroyed, and objects destroyed from now on are not parked.</summary>
    internal void ClosePools(Lifecycle lifecycle)
    {
        if (_pools == null) return;
        foreach (var pool in _pools.Values) pool.DestroyParked(lifecycle);
    }

    internal void GoLive()
    {
        IsLive = true;
        foreach (var root in _roots.ToArray()) root.RefreshActive();
    }

    public override string ToString() => Name;
}
