/*
 * Finds by reflection which frame handlers a behaviour type overrides and caches the answer per
 * type. Lifecycle asks for it when a behaviour becomes enabled, to choose the lists it joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which frame handlers a behaviour type overrides, found once per type so the loops call only those.</summary>
internal sealed class HandlerInfo
{
    private static readonly ConcurrentDictionary<Type, HandlerInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static HandlerInfo For(Type type) => Cache.GetOrAdd(type, t => new HandlerInfo
    {
        HasUpdate = Overrides(t, "Update"),
        HasFixedUpdate = Overrides(t, "FixedUpdate"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own method, so an unrelated method that merely
        // hides it does not count, while an override inherited from an intermediate class does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
