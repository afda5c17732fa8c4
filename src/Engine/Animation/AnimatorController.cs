namespace Engine.Animation;

/// <summary>
/// The description an animator plays: parameters, layers, states and transitions. Built once in code
/// and shared by every animator that uses it (clones of a template share their template's controller);
/// each animator keeps its own parameter values and current states.
/// <code>
/// var c = new AnimatorController("Door").AddBool("IsOpen");
/// var shut = c.AddState("Shut", shutClip);
/// var open = c.AddState("Open", openClip);
/// shut.AddTransition(open).IfTrue("IsOpen");
/// open.AddTransition(shut).IfFalse("IsOpen");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        _layers.Add(new AnimatorLayer(BaseLayerName));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public AnimatorLayer BaseLayer => _layers[0];

    public AnimatorController AddBool(string name, bool initial = false) => AddParameter(new(name, AnimatorParameterType.Bool, initial ? 1 : 0));
    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger));
    public AnimatorController AddFloat(string name, float initial = 0f) => AddParameter(new(name, AnimatorParameterType.Float, initial));
    public AnimatorController AddInteger(string name, int initial = 0) => AddParameter(new(name, AnimatorParameterType.Int, initial));

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null) => BaseLayer.AddState(name, clip);

    public AnimatorParameter? FindParameter(string name)
    {
        for (int i = 0; i < _parameters.Count; i++) if (_parameters[i].Name == name) return _parameters[i];
        return null;
    }

    private AnimatorController AddParameter(AnimatorParameter p)
    {
        if (FindParameter(p.Name) != null) throw new ArgumentException($"The controller '{Name}' already has a parameter '{p.Name}'.");
        _parameters.Add(p);
        return this;
    }

    public override string ToString() => Name;
}
