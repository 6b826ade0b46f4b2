using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Moves a kinematic body to its transform's pose by velocity, so the solver sees it sweep and
/// pushes dynamic bodies aside; a jump beyond <see cref="PhysicsWorld.KinematicTeleportDistance"/> is a placement.
/// </summary>
internal static class KinematicDrive
{
    public static void TowardTransform(JBody body, Transform transform, float dt)
    {
        var targetPosition = transform.Position;
        var targetRotation = transform.Rotation;
        var offset = targetPosition - body.Position.ToNumerics();

        if (offset.Length() > PhysicsWorld.KinematicTeleportDistance)
        {
            body.Position = targetPosition.ToJitter();
            body.Orientation = targetRotation.ToJitter();
            body.Velocity = default;
            body.AngularVelocity = default;
            body.SetActivationState(true);
            return;
        }

        var velocity = offset / dt;
        var angularVelocity = TurnRate(body.Orientation.ToNumerics(), targetRotation, dt);
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        if (velocity != Vector3.Zero || angularVelocity != Vector3.Zero) body.SetActivationState(true);
    }

    /// <summary>World-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    public static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta); // the short way round
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
