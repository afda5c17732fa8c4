namespace Engine.Rendering;

/// <summary>
/// Names how a material is drawn. The backend draws every material as a tinted texture with alpha
/// blending and both triangle windings, so a shader is only an identity that materials carry and copy.
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, Shader> s_byName = new();

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static Shader Sprite => Find("Sprites/Default");

    /// <summary>The shader of that name; the same object every time.</summary>
    public static Shader Find(string name)
    {
        if (!s_byName.TryGetValue(name, out var s)) s_byName[name] = s = new Shader(name);
        return s;
    }

    public override string ToString() => Name;
}
