using Engine;
using Engine.Scenes;

namespace Game.Scenes;

/// <summary>Stands in for the hub until the hub's own scene is built.</summary>
public static class MainSceneStandIn
{
    public static void Build(Scene scene) => new GameObject("Canvas");
}
