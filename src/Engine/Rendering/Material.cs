namespace Engine.Rendering;

/// <summary>
/// What a renderer draws with: a shader, a main texture and a tint. Renderers share materials by
/// reference; <see cref="Renderer.Material"/> makes a renderer its own copy the first time it is read.
/// </summary>
public sealed class Material : EngineObject
{
    private static Material? s_defaultSprite;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy of another material's settings, with an identity of its own.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
    }

    public string Name { get; set; }
    public Shader Shader { get; set; }
    public Texture? MainTexture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The material sprite renderers start with; shared by all of them.</summary>
    public static Material DefaultSprite => s_defaultSprite ??= new Material(Shader.Sprite) { Name = "Sprites-Default" };

    public override string ToString() => Name;
}
