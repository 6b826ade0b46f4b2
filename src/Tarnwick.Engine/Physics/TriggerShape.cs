using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A trigger collider's shape: the same volume, marked by its type so that the broad-phase
/// filter can keep it out of the solver with a type test on every pair, and the trigger pass
/// finds its collider directly.
/// </summary>
internal sealed class TriggerShape(RigidBodyShape volume, ColliderBinding binding) : RigidBodyShape
{
    public RigidBodyShape Volume { get; } = volume;

    /// <summary>The collider it belongs to, at hand without a look-up.</summary>
    public ColliderBinding Binding { get; } = binding;

    /// <summary>Taken out of the simulation (its collider was rebuilt or went away).</summary>
    public bool Retired { get; set; }

    public override void SupportMap(in JVector direction, out JVector result) => Volume.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Volume.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        Volume.CalculateBoundingBox(orientation, position, out box);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        Volume.CalculateMassInertia(out inertia, out com, out mass);

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        Volume.LocalRayCast(origin, direction, out normal, out lambda);
}
