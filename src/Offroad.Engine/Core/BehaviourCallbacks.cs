/*
 * Uses reflection to work out which frame and pause callbacks a behaviour type overrides, as
 * combined flags cached by type. Behaviour's constructor stores the result for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Offroad.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationPause = 8,
}

internal static class CallbackScanner
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public static BehaviourCallbacks Of(Type type) => Cache.GetOrAdd(type, Scan);

    private static BehaviourCallbacks Scan(Type type)
    {
        var result = BehaviourCallbacks.None;
        // The strings must match Behaviour's method names; after a rename there, the lookup finds
        // nothing and the flag silently stays unset.
        if (Overrides(type, "Update")) result |= BehaviourCallbacks.Update;
        if (Overrides(type, "FixedUpdate")) result |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) result |= BehaviourCallbacks.LateUpdate;
        if (Overrides(type, "OnApplicationPause")) result |= BehaviourCallbacks.ApplicationPause;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        // DeclaredOnly inspects one class at a time, so the loop climbs to catch inherited
        // overrides, stopping before Behaviour, whose own empty virtuals would match for every
        // type.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // An override's base definition leads back to Behaviour; a method that merely hides
            // the name with new leads to its own class and is not counted.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
