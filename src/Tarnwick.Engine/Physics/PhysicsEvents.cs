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
        var (a, b) = (pair.A, pair.B);
        if (phase != PairPhase.End && (a.Binding is null || b.Binding is null)) return;
        int callback = PhysicsCallbacks.Bit(phase, contacts);
        var (aObject, aBody) = (a.GameObject, BodyObjectOf(a));
        var (bObject, bBody) = (b.GameObject, BodyObjectOf(b));
        int handled = aObject.PhysicsHandlers | bObject.PhysicsHandlers | (aBody?.PhysicsHandlers ?? 0) | (bBody?.PhysicsHandlers ?? 0);
        if ((handled & callback) == 0) return; // scenery in scenery, or nobody takes this callback
        var aSees = contacts ? pair.SeenByA : null;
        DeliverTo(aObject, phase, callback, b, aSees);
        if (aBody is not null) DeliverTo(aBody, phase, callback, b, aSees);
        var bSees = contacts ? pair.SeenByB : null;
        DeliverTo(bObject, phase, callback, a, bSees);
        if (bBody is not null) DeliverTo(bBody, phase, callback, a, bSees);
    }

    /// <summary>
    /// The object of the body it was simulated with (after a step, the one above it), where that
    /// is not the collider's own object.
    /// </summary>
    private static GameObject? BodyObjectOf(Collider collider)
    {
        var body = collider.Binding is { } binding ? binding.Owner : collider.AttachedRigidbody;
        return body is not null && body.GameObject != collider.GameObject ? body.GameObject : null;
    }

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
