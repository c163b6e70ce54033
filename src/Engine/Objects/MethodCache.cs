/*
 * Finds instance methods by name through reflection and invokes them. Both lookups go through
 * FindInHierarchy, which climbs from the concrete type towards object, and hits and misses alike
 * are cached per type and name. InvokeRoutine and Call then run what was found.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }

/// <summary>Looks up methods by name once per (type, name) for messages and calls by name.</summary>
internal static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArg = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Any = new();

    public static MethodInfo? Parameterless(Type type, string name)
        => NoArg.GetOrAdd((type, name), static key => FindInHierarchy(key.Item1, key.Item2, m => m.GetParameters().Length == 0));

    /// <summary>
    /// Searches one level at a time with DeclaredOnly, so the most derived match wins and private
    /// methods of base classes, which GetMethods on the derived type leaves out, are still found.
    /// </summary>
    static MethodInfo? FindInHierarchy(Type type, string name, Func<MethodInfo, bool> accept)
    {
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && accept(m)) return m;
        }
        return null;
    }

    /// <summary>Methods with that name taking no argument or one argument.</summary>
    public static MethodInfo[] Receivers(Type type, string name)
        => Any.GetOrAdd((type, name), static key =>
        {
            var found = new List<MethodInfo>();
            // The search stops at its first match, so the array holds one method or none; the
            // empty array is cached too.
            MethodInfo? m = FindInHierarchy(key.Item1, key.Item2, mi => mi.GetParameters().Length <= 1);
            if (m is not null) found.Add(m);
            return found.ToArray();
        });

    public static IEnumerator? InvokeRoutine(object target, string name)
    {
        MethodInfo? m = Parameterless(target.GetType(), name);
        // The return type is checked before invoking, so a method that is no routine is refused
        // without running its body.
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) return null;
        return (IEnumerator?)m.Invoke(target, null);
    }

    /// <summary>Calls the method; exceptions inside it are unwrapped and logged by the caller.</summary>
    public static void Call(MethodInfo method, object target, object? argument)
    {
        try
        {
            int count = method.GetParameters().Length;
            method.Invoke(target, count == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The inner exception is logged here and goes no further, so one failing receiver does
            // not stop its sender.
            Log.Exception(e.InnerException, $"{target.GetType().Name}.{method.Name}");
        }
    }
}
