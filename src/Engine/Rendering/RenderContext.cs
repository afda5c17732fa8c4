namespace Engine.Rendering;

/// <summary>What a renderer needs to draw itself: the draw list and the camera's mapping for world objects.</summary>
public readonly struct RenderContext
{
    public RenderContext(IDrawList draw, ScreenMapping world)
    {
        Draw = draw;
        World = world;
    }

    public IDrawList Draw { get; }
    public ScreenMapping World { get; }

    /// <summary>The mapping for one renderer: the camera's, or pixels as they are on an interface canvas.</summary>
    public ScreenMapping For(Renderer renderer) => renderer.OnCanvas ? ScreenMapping.Identity : World;
}
