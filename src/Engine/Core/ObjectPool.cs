namespace Engine;

/// <summary>
/// A scene's store of objects of one kind that are made again and again (pieces, effects). An object
/// adopted by a pool is not destroyed when the game destroys it but parked: it leaves the scene, its
/// handlers see it go inactive, <see cref="EngineObject.IsDestroyed"/> turns true and its delayed calls,
/// routines and pending destroy are dropped. <see cref="TakeInactive"/> brings a parked object back,
/// switched off, for its maker to set up as if it were new. Unloading the scene destroys what is parked.
/// </summary>
public sealed class ObjectPool
{
    private readonly Stack<GameObject> _parked = new();
    private readonly Scenes.Scene _scene;

    internal ObjectPool(Scenes.Scene scene, string key)
    {
        _scene = scene;
        Key = key;
    }

    public string Key { get; }

    public int ParkedCount => _parked.Count;

    /// <summary>False once the scene is unloading: destroying an adopted object then destroys it for good.</summary>
    internal bool IsOpen { get; private set; } = true;

    /// <summary>
    /// A parked object back in the scene as a root, with its own active flag off (so that nothing
    /// wakes before its maker has set it up), or null when none is parked.
    /// </summary>
    public GameObject? TakeInactive()
    {
        if (!IsOpen || !_parked.TryPop(out var go)) return null;
        go.IsDestroyed = false;
        go.SetActive(false);
        _scene.AddRoot(go);
        return go;
    }

    /// <summary>From now on, destroying <paramref name="go"/> parks it here.</summary>
    public void Adopt(GameObject go) => go.Pool = this;

    internal void Park(GameObject go) => _parked.Push(go);

    internal void DestroyParked(Lifecycle lifecycle)
    {
        IsOpen = false;
        while (_parked.TryPop(out var go))
        {
            go.Pool = null;
            go.GetComponent<Physics.Rigidbody2D>()?.ReleaseKeptBody();
            go.MarkDestroyedRecursive(lifecycle);
        }
    }
}
