using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Which shape pairs the broad phase keeps as candidates for contact. Besides Jitter2's own rule
/// (never two shapes of one body) it drops two shapes on static bodies: nothing moves them into
/// contact, yet a land of tiles with a road and its banks lying on it makes tens of thousands of
/// such pairs, which every step would walk until Jitter2's slow pruning had thrown them out.
/// Triggers are found by the trigger pass's own queries, so no trigger depends on these pairs.
/// </summary>
internal static class CandidatePairs
{
    public static bool Keep(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return bodyA != bodyB && (bodyA.MotionType != MotionType.Static || bodyB.MotionType != MotionType.Static);
    }
}
