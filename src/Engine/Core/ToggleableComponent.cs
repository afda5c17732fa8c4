namespace Engine;

/// <summary>
/// An engine part with an enabled flag of its own (renderers, colliders): switching it calls its
/// enable and disable hooks while its object is active, and a clone copies the flag.
/// </summary>
public abstract class ToggleableComponent : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.EngineComponentEnabledChanged(this, value);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    internal override bool IsEnabledForDispatch => _enabled;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _enabled = ((ToggleableComponent)source)._enabled;
    }
}
