/*
 * Resolves a method by name on a component's runtime type and invokes it by reflection. Send
 * covers each component of an active object, going through Find and then Call; Find and Call also
 * work separately for a caller that has one component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Calls component methods by name, as messages and delayed operations do. Look-ups are cached per type.</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    /// <summary>
    /// A null result is cached too, so a type without the method is searched once, not on each
    /// message.
    /// </summary>
    public static MethodInfo? Find(Type type, string name) => cache.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2));

    public static void Send(GameObject obj, string name, object? argument)
    {
        if (!obj.ActiveInHierarchy) return;
        // Iterates over a copy, since a called method may add or remove components.
        foreach (var component in obj.Components.ToArray())
        {
            // An earlier receiver may have destroyed this one after the copy was taken.
            if (component.IsDestroyed) continue;
            var method = Find(component.GetType(), name);
            if (method is not null) Call(component, method, argument);
        }
    }

    public static void Call(Component component, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        try
        {
            // A method without parameters still gets the call; the argument is dropped.
            method.Invoke(component, parameters.Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Invoke wraps what the method throws; this rethrows the inner exception with its
            // stack trace intact.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Goes from the most derived type upwards, one level at a time, because reflection on a
        // derived type leaves out its bases' private methods.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Fewest parameters win: given Hit() and Hit(int) on one type, Hit() is chosen.
            var method = t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                .OrderBy(m => m.GetParameters().Length)
                .FirstOrDefault();
            if (method is not null) return method;
        }
        return null;
    }
}
