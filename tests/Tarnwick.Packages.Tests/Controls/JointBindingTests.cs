/*
 * Turns a hinged joint by keys, joystick and direct assignment, and checks its rate, limits and
 * rest pose. Boom sets up a binding that runs from -20° to 60° at 40° a second, and the expected
 * angles in the tests follow from those numbers. The binding keeps the angle, and the joint's
 * rotation is built from it on top of the pose it started with.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Controls;

public class JointBindingTests
{
    /// <summary>
    /// A joystick has to be made in a yard before the binding exists, so a caller with a stick
    /// passes that same yard too. Without one, a new yard is made.
    /// </summary>
    private static (Yard Yard, JointBinding Binding, Transform Boom) Boom(Joystick? stick = null, Yard? yard = null)
    {
        yard ??= new Yard();
        var boom = new GameObject("Boom");
        boom.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f); // a rest pose the binding keeps
        var binding = new GameObject("Binding").AddComponent<JointBinding>();
        binding.Joint = boom.Transform;
        binding.Joystick = stick;
        binding.HingeAxis = Vector3.UnitX;
        binding.MinAngle = -20;
        binding.MaxAngle = 60;
        binding.DegreesPerSecond = 40;
        binding.NegativeAction = InputAction.Brake;
        binding.PositiveAction = InputAction.Accelerate;
        return (yard, binding, boom.Transform);
    }

    [Fact]
    public void Keys_turn_the_joint_at_its_rate_and_stop_at_each_limit()
    {
        var (yard, binding, boom) = Boom();
        using var _ = yard;
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        yard.Frames(60, Key.W);
        // One second at 40° a second; the tolerance is about two frames of travel.
        Assert.Equal(40f, binding.Angle, 1.5f);
        // Two more seconds would reach 120° without the limit.
        yard.Frames(120, Key.W);
        Assert.Equal(60f, binding.Angle);
        // The hinge turn is the right-hand factor, so it happens about the joint's own X axis
        // inside the rest pose. Swapping the factors would turn it about the parent's axis.
        var expected = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60 * MathF.PI / 180);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, boom.LocalRotation)) > 0.99999f);

        yard.Frames(300, Key.S);
        Assert.Equal(-20f, binding.Angle);
    }

    [Fact]
    public void A_joystick_deflection_scales_the_rate_and_wins_over_the_keys()
    {
        using var yard = new Yard();
        var (_, binding, _) = Boom(yard.Joystick(), yard);

        // The stick has to be pressed at its centre first, so that the moves in the loop count as
        // a drag.
        yard.World.Input.ReportPointer(new Vector2(200, 500), true);
        yard.World.Step();
        for (int i = 0; i < 60; i++)
        {
            yard.World.Input.ReportPointer(new Vector2(200, 445), true); // half way up, past the dead zone
            yard.World.Input.ReportKey(Key.S);
            yard.World.Step();
        }
        // Half deflection for a second at 40° a second gives about 20°. Had S won, the angle would
        // be at -20°.
        Assert.InRange(binding.Angle, 15f, 25f);
    }

    [Fact]
    public void Setting_the_angle_directly_is_clamped_too()
    {
        var (_, binding, _) = Boom();
        // No frame runs before the check, so the setter itself must clamp.
        binding.Angle = 500;
        Assert.Equal(60f, binding.Angle);
        binding.Angle = -500;
        Assert.Equal(-20f, binding.Angle);
    }
}
