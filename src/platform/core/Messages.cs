/*
 * Turns a method name into a compiled call on a component. Send resolves a receiver for each live
 * component it visits and runs it at once, while Action and TaskMethod hand the delegate back for
 * the caller to invoke. All three check a static cache first; on a miss they pick a method through
 * Find and build an expression tree that casts the Component to its own type. Send ignores a name
 * with no match unless a receiver is required, but the other two throw.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace ZombieHunt.Platform;

/// <summary>
/// Calls methods by name: named messages, delayed calls and tasks started by name. Each (type, name) is looked up once
/// and compiled into a delegate, so a call costs no reflection.
/// </summary>
internal static class Messages
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null value records that the type has no such method, so later sends skip the search for it
    /// as well.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> receivers = new();
    static readonly ConcurrentDictionary<(Type, string), Action<Component>> actions = new();
    static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator>> taskMethods = new();

    public static void Send(SceneObject target, string method, object? argument, MessageOptions options, bool upwards)
    {
        bool received = false;
        // Without upwards the walk ends after the target itself. An inactive object is skipped,
        // yet its parents are still visited.
        for (var node = target.Transform; node is not null; node = upwards ? node.Parent : null)
        {
            var obj = node.SceneObject;
            if (!obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            // Indexing against a fresh Count tolerates a receiver that adds a component to this
            // object mid-loop, where a foreach would throw; the new component then gets the
            // message too.
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                var receiver = Receiver(component.GetType(), method);
                if (receiver is null) continue;
                received = true;
                target.Engine.Guard(component, method, c => receiver(c, argument));
            }
        }
        if (!received && options == MessageOptions.RequireReceiver)
            target.Engine.Log.Error($"Message '{method}' has no receiver on '{target.Name}'.");
    }

    /// <summary>
    /// The compile runs before GetOrAdd, so a missing method throws with nothing stored and the
    /// next request searches again. Threads that race may both compile, but both get the one stored
    /// delegate.
    /// </summary>
    public static Action<Component> Action([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        actions.TryGetValue((type, name), out var known) ? known : actions.GetOrAdd((type, name), CompileAction(type, name));

    public static Func<Component, IEnumerator> TaskMethod([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        taskMethods.TryGetValue((type, name), out var known) ? known : taskMethods.GetOrAdd((type, name), CompileTaskMethod(type, name));

    static Action<Component, object?>? Receiver([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        receivers.TryGetValue((type, name), out var known) ? known : receivers.GetOrAdd((type, name), CompileReceiver(type, name));

    static Action<Component> CompileAction([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        var method = Find(type, name, m => m.GetParameters().Length == 0)
            ?? throw new MissingMethodException($"{type.Name} has no parameterless method '{name}' to call later.");
        var self = Expression.Parameter(typeof(Component));
        return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(self, type), method), self).Compile();
    }

    static Func<Component, IEnumerator> CompileTaskMethod([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        // The return type must be IEnumerator or implement it, so a void method of the same name
        // is passed over.
        var method = Find(type, name, m => m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            ?? throw new MissingMethodException($"{type.Name} has no task method '{name}'.");
        var self = Expression.Parameter(typeof(Component));
        var call = Expression.Convert(Expression.Call(Expression.Convert(self, type), method), typeof(IEnumerator));
        return Expression.Lambda<Func<Component, IEnumerator>>(call, self).Compile();
    }

    static Action<Component, object?>? CompileReceiver([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        var method = Find(type, name, m => m.GetParameters().Length <= 1);
        if (method is null) return null;
        var self = Expression.Parameter(typeof(Component));
        var argument = Expression.Parameter(typeof(object));
        var parameters = method.GetParameters();
        Expression[] callArguments = parameters.Length == 0
            ? []
            : [ConvertArgument(argument, parameters[0].ParameterType)];
        var call = Expression.Call(Expression.Convert(self, type), method, callArguments);
        return Expression.Lambda<Action<Component, object?>>(call, self, argument).Compile();
    }

    /// <summary>A missing argument becomes the parameter type's default, so "Die" with no argument still arrives.</summary>
    static Expression ConvertArgument(ParameterExpression argument, Type target)
    {
        if (!target.IsValueType) return Expression.TypeAs(argument, target);
        // Value types are matched, not converted: an int 5 sent to a float parameter fails this
        // test and arrives as 0.
        var isMatch = Expression.TypeIs(argument, target);
        return Expression.Condition(isMatch, Expression.Unbox(argument, target), Expression.Default(target));
    }

    // The base types of a component type are Component or derived from it, so its annotation keeps their methods too.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type searched is a component type, whose methods Component's annotation keeps.")]
    static MethodInfo? Find([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name, Func<MethodInfo, bool> fits)
    {
        // Goes from the most derived type towards Component one declared level at a time, because
        // reflection on a derived type leaves out its bases' private methods. A derived method
        // wins over a base one only if it fits; otherwise the search goes on.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
                if (method.Name == name && fits(method)) return method;
        return null;
    }
}
