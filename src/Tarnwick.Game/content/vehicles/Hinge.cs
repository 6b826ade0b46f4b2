using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// Keyframed swings of a part about the X axis of its parent, for the animation controllers that
/// work the tools: the clip runs from the part's pose as built (time 0) to the swung pose.
/// </summary>
internal static class Hinge
{
    public static Animator Swing(GameObject animated, string path, float degrees, float seconds)
    {
        var part = path.Length == 0 ? animated.Transform : animated.Transform.Find(path)!;
        var rest = Pose.Of(part);
        var swung = rest with { Rotation = rest.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f) };
        var animator = animated.AddComponent<Animator>();
        animator.Clip = new AnimationClip($"{animated.Name} swing").Key(path, 0, rest).Key(path, seconds, swung);
        animator.SpeedParameter = "Direction";
        return animator;
    }
}
