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

    public List<PairEvent> Events => pairs.Events;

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
            if (!binding.IsTrigger && proxy is not TriggerShape) continue; // two solids are the solver's business
            if (proxy is not RigidBodyShape other || !physics.ShapeOwners.TryGetValue(other.ShapeId, out var otherBinding)) continue;
            if (!IsTriggerPair(binding, otherBinding)) continue;
            foreach (var shape in shapes)
            {
                if (pairs.WasSeen(ColliderPair.KeyOf(binding.Collider, otherBinding.Collider))) break;
                if (OverlapTest.Overlap(shape, other)) pairs.See(binding.Collider, otherBinding.Collider);
            }
        }
    }

    /// <summary>Neither side can have moved since the last step, so whether they overlap cannot have changed.</summary>
    private static bool Unmoved(ColliderBinding a, ColliderBinding b) => a.AtRest && b.AtRest && !a.Changed && !b.Changed;

    private static bool IsTriggerPair(ColliderBinding a, ColliderBinding b) =>
        a != b && a.Body != b.Body && (a.IsTrigger || b.IsTrigger);
}
