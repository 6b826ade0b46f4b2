/*
 * Steps a bare World to check two components that take their place from another transform:
 * GuidanceArrow, which hovers over a character and aims at a vehicle, and CarriedBy, which holds
 * an object at an offset from a moving carrier.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Vehicles;

public class FollowerTests
{
    [Fact]
    public void The_guidance_arrow_floats_over_the_character_and_points_at_the_active_vehicle_only()
    {
        using var world = new World();
        var character = new GameObject(world, "ThirdPerson");
        character.Transform.Position = new Vector3(0, 0.9f, 0);
        var parkedElsewhere = new GameObject(world, "Crusher");
        parkedElsewhere.Transform.Position = new Vector3(0, 0, 50);
        // Listed first but inactive, so an arrow that simply took the first entry would point
        // along Z and fail.
        parkedElsewhere.SetActive(false);
        var missionVehicle = new GameObject(world, "Dumper");
        missionVehicle.Transform.Position = new Vector3(20, 0, 0);
        var arrow = new GameObject(world, "Arrow").AddComponent<GuidanceArrow>();
        arrow.character = character.Transform;
        arrow.vehicles = [parkedElsewhere, missionVehicle];

        world.Step();
        Assert.InRange(arrow.Transform.Position.Y - character.Transform.Position.Y, arrow.height - arrow.bob, arrow.height + arrow.bob);
        // Height is dropped because the arrow also dips; a dot product above 0.999 allows under 3
        // degrees of sideways error.
        var heading = arrow.Transform.Forward with { Y = 0 };
        Assert.True(Vector3.Dot(Vector3.Normalize(heading), Vector3.UnitX) > 0.999f, $"pointing along {heading}");
        Assert.True(arrow.Transform.Forward.Y < 0, "the arrow should dip towards the ground ahead");
    }

    [Fact]
    public void A_carried_object_keeps_its_mount_on_the_moving_part_at_every_physics_step()
    {
        using var world = new World();
        var arm = new GameObject(world, "Container");
        var grab = new GameObject(world, "Crn");
        var carried = grab.AddComponent<CarriedBy>();
        carried.carrier = arm.Transform;
        carried.offset = new Vector3(0, -1, 2);
        world.Step();

        arm.Transform.SetPositionAndRotation(new Vector3(5, 3, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        world.Step(Clock.FixedStep);
        // The quarter turn about Y carries the offset (0, -1, 2) to (2, -1, 0); added to the arm's
        // (5, 3, 0), that gives (7, 2, 0).
        Assert.True(Vector3.Distance(new Vector3(7, 2, 0), grab.Transform.Position) < 1e-4f, $"grab at {grab.Transform.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(arm.Transform.Rotation, grab.Transform.Rotation)) > 0.9999f);
    }
}
