using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum HookSet
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationEvents = 8,
    Physics = 16,
}

/// <summary>Finds, once per type, which frame hooks a behaviour type overrides.</summary>
internal static class HookDetector
{
    static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Detect);

    static HookSet Detect(Type type)
    {
        HookSet set = HookSet.None;
        if (Overrides(type, nameof(Behaviour.Update))) set |= HookSet.Update;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) set |= HookSet.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) set |= HookSet.LateUpdate;
        if (Overrides(type, nameof(Behaviour.OnApplicationPause)) || Overrides(type, nameof(Behaviour.OnApplicationFocus))
            || Overrides(type, nameof(Behaviour.OnApplicationQuit)))
            set |= HookSet.ApplicationEvents;
        return set;
    }

    static bool Overrides(Type type, string name)
    {
        foreach (MethodInfo m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        }
        return false;
    }
}
