/*
 * Measures a walking character's limb swing through simulated frames, checking the gait and that
 * it stops when the body does. Each test takes a settled walker from Standing, feeds W one frame
 * at a time and calls Swing after each frame, since the angle can only be read from the pose that
 * frame left behind. The Yard returned beside the walker owns the world, so each test disposes it
 * at the end.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Character;

public class WalkCycleTests
{
    /// <summary>Forward swing of a limb in degrees, read back from its joint's rotation.</summary>
    private static float Swing(WalkingCharacterObjects walker, string limb)
    {
        var joint = walker.Person.SelfAndDescendants().First(o => o.Name == limb).Transform;
        // Turns the limb's straight-down direction by the joint and measures how far it leans
        // toward +Z. No rotation leaves (0, -1, 0), which gives 0°; a turn of -30° about X gives z
        // = 0.5 and so +30°.
        var hangs = Vector3.Transform(-Vector3.UnitY, joint.LocalRotation);
        return MathF.Atan2(hangs.Z, -hangs.Y) * 180 / MathF.PI;
    }

    private static (Yard Yard, WalkingCharacterObjects Walker) Standing() => WalkingCharacterTests.Standing();

    [Fact]
    public void Walking_swings_each_leg_both_ways_against_the_other_with_the_arms_against_the_legs_and_stopping_brings_them_to_rest()
    {
        var (yard, walker) = Standing();
        using var _ = yard;
        // Both start at zero, so the final check passes only if the leg really went past 20°
        // forward and past 20° back.
        float most = 0, least = 0;
        for (int i = 0; i < 90; i++)
        {
            yard.Frames(1, Key.W);
            float left = Swing(walker, "Left Leg");
            if (i < 30) continue; // up to speed first
            most = MathF.Max(most, left);
            least = MathF.Min(least, left);
            Assert.Equal(-left, Swing(walker, "Right Leg"), 0.01f);
            // Near the middle of the swing the signs can change a frame apart, so angles under
            // half a degree are let through.
            Assert.True(MathF.Sign(Swing(walker, "Left Arm")) != MathF.Sign(left) || MathF.Abs(left) < 0.5f, "the left arm swings against the left leg");
        }
        Assert.True(most > 20 && least < -20, $"the legs swing only from {least:0}° to {most:0}°");

        yard.Frames(45);
        foreach (var limb in new[] { "Left Leg", "Right Leg", "Left Arm", "Right Arm" })
            Assert.InRange(Swing(walker, limb), -3f, 3f);
    }

    [Fact]
    public void Pushing_against_a_wall_does_not_walk_on_the_spot()
    {
        var (yard, walker) = Standing();
        using var _ = yard;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 0.9f);
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(10, 4, 1);
        // The first second brings the body up to the wall; swing is measured only after that.
        yard.Frames(60, Key.W);
        float most = 0;
        for (int i = 0; i < 60; i++)
        {
            yard.Frames(1, Key.W);
            most = MathF.Max(most, MathF.Abs(Swing(walker, "Left Leg")));
        }
        Assert.True(most < 8, $"legs swing {most:0}° while the body stands at the wall");
    }
}
