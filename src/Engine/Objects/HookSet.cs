/*
 * Works out by reflection which Behaviour callbacks a type overrides and packs the answer into a
 * bit set. World.RegisterComponent asks HookDetector.For about each new behaviour and uses the
 * bits to choose the per-frame lists it joins, so a type without an override stays out of those
 * loops. Answers are kept per type, so later instances skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Each hook is its own bit, so sets combine with |: Update and LateUpdate together give 1 | 4 = 5.
/// </summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationEvents = 8,
    CollisionEnter = 16,
    CollisionStay = 32,
    CollisionExit = 64,
    TriggerEnter = 128,
    TriggerStay = 256,
    TriggerExit = 512,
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
        // The three application callbacks share one bit because the world keeps one listener list
        // for them.
        if (Overrides(type, nameof(Behaviour.OnApplicationPause)) || Overrides(type, nameof(Behaviour.OnApplicationFocus))
            || Overrides(type, nameof(Behaviour.OnApplicationQuit)))
            set |= HookSet.ApplicationEvents;
        // The physics world builds contact reports only for the callbacks someone receives.
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter))) set |= HookSet.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionStay))) set |= HookSet.CollisionStay;
        if (Overrides(type, nameof(Behaviour.OnCollisionExit))) set |= HookSet.CollisionExit;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter))) set |= HookSet.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay))) set |= HookSet.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit))) set |= HookSet.TriggerExit;
        return set;
    }

    static bool Overrides(Type type, string name)
    {
        foreach (MethodInfo m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // GetBaseDefinition leads back to the first declaration of a virtual method, so an
            // override inherited from an intermediate class counts, while an unrelated method that
            // merely has the same name does not.
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        }
        return false;
    }
}
