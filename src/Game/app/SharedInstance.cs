using Engine;

namespace Game.App;

/// <summary>The shared instance of a component the scene has one of: the remembered one while it lives, else the scene is searched again.</summary>
public static class SharedInstance
{
    public static T? Of<T>(ref T? remembered) where T : Component
    {
        if (remembered == null || remembered.IsDestroyed) remembered = GameObject.FindObjectOfType<T>();
        return remembered;
    }
}
