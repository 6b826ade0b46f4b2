using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Which trigger and contact callbacks a component type overrides, looked up once per type, as
/// one bit per callback: most types take none, and most that take any take only an enter, so a
/// pair's every-step continue is called only on components that asked for it.
/// </summary>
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

    private static readonly ConcurrentDictionary<Type, int> cache = new();

    /// <summary>The bit of the callback for <paramref name="phase"/> of a trigger overlap or, with <paramref name="contacts"/>, of a contact.</summary>
    public static int Bit(PairPhase phase, bool contacts) => 1 << ((contacts ? 3 : 0) + (int)phase);

    public static int Handled(Type type) => cache.GetOrAdd(type, static t =>
    {
        int handled = 0;
        for (int i = 0; i < Callbacks.Length; i++)
            if (Overrides(t, Callbacks[i].Name, Callbacks[i].Argument)) handled |= 1 << i;
        return handled;
    });

    private static bool Overrides(Type type, string name, Type argument)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        // GetMethod also returns inherited methods, so the declaring type decides: an override in
        // an intermediate base class counts for its subclasses too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
