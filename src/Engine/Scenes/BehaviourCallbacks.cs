/*
 * Finds by reflection which optional callbacks a behaviour type overrides and caches the answer
 * per type as a bit mask. Lifecycle.Enable tests the mask to put a behaviour only in the update
 * lists it needs. Look-ups go by method name, so renaming a callback in Behaviour means changing
 * its string here too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    /// <summary>
    /// Each callback has its own bit: overriding OnUpdate and OnFixedUpdate gives 1 | 4 = 5.
    /// </summary>
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    ApplicationFocus = 8,
    ApplicationPause = 16,
}

internal static class BehaviourCallbacksOf
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> _cache = new();

    public static BehaviourCallbacks Get(Type type) => _cache.GetOrAdd(type, Find);

    private static BehaviourCallbacks Find(Type type)
    {
        var found = BehaviourCallbacks.None;
        if (Overrides(type, "OnUpdate"))
        {
            found |= BehaviourCallbacks.Update;
        }

        if (Overrides(type, "OnLateUpdate"))
        {
            found |= BehaviourCallbacks.LateUpdate;
        }

        if (Overrides(type, "OnFixedUpdate"))
        {
            found |= BehaviourCallbacks.FixedUpdate;
        }

        if (Overrides(type, "OnApplicationFocus", typeof(bool)))
        {
            found |= BehaviourCallbacks.ApplicationFocus;
        }

        if (Overrides(type, "OnApplicationPause", typeof(bool)))
        {
            found |= BehaviourCallbacks.ApplicationPause;
        }

        return found;
    }

    /// <summary>
    /// GetMethod also finds inherited methods, and DeclaringType is the class holding the most
    /// derived override, so one made in an intermediate base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)?.DeclaringType != typeof(Behaviour);
}
