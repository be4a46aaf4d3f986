/*
 * Calls a parameterless void method on a component by name: Invoke looks in a shared table, and on
 * a miss Resolve finds the method by reflection and Build wraps it as a delegate.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Paintpots.Engine;

/// <summary>
/// Delivers messages sent by method name. Each (type, name) pair is resolved once to a delegate;
/// later sends are a dictionary look-up and a direct call.
/// </summary>
internal static class MessageCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Receivers = new();

    public static void Invoke(Component target, string method)
    {
        var receiver = Receivers.GetOrAdd((target.GetType(), method), static key => Resolve(key.Item1, key.Item2));
        receiver?.Invoke(target);
    }

    private static Action<Component>? Resolve(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Goes from the most derived type upwards, one level at a time, because reflection on a
        // derived type does not return a base class's private methods.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var info = t.GetMethod(method, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (info == null || info.ReturnType != typeof(void)) continue;
            return Build(info, t);
        }
        // Null is cached too, so later sends to this type skip the search and do nothing.
        return null;
    }

    private static Action<Component> Build(MethodInfo info, Type declaring)
    {
        // An open delegate: the component is its argument, so one serves all instances.
        var typed = info.CreateDelegate(typeof(Action<>).MakeGenericType(declaring));
        var adapt = typeof(MessageCache).GetMethod(nameof(Adapt), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(declaring);
        return (Action<Component>)adapt.Invoke(null, [typed])!;
    }

    /// <summary>
    /// The cast cannot fail, since declaring is the target's type or a base of it.
    /// </summary>
    private static Action<Component> Adapt<T>(Action<T> typed) where T : Component => c => typed((T)c);
}
