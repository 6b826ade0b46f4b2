using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds, after each step, every overlapping pair that involves a trigger, whatever kind of body
/// each side has. Jitter2's broad phase lists the pairs where something moves; colliders that
/// changed (placed, moved while static, rebuilt) are looked up in the tree themselves, since two
/// resting colliders are never paired by it; and an overlap between two resting colliders, which
/// the broad phase drops after a while, simply lasts until one of them moves or changes.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly PairTracker pairs = new();
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> onBroadPhasePair;
    private readonly List<IDynamicTreeProxy> nearby = new();

    public TriggerTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        onBroadPhasePair = OnBroadPhasePair;
    }

    public List<PairEvent> Events => pairs.Events;

    public void Collect()
    {
        physics.Simulation.DynamicTree.EnumerateOverlaps(onBroadPhasePair);
        foreach (var binding in physics.Colliders)
            if (binding.Changed) LookAround(binding);
        KeepUnmovedOverlaps();
        foreach (var binding in physics.Colliders) binding.Changed = false;
        pairs.Finish();
    }

    private void OnBroadPhasePair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        var owners = physics.ShapeOwners;
        if (a is RigidBodyShape shapeA && b is RigidBodyShape shapeB
            && owners.TryGetValue(shapeA.ShapeId, out var bindingA) && owners.TryGetValue(shapeB.ShapeId, out var bindingB))
            Consider(bindingA, shapeA, bindingB, shapeB);
    }

    private void LookAround(ColliderBinding binding)
    {
        foreach (var shape in binding.Shapes)
        {
            nearby.Clear();
            physics.Simulation.DynamicTree.Query(nearby, shape.WorldBoundingBox);
            foreach (var proxy in nearby)
                if (proxy is RigidBodyShape other && physics.ShapeOwners.TryGetValue(other.ShapeId, out var otherBinding))
                    Consider(binding, shape, otherBinding, other);
        }
    }

    private void Consider(ColliderBinding a, RigidBodyShape shapeA, ColliderBinding b, RigidBodyShape shapeB)
    {
        if (!IsTriggerPair(a, b)) return;
        if (pairs.WasSeen(ColliderPair.Key(a.Collider, b.Collider))) return;
        if (Overlap(shapeA, shapeB)) pairs.See(a.Collider, b.Collider);
    }

    /// <summary>A pair from the step before that nothing above reported: still overlapping?</summary>
    private void KeepUnmovedOverlaps()
    {
        foreach (ulong key in pairs.Current)
        {
            if (pairs.WasSeen(key)) continue;
            var pair = pairs[key];
            var a = pair.A.Binding;
            var b = pair.B.Binding;
            if (a is null || b is null || !IsTriggerPair(a, b)) continue;
            bool unmoved = a.AtRest && b.AtRest && !a.Changed && !b.Changed;
            if (unmoved || Overlap(a, b)) pairs.See(key);
        }
    }

    private static bool IsTriggerPair(ColliderBinding a, ColliderBinding b) =>
        a != b && a.Body != b.Body && (a.IsTrigger || b.IsTrigger);

    private static bool Overlap(ColliderBinding a, ColliderBinding b)
    {
        foreach (var shapeA in a.Shapes)
            foreach (var shapeB in b.Shapes)
                if (!JBoundingBox.Disjoint(shapeA.WorldBoundingBox, shapeB.WorldBoundingBox) && Overlap(shapeA, shapeB))
                    return true;
        return false;
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
