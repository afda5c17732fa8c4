using System.Numerics;

namespace Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform with parent and children, and
/// components. Created in the scene being built or the active scene; <see cref="CreateTemplate"/> makes
/// one that lives outside every scene and is only ever cloned.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private Scenes.Scene? _rootScene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public GameObject(string name) : this(name, new Transform(), Runtime.Current?.Scenes.DefaultSceneForNewObjects) { }

    /// <summary>Creates an object whose transform is of a special kind (for example a widget's rectangle).</summary>
    public GameObject(string name, Transform transform) : this(name, transform, Runtime.Current?.Scenes.DefaultSceneForNewObjects) { }

    private GameObject(string name, Transform transform, Scenes.Scene? scene)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        if (scene != null) scene.AddRoot(this);
    }

    /// <summary>An object outside every scene, to be cloned with <see cref="Instantiate(GameObject, Transform?)"/>.</summary>
    public static GameObject CreateTemplate(string name, Transform? transform = null) => new(name, transform ?? new Transform(), null);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsTemplate => Scene == null;
    public IReadOnlyList<Component> Components => _components;

    public Scenes.Scene? Scene
    {
        get
        {
            var t = Transform;
            while (t.Parent != null) t = t.Parent;
            return t.GameObject._rootScene;
        }
    }

    internal Scenes.Scene? RootScene { get => _rootScene; set => _rootScene = value; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy) Scene!.Runtime.Lifecycle.Wake(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene != null) return;
        GetComponents(list);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- messages ----

    /// <summary>
    /// Calls the operation of that name, with the argument if it takes one, on every component of
    /// this object. Without a receiver nothing happens, unless <paramref name="requireReceiver"/> asks for an error line.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        bool received = false;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            if (NamedCalls.TryInvoke(c, methodName, argument)) received = true;
        }
        if (!received && requireReceiver)
            Log.Error($"SendMessage {methodName} has no receiver on '{Name}'");
    }

    /// <summary>Calls every enabled component of this object that implements <typeparamref name="T"/>, each isolated from the others' failures.</summary>
    public void Dispatch<T>(Action<T> call) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c is T t && !c.IsDestroyed && c.IsEnabledForDispatch)
                Lifecycle.Guard(c, "handler", call, t);
        }
    }

    // ---- activation ----

    internal void OnParentChanged(Scenes.Scene? oldScene)
    {
        var newScene = Scene;
        if (Transform.Parent != null && _rootScene != null)
        {
            _rootScene.RemoveRoot(this);
            _rootScene = null;
        }
        else if (Transform.Parent == null && _rootScene == null)
        {
            var target = oldScene ?? Runtime.Current?.Scenes.DefaultSceneForNewObjects;
            target?.AddRoot(this);
        }
        _ = newScene;
        RefreshActive();
    }

    // The flags of the whole subtree change first and the handlers run after, so that a handler that
    // wakes on activation already finds the objects below it active (a scene's lookups at creation).
    internal void RefreshActive()
    {
        List<GameObject>? changed = null;
        RefreshActiveFlags(ref changed);
        if (changed == null) return;
        var lifecycle = (Scene ?? Runtime.Current?.Scenes.DefaultSceneForNewObjects)?.Runtime.Lifecycle;
        if (lifecycle == null) return;
        foreach (var go in changed)
        {
            if (go.IsDestroyed) continue;
            if (go._activeInHierarchy) lifecycle.Activate(go);
            else lifecycle.Deactivate(go);
        }
    }

    private void RefreshActiveFlags(ref List<GameObject>? changed)
    {
        var parent = Transform.Parent;
        bool shouldBeActive = _activeSelf && !IsDestroyed && (parent == null
            ? _rootScene != null && _rootScene.IsLive
            : parent.GameObject._activeInHierarchy);
        if (shouldBeActive != _activeInHierarchy)
        {
            _activeInHierarchy = shouldBeActive;
            (changed ??= new List<GameObject>()).Add(this);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveFlags(ref changed);
    }

    internal void MarkDestroyedRecursive(Lifecycle lifecycle)
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.MarkDestroyedRecursive(lifecycle);
        foreach (var c in _components.ToArray()) lifecycle.DestroyComponentNow(c, detach: false);
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    // ---- scene-wide operations, on the current runtime ----

    /// <summary>Finds an active object by name anywhere, or by a slash-separated path from a scene root.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current?.Scenes.Find(nameOrPath);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current?.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current?.Scenes.FindObjectsOfType<T>(includeInactive) ?? Array.Empty<T>();

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Runtime.Current?.Scenes.FindWithTag(tag) ?? Array.Empty<GameObject>();

    /// <summary>The active objects of that tag, into a list the caller keeps (cleared first), so that a search every frame allocates nothing.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        if (Runtime.Current is { } runtime) runtime.Scenes.FindWithTag(tag, results);
        else results.Clear();
    }

    /// <summary>Destroys an object or a component at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        var rt = Runtime.Current;
        if (rt == null || (obj is GameObject go && go.Scene == null)) { DestroyImmediate(obj); return; }
        rt.Lifecycle.ScheduleDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var lifecycle = Runtime.Current?.Lifecycle;
        if (lifecycle != null) { lifecycle.DestroyNow(obj); return; }
        if (obj is GameObject g) { g.Transform.DetachFromParentForDestroy(); g.IsDestroyed = true; }
        else obj.IsDestroyed = true;
    }

    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current?.Scenes.MakePersistent(obj);

    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Cloner.Clone(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, float rotation, Transform? parent = null) =>
        Cloner.Clone(template, parent, position, rotation);

    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var clone = Cloner.Clone(component.GameObject, parent, null, null);
        int index = component.GameObject.Components.ToList().IndexOf(component);
        return (T)clone.Components[index];
    }

    public override string ToString() => Name;
}
