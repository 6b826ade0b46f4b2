/*
 * Plays a two-second clip on a small truck-and-bed hierarchy and checks the pose and clip time
 * after a counted number of frames. The shared setup returns an animator at rest; tests then set
 * its direction, speed or enabled state and step the world, sixty frames to a second. The bed
 * turns 25 degrees per second at normal rate, from which the expected ranges follow. The last test
 * examines a clip's keys without any world.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Core;

namespace Tarnwick.Engine.Tests.Animation;

public class AnimatorTests
{
    // A bed that tips from 0 to 50 degrees about X over 2 s, on a truck whose own pose the clip also holds.
    private static (World World, Animator Anim, Transform Bed) TippingBed()
    {
        // The objects below are created without naming a world, so this one has to exist before
        // them.
        var world = new World();
        var truck = new GameObject("Truck");
        var bed = new GameObject("Bed");
        bed.Transform.SetParent(truck.Transform);
        var clip = new AnimationClip("Tip")
            .Key("Bed", 0, new Pose(new Vector3(0, 1, -1), Quaternion.Identity))
            .Key("Bed", 2, new Pose(new Vector3(0, 1.5f, -1), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -50 * MathF.PI / 180)));
        var anim = truck.AddComponent<Animator>();
        anim.Clip = clip;
        // One step with the direction still unset puts the bed in its first pose, so each test
        // starts from time zero.
        world.Step();
        return (world, anim, bed.Transform);
    }

    /// <summary>
    /// The clip tips the bed by a negative X rotation; the sign is turned so that a fully tipped
    /// bed reads as 50.
    /// </summary>
    private static float BedAngle(Transform bed) => EulerAngles.Signed(-bed.LocalEulerAngles.X);

    [Fact]
    public void Direction_zero_holds_the_first_pose()
    {
        var (world, anim, bed) = TippingBed();
        using var _ = world;
        Frames.Run(world, 60);
        Assert.Equal(0f, anim.Time);
        Assert.Equal(new Vector3(0, 1, -1), bed.LocalPosition);
    }

    [Fact]
    public void Plays_forward_to_the_end_and_stops_then_back_to_the_start_and_stops()
    {
        var (world, anim, bed) = TippingBed();
        using var _ = world;
        anim.SetFloat("Direction", 1);
        Frames.Run(world, 60);
        Assert.InRange(BedAngle(bed), 24f, 26f); // half way after 1 s
        // Three seconds in all on a two-second clip: the time must stop at exactly 2 rather than
        // run on or wrap round.
        Frames.Run(world, 120);
        Assert.True(anim.AtEnd);
        Assert.Equal(2f, anim.Time);
        Assert.Equal(50f, BedAngle(bed), 0.01f);
        Assert.Equal(1.5f, bed.LocalPosition.Y, 1e-5f);

        anim.SetFloat("Direction", -1);
        Frames.Run(world, 180);
        Assert.True(anim.AtStart);
        Assert.Equal(0f, BedAngle(bed), 0.01f);
        Assert.Equal(1f, bed.LocalPosition.Y, 1e-5f);
    }

    [Fact]
    public void A_disabled_controller_freezes_the_pose_where_it_is()
    {
        var (world, anim, bed) = TippingBed();
        using var _ = world;
        anim.SetFloat("Direction", 1);
        // 45 frames are 0.75 s, so the bed freezes near 18.75 degrees, far from either end where
        // it would stand still anyway.
        Frames.Run(world, 45);
        anim.Enabled = false;
        float frozen = BedAngle(bed);
        Frames.Run(world, 120);
        Assert.Equal(frozen, BedAngle(bed));
        Assert.InRange(frozen, 15f, 22f);

        anim.Enabled = true;
        // Another 0.25 s adds about 6.25 degrees. Had the clip time run on during the 120 disabled
        // frames, the bed would jump to its end.
        Frames.Run(world, 15);
        Assert.InRange(BedAngle(bed), frozen + 5f, frozen + 8f); // resumes from the frozen pose, no jump
    }

    [Fact]
    public void Reversing_mid_way_turns_back_from_the_current_pose()
    {
        var (world, anim, bed) = TippingBed();
        using var _ = world;
        anim.SetFloat("Direction", 1);
        Frames.Run(world, 72); // 1.2 s
        float peak = BedAngle(bed);
        anim.SetFloat("Direction", -1);
        world.Step();
        Assert.True(BedAngle(bed) < peak);
        Frames.Run(world, 30);
        // The peak is about 30 degrees at 1.2 s. The single step and these 30 frames make 31
        // frames back, about 12.9 degrees, leaving the clip near 0.68 s.
        Assert.InRange(BedAngle(bed), peak - 13.5f, peak - 11.5f);
        Assert.InRange(anim.Time, 0.65f, 0.75f);
    }

    [Theory]
    [InlineData(0.5f, 1f, 60, 0.5f)]    // half speed for 1 s covers 0.5 s of clip
    [InlineData(2f, 1f, 60, 2f)]        // double speed reaches the end in 1 s
    [InlineData(1f, 0.25f, 120, 0.5f)]  // a parameter of 0.25 scales the rate, too
    public void Speed_and_parameter_multiply(float speed, float direction, int frames, float expectedTime)
    {
        var (world, anim, _) = TippingBed();
        using var _ = world;
        anim.Speed = speed;
        anim.SetFloat("Direction", direction);
        Frames.Run(world, frames);
        // The expected time is seconds times speed times direction, held at the clip's length. The
        // tolerance is a little more than one frame of 1/60 s.
        Assert.Equal(expectedTime, anim.Time, 0.02f);
    }

    [Fact]
    public void Stops_while_game_time_is_stopped()
    {
        var (world, anim, _) = TippingBed();
        using var _ = world;
        anim.SetFloat("Direction", 1);
        // The direction stays at 1, so only the stopped game time can hold the clip at zero.
        world.Time.Scale = 0;
        Frames.Run(world, 60);
        Assert.Equal(0f, anim.Time);
    }

    [Fact]
    public void Keys_are_sorted_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        // The keys are added out of order and the third replaces the first. Half way from 0 to 4
        // gives 2 at time 1, where the replaced key would have given 1. Times outside the keys
        // hold the nearest end: 4 at time 9, 0 at time -1.
        var clip = new AnimationClip()
            .Key("", 2, new Pose(Vector3.UnitY * 2, Quaternion.Identity))
            .Key("", 0, new Pose(Vector3.Zero, Quaternion.Identity))
            .Key("", 2, new Pose(Vector3.UnitY * 4, Quaternion.Identity));
        var track = Assert.Single(clip.Tracks);
        Assert.Equal(2, track.KeyCount);
        Assert.Equal(2f, clip.Length);
        Assert.Equal(2f, track.Sample(1).Position.Y, 1e-5f);
        Assert.Equal(4f, track.Sample(9).Position.Y);
        Assert.Equal(0f, track.Sample(-1).Position.Y);
    }
}
