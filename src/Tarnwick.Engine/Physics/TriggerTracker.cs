using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds, after each step, every overlapping pair that involves a trigger, whatever kind of body
/// each side has. Every collider that may have moved (on a body awake during the step) or changed
/// (placed, moved while static, rebuilt) looks itself up in the broad-phase tree; an overlap
/// between two colliders that neither moved nor changed simply lasts. So static and sleeping
/// colliders cost nothing while they lie still, and nothing depends on which pairs Jitter2's own
/// broad phase happens to keep.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly PairTracker pairs = new();
    private readonly List<IDynamicTreeProxy> nearby = new();

    public PairTracker Pairs => pairs;

    public void Collect()
    {
        var changed = physics.ChangedColliders;
        foreach (var binding in changed)
            if (binding.Collider.Binding == binding) LookAround(binding);
        foreach (var body in physics.Bodies)
            if (!body.AtRest)
                foreach (var binding in body.Colliders)
                    if (!binding.Changed) LookAround(binding);
        foreach (var pair in pairs.Current)
            if (!pairs.WasSeen(pair) && pair.A.Binding is { } a && pair.B.Binding is { } b && IsTriggerPair(a, b) && Unmoved(a, b))
                pairs.See(pair);
        foreach (var binding in changed) binding.ChangeSeen();
        changed.Clear();
        pairs.Finish();
    }

    private void LookAround(ColliderBinding binding)
    {
        var shapes = binding.Shapes;
        if (shapes.Count == 0) return;
        var bounds = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) JBoundingBox.CreateMerged(bounds, shapes[i].WorldBoundingBox, out bounds);

        nearby.Clear();
        physics.Simulation.DynamicTree.Query(nearby, bounds);
        foreach (var proxy in nearby)
        {
            var other = (RigidBodyShape)proxy;
            var otherBinding = other is TriggerShape trigger ? trigger.Binding
                : binding.IsTrigger ? physics.ShapeOwners.GetValueOrDefault(other.ShapeId)
                : null; // two solids are the solver's business
            if (otherBinding is null || !IsTriggerPair(binding, otherBinding)) continue;
            var known = pairs.Find(binding.Collider, otherBinding.Collider);
            if (known is not null && pairs.WasSeen(known)) continue;
            foreach (var shape in shapes)
            {
                if (!OverlapTest.Overlap(shape, other)) continue;
                if (known is null) pairs.See(binding.Collider, otherBinding.Collider);
                else pairs.See(known);
                break;
            }
        }
    }

    /// <summary>Neither side can have moved since the last step, so whether they overlap cannot have changed.</summary>
    private static bool Unmoved(ColliderBinding a, ColliderBinding b) => a.AtRest && b.AtRest && !a.Changed && !b.Changed;

    private static bool IsTriggerPair(ColliderBinding a, ColliderBinding b) =>
        a != b && a.Body != b.Body && (a.IsTrigger || b.IsTrigger);
}
