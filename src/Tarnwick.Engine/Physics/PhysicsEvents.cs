namespace Tarnwick.Engine.Physics;

/// <summary>
/// Delivers pair events to the active and enabled components of both colliders' objects, and of
/// the objects of the bodies they belong to where those differ. A begin or continue whose
/// collider went away earlier in the same delivery is dropped; its end follows next step.
/// </summary>
internal sealed class PhysicsEvents
{
    public void RaiseTriggers(List<PairEvent> events)
    {
        foreach (var (phase, pair) in events)
        {
            if (!StillLive(phase, pair)) continue;
            Deliver(pair.A, phase, pair.B, null);
            Deliver(pair.B, phase, pair.A, null);
        }
    }

    public void RaiseContacts(List<PairEvent> events)
    {
        foreach (var (phase, pair) in events)
        {
            if (!StillLive(phase, pair)) continue;
            Deliver(pair.A, phase, pair.B, pair.SeenByA);
            Deliver(pair.B, phase, pair.A, pair.SeenByB);
        }
    }

    private static bool StillLive(PairPhase phase, ColliderPair pair) =>
        phase == PairPhase.End || (pair.A.Binding is not null && pair.B.Binding is not null);

    private static void Deliver(Collider receiver, PairPhase phase, Collider other, Collision? contact)
    {
        var own = receiver.GameObject;
        DeliverTo(own, phase, other, contact);
        var body = receiver.AttachedRigidbody;
        if (body is not null && body.GameObject != own) DeliverTo(body.GameObject, phase, other, contact);
    }

    private static void DeliverTo(GameObject obj, PairPhase phase, Collider other, Collision? contact)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (contact is null) component.CallTrigger(phase, other);
            else component.CallCollision(phase, contact);
        }
    }
}
