using System.Numerics;
using Engine;

namespace Game.Slicing;

/// <summary>
/// Clones of the few templates the fruit game makes again and again (thrown fruit and bombs, splashes,
/// explosions), one scene pool per template: a clone that left the game comes back for a later one.
/// </summary>
internal static class TemplatePool
{
    // A template's pool key and its clones' name, made once per template name.
    private static readonly Dictionary<string, (string Key, string CloneName)> s_names = new();

    /// <summary>
    /// A new clone of <paramref name="template"/> at <paramref name="position"/>, or, when
    /// <paramref name="reused"/>, a parked one with its name, tag, place and scale set back, still
    /// switched off: its maker sets back the rest of what a new clone starts as, then switches it on.
    /// </summary>
    public static GameObject CloneOrReuse(Engine.Scenes.Scene? scene, GameObject template, Vector3 position, out bool reused)
    {
        var (key, cloneName) = Names(template);
        var pool = scene?.PoolFor(key);
        var go = pool?.TakeInactive();
        reused = go != null;
        if (go == null)
        {
            go = GameObject.Instantiate(template, position, 0f);
            pool?.Adopt(go);
            return go;
        }
        go.Name = cloneName;
        go.Tag = template.Tag;
        go.Layer = template.Layer;
        go.Transform.SetPositionAndRotation(position, 0f);
        go.Transform.LocalScale = template.Transform.LocalScale;
        return go;
    }

    private static (string Key, string CloneName) Names(GameObject template)
    {
        lock (s_names)
        {
            if (!s_names.TryGetValue(template.Name, out var names))
                s_names[template.Name] = names = ("Clones of " + template.Name, template.Name + "(Clone)");
            return names;
        }
    }
}
