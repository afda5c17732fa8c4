namespace Engine;

/// <summary>
/// A part attached to a scene object. Public fields are the values a scene sets; a clone of a
/// template copies them (see <see cref="CopyFrom"/>), while non-public state starts fresh.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>The runtime this component's object lives in; null for a template outside any scene.</summary>
    public Runtime? Runtime => GameObject.Scene?.Runtime;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component!);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal bool EngineAwoken;

    internal void Attach(GameObject owner) => _gameObject = owner;

    // Lifecycle hooks the engine calls on every component, behaviours and engine parts alike.
    // Behaviour turns them into the handlers game code overrides.
    internal virtual void InternalAwake() { }
    internal virtual void InternalEnable() { }
    internal virtual void InternalDisable() { }
    internal virtual void InternalDestroy() { }
    internal virtual bool IsEnabledForDispatch => true;

    /// <summary>Called after a clone has been filled in, before it wakes: engine parts copy their settings here.</summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => map.CopyPublicFields(source, this);
}
