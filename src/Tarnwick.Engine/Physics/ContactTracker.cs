using Jitter2.Dynamics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Reads the solver's contacts after each step, one pair per two touching colliders (a mesh's
/// many triangles count once). Jitter2 only makes contacts where a dynamic body is involved and
/// keeps those of sleeping bodies, so a resting contact continues.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    private readonly PairTracker pairs = new();

    /// <summary>
    /// The pair each two touching shapes made: a contact lasts many steps, and this is one
    /// look-up a step for it instead of one for each shape's collider and one for their pair. A
    /// shape belongs to one collider for good, so only the pair can lapse.
    /// </summary>
    private readonly Dictionary<ArbiterKey, KeptPair> made = new();

    public PairTracker Pairs => pairs;

    public void Collect()
    {
        var owners = physics.ShapeOwners;
        var contacts = physics.Simulation.RawData.Contacts;
        foreach (ref var contact in contacts)
        {
            if (contact.UsageMask == 0) continue;
            if (made.TryGetValue(contact.Key, out var kept) && kept.Current is { } known) pairs.See(known);
            else if (owners.TryGetValue(contact.Key.Key1, out var a) && owners.TryGetValue(contact.Key.Key2, out var b) && a != b)
                made[contact.Key] = new KeptPair(pairs.See(a.Collider, b.Collider));
        }
        pairs.Finish();
        if (made.Count > 2 * contacts.Length + 64) made.Clear(); // forget shapes long parted
    }
}
