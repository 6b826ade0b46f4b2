using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Whether two shapes overlap. Trigger pairs are mostly boxes and spheres, which have cheap
/// exact tests (separating axes, nearest point); anything else goes to Jitter2's general
/// narrow phase.
/// </summary>
internal static class OverlapTest
{
    public static bool BoundsMeet(RigidBodyShape a, RigidBodyShape b) => !JBoundingBox.Disjoint(a.WorldBoundingBox, b.WorldBoundingBox);

    public static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        if (!BoundsMeet(a, b)) return false;

        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var volumeA = a is TriggerShape triggerA ? triggerA.Volume : a;
        var volumeB = b is TriggerShape triggerB ? triggerB.Volume : b;
        switch (volumeA, volumeB)
        {
            case (BoxShape boxA, BoxShape boxB): return BoxesOverlap(boxA, bodyA, boxB, bodyB);
            case (SphereShape sphereA, SphereShape sphereB):
                return (bodyA.Position - bodyB.Position).LengthSquared() <= Square(sphereA.Radius + sphereB.Radius);
            case (BoxShape box, SphereShape sphere): return SphereTouchesBox(sphere, bodyB, box, bodyA);
            case (SphereShape sphere, BoxShape box): return SphereTouchesBox(sphere, bodyA, box, bodyB);
        }
        return NarrowPhase.Overlap(volumeA, volumeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static bool SphereTouchesBox(SphereShape sphere, JBody sphereBody, BoxShape box, JBody boxBody)
    {
        // The sphere's centre in the box's frame, then the nearest point of the box to it.
        var local = JVector.ConjugatedTransform(sphereBody.Position - boxBody.Position, boxBody.Orientation);
        var half = box.Size * 0.5f;
        var nearest = JVector.Max(-half, JVector.Min(half, local));
        return (nearest - local).LengthSquared() <= Square(sphere.Radius);
    }

    /// <summary>
    /// Separating-axis test of two boxes: the three face axes of each and their nine cross
    /// products, written out in full, since a vehicle over a road tests a dozen pieces a step.
    /// </summary>
    private static bool BoxesOverlap(BoxShape boxA, JBody bodyA, BoxShape boxB, JBody bodyB)
    {
        const float slack = 1e-6f; // keeps near-parallel edge axes from deciding on rounding noise
        var a = boxA.Size * 0.5f;
        var b = boxB.Size * 0.5f;
        var (turnA, turnB) = (bodyA.Orientation, bodyB.Orientation);
        if (turnA.X == turnB.X && turnA.Y == turnB.Y && turnA.Z == turnB.Z && turnA.W == turnB.W)
        {
            // Turned alike (pieces laid square to each other, a tool level over them): the shared face axes decide alone.
            var offset = JVector.ConjugatedTransform(bodyB.Position - bodyA.Position, turnA);
            return MathF.Abs(offset.X) <= a.X + b.X && MathF.Abs(offset.Y) <= a.Y + b.Y && MathF.Abs(offset.Z) <= a.Z + b.Z;
        }
        var rotationA = JMatrix.CreateFromQuaternion(turnA);
        // B's axes in A's frame (rij: A's axis i against B's axis j), and the offset between centres in A's frame.
        var r = JMatrix.TransposedMultiply(rotationA, JMatrix.CreateFromQuaternion(turnB));
        var t = JVector.TransposedTransform(bodyB.Position - bodyA.Position, rotationA);
        float r00 = r.M11, r01 = r.M12, r02 = r.M13, r10 = r.M21, r11 = r.M22, r12 = r.M23, r20 = r.M31, r21 = r.M32, r22 = r.M33;
        float q00 = MathF.Abs(r00) + slack, q01 = MathF.Abs(r01) + slack, q02 = MathF.Abs(r02) + slack;
        float q10 = MathF.Abs(r10) + slack, q11 = MathF.Abs(r11) + slack, q12 = MathF.Abs(r12) + slack;
        float q20 = MathF.Abs(r20) + slack, q21 = MathF.Abs(r21) + slack, q22 = MathF.Abs(r22) + slack;

        // A's faces, then B's.
        if (MathF.Abs(t.X) > a.X + b.X * q00 + b.Y * q01 + b.Z * q02) return false;
        if (MathF.Abs(t.Y) > a.Y + b.X * q10 + b.Y * q11 + b.Z * q12) return false;
        if (MathF.Abs(t.Z) > a.Z + b.X * q20 + b.Y * q21 + b.Z * q22) return false;
        if (MathF.Abs(t.X * r00 + t.Y * r10 + t.Z * r20) > b.X + a.X * q00 + a.Y * q10 + a.Z * q20) return false;
        if (MathF.Abs(t.X * r01 + t.Y * r11 + t.Z * r21) > b.Y + a.X * q01 + a.Y * q11 + a.Z * q21) return false;
        if (MathF.Abs(t.X * r02 + t.Y * r12 + t.Z * r22) > b.Z + a.X * q02 + a.Y * q12 + a.Z * q22) return false;

        // A's axis i crossed with B's axis j, for i = x, y, z in turn.
        if (MathF.Abs(t.Z * r10 - t.Y * r20) > a.Y * q20 + a.Z * q10 + b.Y * q02 + b.Z * q01) return false;
        if (MathF.Abs(t.Z * r11 - t.Y * r21) > a.Y * q21 + a.Z * q11 + b.Z * q00 + b.X * q02) return false;
        if (MathF.Abs(t.Z * r12 - t.Y * r22) > a.Y * q22 + a.Z * q12 + b.X * q01 + b.Y * q00) return false;
        if (MathF.Abs(t.X * r20 - t.Z * r00) > a.Z * q00 + a.X * q20 + b.Y * q12 + b.Z * q11) return false;
        if (MathF.Abs(t.X * r21 - t.Z * r01) > a.Z * q01 + a.X * q21 + b.Z * q10 + b.X * q12) return false;
        if (MathF.Abs(t.X * r22 - t.Z * r02) > a.Z * q02 + a.X * q22 + b.X * q11 + b.Y * q10) return false;
        if (MathF.Abs(t.Y * r00 - t.X * r10) > a.X * q10 + a.Y * q00 + b.Y * q22 + b.Z * q21) return false;
        if (MathF.Abs(t.Y * r01 - t.X * r11) > a.X * q11 + a.Y * q01 + b.Z * q20 + b.X * q22) return false;
        return MathF.Abs(t.Y * r02 - t.X * r12) <= a.X * q12 + a.Y * q02 + b.X * q21 + b.Y * q20;
    }

    private static float Square(float x) => x * x;
}
