/*
 * Finds by reflection which trigger callbacks a component type overrides and caches the answer as
 * flags, so later lookups for that type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Physics;

[Flags]
internal enum TriggerCallbacks : byte
{
    None = 0,
    Enter = 1,
    Stay = 2,
    Exit = 4,
}

/// <summary>Which trigger callbacks a component type overrides, worked out once per type.</summary>
internal static class TriggerCallbackTypes
{
    private static readonly ConcurrentDictionary<Type, TriggerCallbacks> Known = new();

    public static TriggerCallbacks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "OnTriggerEnter") ? TriggerCallbacks.Enter : 0) |
        (Overrides(t, "OnTriggerStay") ? TriggerCallbacks.Stay : 0) |
        (Overrides(t, "OnTriggerExit") ? TriggerCallbacks.Exit : 0));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [typeof(Collider)], null);
        // An inherited method that nobody overrode still reports Component as its declaring type;
        // an override in an intermediate base class counts too. A failed lookup is treated as
        // overridden.
        return method is null || method.DeclaringType != typeof(Component);
    }
}
