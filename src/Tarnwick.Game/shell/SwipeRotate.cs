using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Turns its object about the world's vertical axis as a finger (or the held mouse) moves across
/// the screen: <see cref="rotateSpeedModifier"/> degrees per pixel of horizontal movement.
/// </summary>
public sealed class SwipeRotate : Component
{
    public Touch touch;
    public Quaternion rotationY = Quaternion.Identity;
    public float rotateSpeedModifier = 0.5f;

    protected override void Update()
    {
        var pointer = World.Input.Pointer;
        if (pointer.Phase == TouchPhase.None) return;
        touch = pointer;
        if (touch.Phase != TouchPhase.Moved) return;
        rotationY = EulerAngles.ToQuaternion(new Vector3(0, touch.Delta.X * rotateSpeedModifier, 0));
        Transform.Rotation = rotationY * Transform.Rotation;
    }
}
