/*
 * Copies a template's object tree in two passes that share one CloneMap. CopyHierarchy first
 * builds every object, transform and component and records each old-to-new pair. Only then does
 * Clone have each new component copy its values through CopyFrom, so a reference to any copied
 * part finds its counterpart whatever the order. The copy is built outside every scene and enters
 * one last, so its components are filled in before they can wake.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// The correspondence between a template's objects and components and those of its clone, used to
/// point copied references at the clone's own parts.
/// </summary>
public sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PublicFields = new();
    /// <summary>
    /// Keys are compared by identity, so a part that overrides Equals cannot be taken for another.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object from, object to) => _map[from] = to;

    /// <summary>The clone's counterpart of a template part; anything else is returned unchanged.</summary>
    public object? Remap(object? value)
    {
        if (value == null) return null;
        if (_map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            // Arrays are rebuilt element by element, so the clone never shares them with its
            // template. The copy is not recorded in the map: two fields holding one array get
            // separate copies.
            case Array array when array.GetType().GetElementType() is { } et:
                var copy = Array.CreateInstance(et, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i)), i);
                return copy;
            // Only an exact List<T> is rebuilt; a class derived from it falls to the default case
            // and stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item));
                return newList;
            default:
                return value;
        }
    }

    public T? Remap<T>(T? value) where T : class => (T?)Remap((object?)value);

    /// <summary>Copies the public instance fields, the values a scene sets on a component.</summary>
    public void CopyPublicFields(object source, object target)
    {
        // Inherited public fields are included and readonly ones left out. The array is cached per
        // runtime type, which spares later clones the reflection.
        var fields = PublicFields.GetOrAdd(source.GetType(),
            static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly).ToArray());
        foreach (var f in fields) f.SetValue(target, Remap(f.GetValue(source)));
    }
}

/// <summary>Clones templates: a deep copy of the hierarchy and of the components' public fields; fresh private state.</summary>
internal static class Cloner
{
    public const string CloneSuffix = "(Clone)";

    public static GameObject Clone(GameObject template, Transform? parent, Vector3? position, float? rotation)
    {
        var map = new CloneMap();
        var pairs = new List<(Component From, Component To)>();
        var root = CopyHierarchy(template, map, pairs);
        root.Name = template.Name + CloneSuffix;
        foreach (var (from, to) in pairs) to.CopyFrom(from, map);

        if (parent != null) root.Transform.SetParent(parent, false);
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        if (parent == null)
        {
            var scene = Runtime.Current?.Scenes.DefaultSceneForNewObjects;
            scene?.AddRoot(root);
        }
        return root;
    }

    private static GameObject CopyHierarchy(GameObject source, CloneMap map, List<(Component, Component)> pairs)
    {
        // Creating the source's runtime type keeps a special transform special; that type needs a
        // parameterless constructor.
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = GameObject.CreateTemplate(source.Name, transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        map.Add(source, copy);
        map.Add(source.Transform, transform);
        // The transform's pair goes in first, so it is filled before the object's other
        // components.
        pairs.Add((source.Transform, transform));

        foreach (var c in source.Components)
        {
            // The transform already came with the object, and AddComponent would throw on a second
            // one.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = copy.AddComponent(c.GetType());
            map.Add(c, cc);
            pairs.Add((c, cc));
        }
        foreach (var child in source.Transform.Children)
        {
            var cc = CopyHierarchy(child.GameObject, map, pairs);
            cc.Transform.SetParent(transform, false);
        }
        return copy;
    }
}
