/*
 * Turns a component type and member name into a getter and setter pair. For answers from the
 * shared cache, or has Compile find and check the member and Build make the delegates.
 * ChannelBinding then calls Get for the value a blend starts from and Set to store the result.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace ZombieHunt.Platform.Animation;

/// <summary>
/// A public float field or property of a component type, read and written through delegates compiled once per
/// (type, name), so sampling a curve on it costs a delegate call and no reflection.
/// </summary>
internal sealed class FloatMember
{
    static readonly ConcurrentDictionary<(Type, string), FloatMember> Cache = new();

    FloatMember(Type componentType, string name, Func<object, float> get, Action<object, float> set)
    {
        ComponentType = componentType;
        Name = name;
        Get = get;
        Set = set;
    }

    public Type ComponentType { get; }
    public string Name { get; }
    public Func<object, float> Get { get; }
    public Action<object, float> Set { get; }

    /// <summary>
    /// Looking up first keeps Compile from running on a hit. Threads that miss together may each
    /// compile, but GetOrAdd hands them all one instance; ClipPlayer needs that, since its binding
    /// keys compare members by reference. A failed Compile throws and caches nothing.
    /// </summary>
    public static FloatMember For([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type componentType, string name) =>
        Cache.TryGetValue((componentType, name), out var known) ? known : Cache.GetOrAdd((componentType, name), Compile(componentType, name));

    static FloatMember Compile([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? member = type.GetField(name, Public);
        // The type must be exactly float: an int or readonly field falls through to the property
        // lookup and then the throw.
        if (member is FieldInfo { FieldType: var fieldType, IsInitOnly: false } && fieldType == typeof(float)) return Build(type, name, member);
        member = type.GetProperty(name, Public);
        if (member is PropertyInfo { PropertyType: var propertyType, CanRead: true, CanWrite: true } && propertyType == typeof(float)) return Build(type, name, member);
        throw new ArgumentException($"{type.Name} has no public writable float field or property '{name}' to animate.", nameof(name));
    }

    static FloatMember Build(Type type, string name, MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        // The cast throws InvalidCastException for an object of another type; ClipPlayer picks
        // components with IsInstanceOfType, so theirs pass.
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        var get = Expression.Lambda<Func<object, float>>(access, target).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), target, value).Compile();
        return new FloatMember(type, name, get, set);
    }
}
