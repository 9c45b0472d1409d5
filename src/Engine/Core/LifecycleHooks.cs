/*
 * Finds out by reflection whether a type replaces the parameterless Update or LateUpdate of
 * Behaviour, and caches the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Campfire.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so idle components cost nothing each frame.</summary>
internal sealed record LifecycleHooks(bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> cache = new();

    public static LifecycleHooks For(Type type) => cache.GetOrAdd(type, t => new LifecycleHooks(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition climbs to the method that first declared the virtual slot, so an
        // unrelated Update does not count; the last test drops types that merely inherit the base
        // one.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
