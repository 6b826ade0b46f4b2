/*
 * Reflects over a component type for six callback signatures and caches one yes or no per type, so
 * later queries skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine.Physics;

/// <summary>Which component types override a trigger or contact callback, looked up once per type.</summary>
internal static class PhysicsCallbacks
{
    /// <summary>
    /// Matched as strings: a callback renamed elsewhere but not here is silently no longer found.
    /// </summary>
    private static readonly (string Name, Type Argument)[] Callbacks =
    [
        ("OnTriggerEnter", typeof(Collider)), ("OnTriggerStay", typeof(Collider)), ("OnTriggerExit", typeof(Collider)),
        ("OnCollisionEnter", typeof(Collision)), ("OnCollisionStay", typeof(Collision)), ("OnCollisionExit", typeof(Collision)),
    ];

    private static readonly ConcurrentDictionary<Type, bool> cache = new();

    public static bool Overridden(Type type) => cache.GetOrAdd(type, static t => Callbacks.Any(c => Overrides(t, c.Name, c.Argument)));

    private static bool Overrides(Type type, string name, Type argument)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        // GetMethod also returns inherited methods, so the declaring type decides: an override in
        // an intermediate base class counts for its subclasses too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
