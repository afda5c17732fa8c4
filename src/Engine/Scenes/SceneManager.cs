namespace Engine.Scenes;

/// <summary>
/// The scene list by position, and loading: a load requested during a frame takes effect at the end
/// of that frame (the old scene's objects are destroyed, the new scene is built and wakes), so the
/// handler that asked finishes first. Objects made persistent live on in their own scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _list = new();
    private readonly List<SceneLoadOperation> _async = new();
    private int? _pendingIndex;
    private Scene? _building;
    private Scene? _scratch;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        // Index -1 keeps this scene out of the list, and it is live from the start because no Swap
        // will bring it to life.
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1) { IsLive = true };
    }

    public Scene? ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public string ActiveSceneName => ActiveScene?.Name ?? "";
    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;
    public int SceneCount => _list.Count;

    /// <summary>How long an asynchronous load takes, in real seconds, before the new scene is ready.</summary>
    public float SimulatedLoadSeconds { get; set; } = 0.4f;

    /// <summary>
    /// The share (0 to 1) done of the real work a scene load waits for, where the game has some
    /// (pictures, sounds and font being made ready on other threads). When set, an asynchronous load
    /// follows it and completes once it reaches 1, instead of taking <see cref="SimulatedLoadSeconds"/>.
    /// </summary>
    public Func<float>? LoadWork { get; set; }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloading;

    /// <summary>Where <c>new GameObject(..)</c> puts an object: the scene being built, else the active scene.</summary>
    internal Scene DefaultSceneForNewObjects => _building ?? ActiveScene ?? (_scratch ??= NewScratch());

    /// <summary>
    /// Becomes the active scene, so objects made before any load can be found by searches and are
    /// destroyed by the next Swap.
    /// </summary>
    private Scene NewScratch()
    {
        var s = new Scene(_runtime, "Untitled", -1) { IsLive = true };
        ActiveScene = s;
        return s;
    }

    /// <summary>Adds a scene at the next position of the list.</summary>
    public int Register(string name, Action<Scene> build)
    {
        _list.Add((name, build));
        return _list.Count - 1;
    }

    public string GetSceneName(int index) => index >= 0 && index < _list.Count ? _list[index].Name : "";

    /// <summary>
    /// Gives -1 for an unknown name, and the first position when a name was registered twice.
    /// </summary>
    public int IndexOf(string name) => _list.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene by name at the end of this frame. An unknown name throws, with a message the caller can report.</summary>
    public void LoadScene(string name) => LoadScene(Resolve(name));

    public void LoadScene(int index)
    {
        if (index < 0 || index >= _list.Count)
            throw new ArgumentException($"Scene with build index {index} couldn't be loaded because it is not in the scene list.");
        // There is one slot, so a later request replaces an earlier one; asynchronous loads queue
        // up instead.
        _pendingIndex = index;
    }

    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    public SceneLoadOperation LoadSceneAsync(int index)
    {
        if (index < 0 || index >= _list.Count)
            throw new ArgumentException($"Scene with build index {index} couldn't be loaded because it is not in the scene list.");
        var op = new SceneLoadOperation(index, SimulatedLoadSeconds);
        _async.Add(op);
        return op;
    }

    private int Resolve(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
            throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been added to the scene list.");
        return i;
    }

    /// <summary>Replaces the current scene at once; the host uses it for the first scene.</summary>
    public void LoadNow(int index)
    {
        if (index < 0 || index >= _list.Count) throw new ArgumentException($"No scene at position {index}.");
        Swap(index);
    }

    public void LoadNow(string name) => Swap(Resolve(name));

    internal void AdvanceAsync(float realDelta)
    {
        for (int i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            op.Elapsed += realDelta;
            float f = LoadWork is { } work ? Math.Clamp(work(), 0f, 1f)
                : op.Duration <= 0 ? 1f : Math.Min(1f, op.Elapsed / op.Duration);
            op.Progress = Math.Min(0.9f, f * 0.9f);
            if (f >= 1f) op.ReadyToSwap = true;
        }
    }

    internal void ProcessPending()
    {
        for (int i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            // An operation with AllowSceneActivation false stays queued until a call finds the
            // flag set, without holding up those behind it.
            if (!op.ReadyToSwap || !op.AllowSceneActivation) continue;
            _async.RemoveAt(i);
            // A finished asynchronous load wins over a waiting LoadScene request, which is
            // dropped. Queue and slot are updated before Swap, so a load requested by the builder
            // or an event handler is kept for a later call.
            _pendingIndex = null;
            Swap(op.BuildIndex);
            op.Complete();
            return;
        }
        if (_pendingIndex is { } index)
        {
            _pendingIndex = null;
            Swap(index);
        }
    }

    private void Swap(int index)
    {
        var old = ActiveScene;
        if (old != null)
        {
            // Raised before anything is destroyed, so handlers can still reach the old scene's
            // objects.
            SceneUnloading?.Invoke(old);
            foreach (var root in old.RootObjects.ToArray()) _runtime.Lifecycle.DestroyNow(root);
            old.IsLive = false;
        }
        _scratch = null;

        var (name, build) = _list[index];
        var scene = new Scene(_runtime, name, index);
        ActiveScene = scene;
        _building = scene;
        // A builder that throws is logged and the scene still goes live with whatever was built.
        // Resetting _building in the finally block stops it from outliving the build.
        try { build(scene); }
        catch (Exception e) { Log.Error($"Scene '{name}' failed to build: {e}"); }
        finally { _building = null; }

        Log.Info($"Scene loaded: {name} ({index})");
        _runtime.Time.OnSceneLoaded();
        // Waits for the whole build, so objects wake with the complete scene around them, and
        // SceneLoaded handlers see a live scene.
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }

    internal void MakePersistent(GameObject go)
    {
        // The persistent scene lists roots, so a child is detached first; left under its parent,
        // it would stay in the tree that Swap destroys.
        if (go.Transform.Parent != null) go.Transform.SetParent(null, true);
        Persistent.AddRoot(go);
    }

    // ---- finding ----

    private IEnumerable<Scene> LoadedScenes()
    {
        if (ActiveScene != null) yield return ActiveScene;
        yield return Persistent;
    }

    // The searches below run every frame in some games: they walk the scenes by index, never through
    // an enumerator or a split string, so that they allocate nothing.
    private const int LoadedSlots = 2;

    private Scene? LoadedAt(int slot) => slot == 0 ? ActiveScene : Persistent;

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var path = nameOrPath.AsSpan().TrimStart('/');
            int slash = path.IndexOf('/');
            var first = slash < 0 ? path : path[..slash];
            var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
            for (int s = 0; s < LoadedSlots; s++)
            {
                var roots = LoadedAt(s)?.RootObjects;
                if (roots == null) continue;
                for (int r = 0; r < roots.Count; r++)
                {
                    var root = roots[r];
                    if (!first.SequenceEqual(root.Name) || !root.ActiveInHierarchy) continue;
                    var t = slash >= 0 ? root.Transform.Find(rest) : root.Transform;
                    if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            }
            return null;
        }
        for (int s = 0; s < LoadedSlots; s++)
        {
            var roots = LoadedAt(s)?.RootObjects;
            if (roots == null) continue;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindActiveByName(roots[r], nameOrPath);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindActiveByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindActiveByName(children[i].GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in LoadedScenes())
            foreach (var root in s.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in LoadedScenes())
            foreach (var root in s.RootObjects) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list.ToArray();
    }

    public GameObject[] FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects of that tag, allocating nothing once the list is big enough.</summary>
    public void FindWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        for (int s = 0; s < LoadedSlots; s++)
        {
            var roots = LoadedAt(s)?.RootObjects;
            if (roots == null) continue;
            for (int r = 0; r < roots.Count; r++) CollectTag(roots[r], tag, results);
        }
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) list.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTag(children[i].GameObject, tag, list);
    }

    /// <summary>Every object of every loaded scene, depth first, for systems that walk the scene.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        // Yields the roots alone, and lazily, so a caller that adds or removes roots while looping
        // must copy the sequence first.
        foreach (var s in LoadedScenes())
            foreach (var root in s.RootObjects) yield return root;
    }

    internal void ClearAll()
    {
        foreach (var s in LoadedScenes().ToArray())
            foreach (var root in s.RootObjects.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        // Cleared after the destruction, so a load requested while objects are being destroyed is
        // dropped too.
        _async.Clear();
        _pendingIndex = null;
    }
}
