namespace Tarnwick.Engine.Physics;

/// <summary>
/// Delivers a step's pair events — ended pairs, then new ones, then every current pair — to the
/// active and enabled components of both colliders' objects, and of the objects of the bodies
/// they belong to where those differ. A begin or continue whose collider went away earlier in
/// the same delivery is dropped; its end follows next step.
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
        Deliver(pair.A, phase, pair.B, contacts ? pair.SeenByA : null);
        Deliver(pair.B, phase, pair.A, contacts ? pair.SeenByB : null);
    }

    private static void Deliver(Collider receiver, PairPhase phase, Collider other, Collision? contact)
    {
        var own = receiver.GameObject;
        DeliverTo(own, phase, other, contact);
        // The body it was simulated with; after a step that is the one above it.
        var body = receiver.Binding is { } binding ? binding.Owner : receiver.AttachedRigidbody;
        if (body is not null && body.GameObject != own) DeliverTo(body.GameObject, phase, other, contact);
    }

    private static void DeliverTo(GameObject obj, PairPhase phase, Collider other, Collision? contact)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.ReceivesPhysicsEvents || !component.IsActiveAndEnabled) continue;
            if (contact is null) component.CallTrigger(phase, other);
            else component.CallCollision(phase, contact);
        }
    }
}
