using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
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

        return found;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
