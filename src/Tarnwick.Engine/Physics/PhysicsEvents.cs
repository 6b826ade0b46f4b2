namespace Tarnwick.Engine.Physics;

/// <summary>
/// Delivers a step's pair events — ended pairs, then new ones, then every current pair — to the
/// active and enabled components of both colliders' objects, and of the objects of the bodies
/// they belong to where those differ, that take the callback. A begin or continue whose
/// collider went away earlier in the same delivery is dropped; its end follows next step.
/// </summary>
internal static class PhysicsEvents
{
    /// <summary>Raises a step's events; <paramref name="listenersVersion"/> grows whenever a component that takes callbacks joins an object.</summary>
    public static void Raise(PairTracker pairs, bool contacts, long listenersVersion)
    {
        foreach (var pair in pairs.Ended) Raise(PairPhase.End, pair, contacts, listenersVersion);
        foreach (var pair in pairs.Begun) Raise(PairPhase.Begin, pair, contacts, listenersVersion);
        var current = pairs.Current;
        for (int i = 0; i < current.Count; i++) Raise(PairPhase.Continue, current[i], contacts, listenersVersion);
        pairs.Delivered();
    }

    private static void Raise(PairPhase phase, ColliderPair pair, bool contacts, long listenersVersion)
    {
        var (a, b) = (pair.A, pair.B);
        if (phase != PairPhase.End && (a.Binding is null || b.Binding is null)) return;
        int callback = PhysicsCallbacks.Bit(phase, contacts);
        var heardByA = ListenersOf(a, listenersVersion);
        var heardByB = ListenersOf(b, listenersVersion);
        if (((heardByA.Handled | heardByB.Handled) & callback) == 0) return; // scenery in scenery, or nobody takes this callback
        Deliver(heardByA, phase, callback, b, contacts ? pair.SeenByA : null);
        Deliver(heardByB, phase, callback, a, contacts ? pair.SeenByB : null);
    }

    private static PairListeners ListenersOf(Collider collider, long version)
    {
        // The body it was simulated with; after a step that is the one above it.
        var body = collider.Binding is { } binding ? binding.Owner : collider.AttachedRigidbody;
        var bodyObject = body is not null && body.GameObject != collider.GameObject ? body.GameObject : null;
        return (collider.Listeners ??= new PairListeners()).For(collider, bodyObject, version);
    }

    private static void Deliver(PairListeners listeners, PairPhase phase, int callback, Collider other, Collision? contact)
    {
        if ((listeners.Handled & callback) == 0) return;
        foreach (var component in listeners.Components)
        {
            if ((component.PhysicsHandlers & callback) == 0 || !component.IsActiveAndEnabled) continue;
            if (contact is null) component.CallTrigger(phase, other);
            else component.CallCollision(phase, contact);
        }
    }
}
