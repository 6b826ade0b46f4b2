/*
 * Captures an object's local transform, blends two captures and writes the result back, which is
 * how keyed animation moves objects.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A local pose of one object: position, rotation and scale relative to its parent.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Pose(Vector3 position, Quaternion rotation) : this(position, rotation, Vector3.One) { }

    public static Pose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }

    /// <summary>
    /// Slerp turns at an even rate along the shorter arc; t is not clamped here, and
    /// AnimationTrack.Sample passes only 0..1.
    /// </summary>
    public static Pose Lerp(Pose a, Pose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        Vector3.Lerp(a.Scale, b.Scale, t));
}
