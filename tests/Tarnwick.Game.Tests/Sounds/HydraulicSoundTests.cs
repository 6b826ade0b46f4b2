/*
 * Works two moving parts of one machine, a bed driven by a clip and an arm driven by a key, and
 * reads the flow and knock sources of the HydraulicSound built for it. xUnit makes a new instance
 * for each test, so the constructor gives each a fresh machine at rest. The tests then press or
 * release through HeldAnimation or hold a key, run frames with Seconds and check what sounds.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>A bed on a one-second ram and an arm on a stick, with their hydraulics read from the sources.</summary>
public sealed class HydraulicSoundTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();
    private readonly GameObject machine;
    private readonly Animator bed;
    private readonly JointBinding arm;
    private readonly HydraulicSound hydraulics;

    public HydraulicSoundTests()
    {
        machine = new GameObject(world, "Machine");
        var part = new GameObject(world, "Bed");
        part.Transform.SetParent(machine.Transform);
        bed = machine.AddComponent<Animator>();
        bed.Clip = new AnimationClip("tip")
            .Key("Bed", 0, Pose.Of(part.Transform))
            .Key("Bed", 1, Pose.Of(part.Transform) with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f) });
        // Left disabled so that the clip does not play on its own; HeldAnimation moves the bed.
        bed.Enabled = false;
        var boom = new GameObject(world, "Boom");
        boom.Transform.SetParent(machine.Transform);
        arm = boom.AddComponent<JointBinding>();
        arm.PositiveAction = InputAction.ToolUp;
        arm.MinAngle = -10;
        arm.MaxAngle = 10;
        arm.DegreesPerSecond = 20;
        // Built last, because it gathers the animator and the joint already on the machine.
        hydraulics = HydraulicFitting.Build(machine);
    }

    private void Seconds(double seconds, Key? held = null)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            if (held is { } key) world.Input.ReportKey(key);
            world.Step(1.0 / 60);
        }
    }

    [Fact]
    public void A_held_part_sounds_while_it_moves_and_knocks_once_at_its_end_stop()
    {
        Assert.Equal([bed], hydraulics.animators);
        Assert.Equal([arm], hydraulics.joints);
        HeldAnimation.Press(bed, 1);
        Seconds(0.5);
        Assert.True(hydraulics.flow.IsPlaying && hydraulics.flow.Volume > 0.3f);
        Assert.False(hydraulics.knock.IsPlaying);
        float lifting = hydraulics.flow.Pitch;

        // This makes 1.2 s in all and the clip ends at 1 s, so the knock is read about 0.2 s after
        // the stop.
        Seconds(0.7);                    // the ram is out: still held, nothing moves
        Assert.True(hydraulics.knock.IsPlaying);
        Seconds(0.5);
        Assert.False(hydraulics.knock.IsPlaying, "one knock, not one a frame");
        Assert.False(hydraulics.flow.IsPlaying);

        HeldAnimation.Press(bed, -1);    // lowering runs slower and lower
        Seconds(0.3);
        Assert.True(hydraulics.flow.Pitch < lifting);
        HeldAnimation.Release(bed);
        Seconds(0.3);
        Assert.False(hydraulics.flow.IsPlaying);
    }

    [Fact]
    public void A_stick_worked_joint_flows_until_its_limit_and_knocks_there()
    {
        Seconds(0.25, Key.R);
        Assert.True(hydraulics.flow.IsPlaying);
        // From 0 the arm turns 5° in the first 0.25 s and meets its limit at 0.5 s; without the
        // limit 0.75 s would give 15°.
        Seconds(0.5, Key.R);  // 20 degrees a second: the 10 degree limit is past
        Assert.True(hydraulics.knock.IsPlaying);
        Assert.Equal(10, arm.Angle, 3);
    }
}
