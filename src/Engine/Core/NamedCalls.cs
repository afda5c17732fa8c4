using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls of a component's operation by name, as buttons, animation events, messages and delayed calls
/// make them. The lookup and a compiled call are made once per type and name; later calls reflect nothing.
/// </summary>
public static class NamedCalls
{
    private sealed record Invoker(Func<object, object?, object?> Call, Type? ParameterType);

    private static readonly ConcurrentDictionary<(Type, string), Invoker?> Cache = new();

    /// <summary>True when the target has an operation of that name (none or one parameter).</summary>
    public static bool Has(object target, string name) => Find(target.GetType(), name) != null;

    /// <summary>Calls the operation if the target has it; false when it does not. Failures are logged, not thrown.</summary>
    public static bool TryInvoke(object target, string name, object? argument)
    {
        var inv = Find(target.GetType(), name);
        if (inv == null) return false;
        try
        {
            inv.Call(target, Convert(argument, inv.ParameterType));
        }
        catch (Exception e)
        {
            if (target is Component c) Lifecycle.Report(c, name, e);
            else { Lifecycle.CountException(); Log.Error($"{e.GetType().Name} in {target.GetType().Name}.{name}: {e.Message}"); }
        }
        return true;
    }

    internal static IEnumerator? InvokeForRoutine(object target, string name, object? argument)
    {
        var inv = Find(target.GetType(), name);
        if (inv == null) return null;
        return inv.Call(target, Convert(argument, inv.ParameterType)) as IEnumerator;
    }

    private static object? Convert(object? argument, Type? parameterType)
    {
        if (parameterType == null || argument == null) return parameterType is { IsValueType: true } ? Activator.CreateInstance(parameterType) : argument;
        if (parameterType.IsInstanceOfType(argument)) return argument;
        try { return System.Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { return parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null; }
    }

    private static Invoker? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Invoker? Build(Type type, string name)
    {
        MethodInfo? method = null;
        for (var t = type; t != null && method == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // Prefer the form without a parameter when both exist, as a call without an argument expects.
                if (method == null || m.GetParameters().Length < method.GetParameters().Length) method = m;
            }
        }
        if (method == null) return null;

        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var ps = method.GetParameters();
        var instance = Expression.Convert(target, method.DeclaringType!);
        Expression call = ps.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(arg, ps[0].ParameterType));
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        var fn = Expression.Lambda<Func<object, object?, object?>>(body, target, arg).Compile();
        return new Invoker(fn, ps.Length == 0 ? null : ps[0].ParameterType);
    }
}
