using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Where a collider sits on the body that carries it: its matrix in the frame of the body's pose
/// (position and rotation, no scale). It is composed from the local matrices between the two and
/// the body's own scale, never by taking the world matrix back through the inverse of the pose:
/// far from the origin that subtracts large, nearly equal translations and loses a tenth of a
/// millimetre, so a collider riding still on a moving body looked moved on it every step (its
/// shapes re-placed, its contacts dropped, its body kept awake).
/// </summary>
internal static class BodyPlacement
{
    /// <param name="collider">The collider's transform.</param>
    /// <param name="frame">The body's transform: <paramref name="collider"/> itself or one of its ancestors.</param>
    public static Matrix4x4 Of(Transform collider, Transform frame)
    {
        var chain = Matrix4x4.Identity;
        for (var t = collider; t != frame; t = t.Parent ?? throw new ArgumentException("The frame is not above the collider.", nameof(frame)))
            chain *= t.LocalMatrix;
        // The frame's scale (and any shear its parents give it): its world matrix without the
        // translation, turned back by its rotation.
        var linear = frame.LocalToWorld;
        linear.Translation = Vector3.Zero;
        return chain * linear * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(frame.Rotation));
    }
}
