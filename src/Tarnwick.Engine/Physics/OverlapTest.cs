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

    /// <summary>Separating-axis test of two boxes: the three face axes of each and their nine cross products.</summary>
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
        var rotationA = JMatrix.CreateFromQuaternion(bodyA.Orientation);
        var rotationB = JMatrix.CreateFromQuaternion(bodyB.Orientation);
        // B's axes in A's frame, and the offset between centres in A's frame.
        var r = JMatrix.TransposedMultiply(rotationA, rotationB);
        var t = JVector.TransposedTransform(bodyB.Position - bodyA.Position, rotationA);

        Span<float> ha = [a.X, a.Y, a.Z];
        Span<float> hb = [b.X, b.Y, b.Z];
        Span<float> d = [t.X, t.Y, t.Z];
        Span<float> m = [r.M11, r.M12, r.M13, r.M21, r.M22, r.M23, r.M31, r.M32, r.M33];
        Span<float> abs = stackalloc float[9];
        for (int k = 0; k < 9; k++) abs[k] = MathF.Abs(m[k]) + slack;

        for (int i = 0; i < 3; i++)
            if (MathF.Abs(d[i]) > ha[i] + hb[0] * abs[i * 3] + hb[1] * abs[i * 3 + 1] + hb[2] * abs[i * 3 + 2]) return false;
        for (int j = 0; j < 3; j++)
        {
            float projected = d[0] * m[j] + d[1] * m[3 + j] + d[2] * m[6 + j];
            if (MathF.Abs(projected) > hb[j] + ha[0] * abs[j] + ha[1] * abs[3 + j] + ha[2] * abs[6 + j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float distance = MathF.Abs(d[i2] * m[i1 * 3 + j] - d[i1] * m[i2 * 3 + j]);
                float reach = ha[i1] * abs[i2 * 3 + j] + ha[i2] * abs[i1 * 3 + j]
                              + hb[j1] * abs[i * 3 + j2] + hb[j2] * abs[i * 3 + j1];
                if (distance > reach) return false;
            }
        }
        return true;
    }

    private static float Square(float x) => x * x;
}
