/*
 * Records by reflection which of three per-frame methods a component type implements itself; Of
 * keeps one result per type in a shared cache, asking Declared about each method name on a miss.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ZombieHunt.Platform;

/// <summary>Which per-frame calls a component type overrides, found once per type so empty calls cost nothing.</summary>
internal readonly record struct Overrides(bool Update, bool FixedUpdate, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, Overrides> cache = new();

    public static Overrides Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        cache.TryGetValue(type, out var known) ? known : cache.GetOrAdd(type, new Overrides(Declared(type, "Update"), Declared(type, "FixedUpdate"), Declared(type, "LateUpdate")));

    static bool Declared([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // GetMethod also finds inherited methods, so an override in a class between Component and
        // this type counts, while Component's own version does not.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
