using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds, after each step, every overlapping pair that involves a trigger, whatever kind of body
/// each side has, by exact tests at the poses the step ended with. Colliders that changed
/// (placed, moved while static, rebuilt) and triggers on bodies awake during the step look
/// themselves up in the broad-phase tree; solid colliders on awake bodies test the triggers
/// around them (see <see cref="NearbyTriggers"/>); an overlap between two colliders that neither
/// moved nor changed simply lasts. So static and sleeping colliders cost nothing while they lie
/// still, and nothing depends on which pairs Jitter2's own broad phase happens to keep. A pair of
/// two static colliders that nobody takes a stay for (a road piece sunk into the ground) rests out of
/// the per-step lists until a collider, body or listener comes, goes or changes anywhere.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly PairTracker pairs = new();
    private readonly List<IDynamicTreeProxy> nearby = new();
    private long structureSeen = -1, receiversSeen = -1;

    public PairTracker Pairs => pairs;

    public void Collect()
    {
        var changed = physics.ChangedColliders;
        // Rare enough to wake every resting pair and let the usual tests sort them out again.
        bool woken = changed.Count > 0 || physics.StructureVersion != structureSeen || physics.ReceiversVersion != receiversSeen;
        if (woken)
        {
            pairs.WakeResting();
            (structureSeen, receiversSeen) = (physics.StructureVersion, physics.ReceiversVersion);
        }
        foreach (var binding in changed)
            if (binding.Collider.Binding == binding) LookAround(binding);
        foreach (var body in physics.Bodies)
            if (!body.AtRest)
                foreach (var binding in body.Colliders)
                {
                    if (binding.Changed) continue;
                    if (binding.IsTrigger) LookAround(binding);
                    else LookForTriggers(binding);
                }
        // A pair still makes a trigger pair while neither side changed: a new flag or owner means new shapes.
        foreach (var pair in pairs.Current)
            if (!pairs.WasSeen(pair) && pair.A.Binding is { } a && pair.B.Binding is { } b && Unmoved(a, b))
                pairs.See(pair);
        foreach (var binding in changed) binding.ChangeSeen();
        changed.Clear();
        pairs.Finish();
        // Only what wakes resting pairs can make a lasting pair quiet; a new pair may be quiet from the start.
        if (woken || AnyQuiet(pairs.Begun)) pairs.Rest(Quiet);
    }

    private static bool AnyQuiet(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
            if (Quiet(pair)) return true;
        return false;
    }

    /// <summary>
    /// Two static colliders on objects that take no trigger stay: only a change can end the
    /// overlap, and any change wakes it first, so its end is still heard; nobody hears it last.
    /// </summary>
    private static readonly Func<ColliderPair, bool> Quiet = static pair =>
        pair.A.Binding is { Owner: null } && pair.B.Binding is { Owner: null }
        && ((pair.A.GameObject.PhysicsHandlers | pair.B.GameObject.PhysicsHandlers) & StayCallback) == 0;

    private static readonly int StayCallback = PhysicsCallbacks.Bit(PairPhase.Continue, contacts: false);

    /// <summary>A moving solid collider against the resting triggers around it, searched again only when it leaves their region.</summary>
    private void LookForTriggers(ColliderBinding binding)
    {
        var shapes = binding.Shapes;
        if (shapes.Count == 0) return;
        var bounds = Bounds(shapes);
        var near = binding.Nearby ??= new NearbyTriggers();
        if (!near.StillCovers(bounds, physics.TriggerLayout))
        {
            var region = near.Renew(bounds, physics.TriggerLayout);
            nearby.Clear();
            physics.Simulation.DynamicTree.Query(nearby, region);
            foreach (var proxy in nearby)
                if (proxy is TriggerShape { Binding.Owner: not { WasAwake: true } } resting) near.Add(resting);
        }
        foreach (ref var entry in near.Entries)
            if (!JBoundingBox.Disjoint(entry.Bounds, bounds) && !entry.Shape.Retired)
                Consider(binding, entry.Shape.Binding, entry.Shape, ref entry.Pair);
    }

    private void LookAround(ColliderBinding binding)
    {
        var shapes = binding.Shapes;
        if (shapes.Count == 0) return;
        nearby.Clear();
        physics.Simulation.DynamicTree.Query(nearby, Bounds(shapes));
        foreach (var proxy in nearby)
        {
            var other = (RigidBodyShape)proxy;
            var otherBinding = other is TriggerShape trigger ? trigger.Binding
                : binding.IsTrigger ? physics.ShapeOwners.GetValueOrDefault(other.ShapeId)
                : null; // two solids are the solver's business
            if (otherBinding is not null)
            {
                var unknown = default(KeptPair);
                Consider(binding, otherBinding, other, ref unknown);
            }
        }
    }

    /// <summary>
    /// Tests the binding's shapes against another collider's shape, unless the pair is no trigger
    /// pair or already found; <paramref name="kept"/> is the pair the two made when last found,
    /// if the caller keeps one, which spares looking it up.
    /// </summary>
    private void Consider(ColliderBinding binding, ColliderBinding otherBinding, RigidBodyShape other, ref KeptPair kept)
    {
        if (!IsTriggerPair(binding, otherBinding)) return;
        ColliderPair? known = null;
        bool looked = false;
        foreach (var shape in binding.Shapes)
        {
            if (!OverlapTest.BoundsMeet(shape, other)) continue; // most candidates end here, before any look-up
            if (!looked)
            {
                looked = true;
                known = kept.Current ?? pairs.Find(binding.Collider, otherBinding.Collider);
                if (known is not null && pairs.WasSeen(known)) return;
            }
            if (!OverlapTest.Overlap(shape, other)) continue;
            if (known is null) kept = new KeptPair(pairs.See(binding.Collider, otherBinding.Collider));
            else
            {
                pairs.See(known);
                kept = new KeptPair(known);
            }
            return;
        }
    }

    private static JBoundingBox Bounds(List<RigidBodyShape> shapes)
    {
        var bounds = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) JBoundingBox.CreateMerged(bounds, shapes[i].WorldBoundingBox, out bounds);
        return bounds;
    }

    /// <summary>Neither side can have moved since the last step, so whether they overlap cannot have changed.</summary>
    private static bool Unmoved(ColliderBinding a, ColliderBinding b) => a.AtRest && b.AtRest && !a.Changed && !b.Changed;

    private static bool IsTriggerPair(ColliderBinding a, ColliderBinding b) =>
        a != b && a.Body != b.Body && (a.IsTrigger || b.IsTrigger);
}
