namespace Tarnwick.Engine.Physics;

/// <summary>
/// Reads the solver's contacts after each step, one pair per two touching colliders (a mesh's
/// many triangles count once). Jitter2 only makes contacts where a dynamic body is involved and
/// keeps those of sleeping bodies, so a resting contact continues.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    private readonly PairTracker pairs = new();

    public PairTracker Pairs => pairs;

    public void Collect()
    {
        var owners = physics.ShapeOwners;
        foreach (ref var contact in physics.Simulation.RawData.Contacts)
        {
            if (contact.UsageMask == 0) continue;
            if (owners.TryGetValue(contact.Key.Key1, out var a) && owners.TryGetValue(contact.Key.Key2, out var b) && a != b)
                pairs.See(a.Collider, b.Collider);
        }
        pairs.Finish();
    }
}
