/*
 * Checks the follow camera's angle easing on its own, then the whole component in a stepped world.
 * The motion test places target and camera on either side of the 0/360 degree seam, looks at the
 * first step for the direction of turn, then runs on until the camera has settled and compares its
 * final pose with one computed from the target.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Vehicles;

public class SmoothFollowTests
{
    [Theory]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(170f, 190f, 0.25f, 175f)]
    [InlineData(90f, 180f, 2f, 180f)]
    [InlineData(90f, 180f, -1f, 90f)]
    public void The_yaw_eases_the_short_way_round_by_a_clamped_factor(float from, float to, float t, float expected)
    {
        // Signed folds the difference, so 360 and 0 count as equal: 350 to 10 by 0.5 may come out
        // as either. Factors outside 0 to 1 stop at the ends, so 2 gives 180 and -1 gives 90.
        Assert.Equal(0f, EulerAngles.Signed(SmoothFollow.LerpAngle(from, to, t) - expected), 3);
    }

    [Fact]
    public void The_camera_trails_behind_the_target_across_the_seam_and_looks_at_it()
    {
        using var world = new World();
        var target = new GameObject(world, "Target");
        target.Transform.Position = new Vector3(5, 2, 5);
        target.Transform.EulerAngles = new Vector3(0, 10, 0);
        var camera = new GameObject(world, "Camera");
        camera.Transform.Position = new Vector3(0, 0, 0);
        // 350 is -10 degrees, so the short way to the target's 10 is 20 degrees through zero.
        camera.Transform.EulerAngles = new Vector3(0, 350, 0);
        var follow = camera.AddComponent<SmoothFollow>();
        follow.target = target.Transform;

        world.Step(1.0 / 60);
        float yaw = EulerAngles.Signed(camera.Transform.EulerAngles.Y);
        Assert.InRange(yaw, -10f, 10f); // moved the short way towards 10, not back through 180

        // Ten seconds of frames let the easing converge before the tight tolerances below.
        for (int i = 0; i < 600; i++) world.Step(1.0 / 60);
        // The expected place is the target's position less its forward direction times the
        // distance. Height is left out here and checked separately.
        var behind = target.Transform.Position - Vector3.Transform(Vector3.UnitZ, target.Transform.Rotation) * follow.distance;
        Assert.True(Vector3.Distance(new Vector3(behind.X, 0, behind.Z), camera.Transform.Position with { Y = 0 }) < 0.01f);
        Assert.Equal(target.Transform.Position.Y + follow.height, camera.Transform.Position.Y, 2);
        var look = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        using var world = new World();
        var camera = new GameObject(world, "Camera");
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.AddComponent<SmoothFollow>();
        world.Step(1.0 / 60);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
    }
}
