namespace Tarnwick.Engine.Physics;

/// <summary>
/// Delivers a step's pair events — ended pairs, then new ones, then every current pair — to the
/// active and enabled components of both colliders' objects, and of the objects of the bodies
/// they belong to where those differ, that take the callback. A begin or continue whose
/// collider went away earlier in the same delivery is dropped; its end follows next step.
/// </summary>
internal static class PhysicsEvents
{
    public static void Raise(PairTracker pairs, bool contacts)
    {
        foreach (var pair in pairs.Ended) Raise(PairPhase.End, pair, contacts);
        foreach (var pair in pairs.Begun) Raise(PairPhase.Begin, pair, contacts);
        var current = pairs.Current;
        for (int i = 0; i < current.Count; i++) Raise(PairPhase.Continue, current[i], contacts);
        pairs.Delivered();
    }

    private static void Raise(PairPhase phase, ColliderPair pair, bool contacts)
    {
        if (phase != PairPhase.End && (pair.A.Binding is null || pair.B.Binding is null)) return;
        int callback = PhysicsCallbacks.Bit(phase, contacts);
        if (!Hears(pair.A, callback) && !Hears(pair.B, callback)) return; // scenery in scenery, or nobody takes this callback
        Deliver(pair.A, phase, callback, pair.B, contacts ? pair.SeenByA : null);
        Deliver(pair.B, phase, callback, pair.A, contacts ? pair.SeenByB : null);
    }

    private static void Deliver(Collider receiver, PairPhase phase, int callback, Collider other, Collision? contact)
    {
        var own = receiver.GameObject;
        DeliverTo(own, phase, callback, other, contact);
        var body = BodyOf(receiver);
        if (body is not null && body.GameObject != own) DeliverTo(body.GameObject, phase, callback, other, contact);
    }

    /// <summary>The body it was simulated with; after a step that is the one above it.</summary>
    private static Rigidbody? BodyOf(Collider collider) => collider.Binding is { } binding ? binding.Owner : collider.AttachedRigidbody;

    private static bool Hears(Collider collider, int callback) =>
        (collider.GameObject.PhysicsHandlers & callback) != 0 || (BodyOf(collider) is { } body && (body.GameObject.PhysicsHandlers & callback) != 0);

    private static void DeliverTo(GameObject obj, PairPhase phase, int callback, Collider other, Collision? contact)
    {
        if ((obj.PhysicsHandlers & callback) == 0) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((component.PhysicsHandlers & callback) == 0 || !component.IsActiveAndEnabled) continue;
            if (contact is null) component.CallTrigger(phase, other);
            else component.CallCollision(phase, contact);
        }
    }
}
