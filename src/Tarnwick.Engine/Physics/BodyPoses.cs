using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A dynamic body's last two simulated poses, for drawing it between steps, and the transform
/// version it last wrote, to tell a script's move from its own.
/// </summary>
internal struct BodyPoses
{
    private Vector3 previousPosition, currentPosition;
    private Quaternion previousRotation, currentRotation;
    private long writtenVersion;

    public readonly bool MovedByScript(Transform transform) => transform.Version != writtenVersion;

    /// <summary>Starts over from where the transform is, with nothing to interpolate.</summary>
    public void Reset(Transform transform)
    {
        previousPosition = currentPosition = transform.Position;
        previousRotation = currentRotation = transform.Rotation;
        writtenVersion = transform.Version;
    }

    /// <summary>Records a step's result and shows it, so per-step code sees the simulated pose.</summary>
    public void Stepped(Transform transform, Vector3 position, Quaternion rotation)
    {
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = position;
        currentRotation = rotation;
        Write(transform, position, rotation);
    }

    /// <summary>A sleeping body stays put; it is shown exactly where it came to rest.</summary>
    public void Rest(Transform transform)
    {
        if (Unmoved) return;
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        Write(transform, currentPosition, currentRotation);
    }

    /// <summary>Shows the pose <paramref name="alpha"/> of the way from the previous step to the last.</summary>
    public void Interpolate(Transform transform, float alpha)
    {
        if (Unmoved) return;
        Write(transform,
            Vector3.Lerp(previousPosition, currentPosition, alpha),
            Quaternion.Slerp(previousRotation, currentRotation, alpha));
    }

    /// <summary>The last step left it where the one before did.</summary>
    private readonly bool Unmoved => previousPosition == currentPosition && previousRotation == currentRotation;

    private void Write(Transform transform, Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
        writtenVersion = transform.Version;
    }
}
