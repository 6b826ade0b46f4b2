using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Whether two shapes overlap. Trigger volumes are mostly unrotated boxes and spheres, for which
/// the bounding boxes (or a distance) already give the exact answer; the rest go to Jitter2's
/// general narrow phase.
/// </summary>
internal static class OverlapTest
{
    public static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var boxA = a.WorldBoundingBox;
        var boxB = b.WorldBoundingBox;
        if (JBoundingBox.Disjoint(boxA, boxB)) return false;

        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var volumeA = a is TriggerShape triggerA ? triggerA.Volume : a;
        var volumeB = b is TriggerShape triggerB ? triggerB.Volume : b;
        bool alignedA = IsAlignedBox(volumeA, bodyA), alignedB = IsAlignedBox(volumeB, bodyB);
        if (alignedA && alignedB) return true;
        if (volumeA is SphereShape sphereA && volumeB is SphereShape sphereB)
            return (bodyA.Position - bodyB.Position).LengthSquared() <= Square(sphereA.Radius + sphereB.Radius);
        if (alignedA && volumeB is SphereShape sphere) return SphereTouchesBox(bodyB.Position, sphere.Radius, boxA);
        if (alignedB && volumeA is SphereShape other) return SphereTouchesBox(bodyA.Position, other.Radius, boxB);

        return NarrowPhase.Overlap(volumeA, volumeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>A box on an unturned body fills its bounding box exactly.</summary>
    private static bool IsAlignedBox(RigidBodyShape volume, Jitter2.Dynamics.RigidBody body) =>
        volume is BoxShape && MathF.Abs(body.Orientation.W) > 1f - 1e-6f;

    private static bool SphereTouchesBox(JVector centre, float radius, in JBoundingBox box)
    {
        var nearest = JVector.Max(box.Min, JVector.Min(box.Max, centre));
        return (nearest - centre).LengthSquared() <= radius * radius;
    }

    private static float Square(float x) => x * x;
}
