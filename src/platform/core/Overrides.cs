using System.Collections.Concurrent;
using System.Reflection;

namespace ZombieHunt.Platform;

/// <summary>Which per-frame calls a component type overrides, found once per type so empty calls cost nothing.</summary>
internal readonly record struct Overrides(bool Update, bool FixedUpdate, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, Overrides> cache = new();

    public static Overrides Of(Type type) => cache.GetOrAdd(type, static t => new Overrides(
        Declared(t, "Update"), Declared(t, "FixedUpdate"), Declared(t, "LateUpdate")));

    static bool Declared(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
