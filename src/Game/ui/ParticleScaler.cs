using Engine;
using Engine.Rendering;

namespace Game.UI;

/// <summary>Scales particle effects; only trails actually change (their widths), the other two operations are kept as no-ops.</summary>
public class ParticleScaler : Behaviour
{
    public float particleScale = 1.0f;
    public bool alsoScaleGameobject = true;
    private float prevScale;

    public float PreviousScale => prevScale;

    protected override void Start() => prevScale = particleScale;

    protected override void Update() { }

    /// <summary>Widens or narrows every trail on this object and its active children by <paramref name="scaleFactor"/>.</summary>
    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in GameObject.GetComponentsInChildren<TrailRenderer>())
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }

    public void ScaleShurikenSystems(float scaleFactor) { }

    public void ScaleLegacySystems(float scaleFactor) { }
}
