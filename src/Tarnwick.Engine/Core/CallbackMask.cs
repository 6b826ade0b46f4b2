/*
 * Finds by reflection which per-frame methods a component type overrides, and caches the answers
 * per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so idle types cost nothing per frame.</summary>
internal static class CallbackMask
{
    public const int Update = 0, FixedUpdate = 1, LateUpdate = 2;
    private static readonly ConcurrentDictionary<Type, bool[]> cache = new();

    public static bool Overrides(Type type, int callback) => cache.GetOrAdd(type, Compute)[callback];

    /// <summary>
    /// Element order must match the constants above, which index this array.
    /// </summary>
    private static bool[] Compute(Type type) =>
    [
        IsOverridden(type, "Update"),
        IsOverridden(type, "FixedUpdate"),
        IsOverridden(type, "LateUpdate"),
    ];

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method hiding Component's with "new" is its own base definition, so it fails; an
        // override inherited from an intermediate class passes.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
