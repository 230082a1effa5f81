/*
 * Finds by reflection whether a component type has its own Update or LateUpdate, and caches the
 * answer per type so that later calls skip the reflection.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a component type overrides; only those types join the frame lists.</summary>
internal readonly record struct CallbackHooks(bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, CallbackHooks> Cache = new();

    public static CallbackHooks Of([DynamicallyAccessedMembers(ClonedMembers.OfComponent)] Type type) =>
        Cache.TryGetValue(type, out var hooks) ? hooks : Cache.GetOrAdd(type, new CallbackHooks(Overrides(type, "Update"), Overrides(type, "LateUpdate")));

    /// <summary>
    /// An override in a class between Component and the type counts too, as the method found is
    /// then declared by that class.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(ClonedMembers.OfComponent)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
