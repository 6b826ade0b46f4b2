/*
 * Starts each mission headless, checks the on-foot camera, then puts the player in the mission's
 * vehicle and steps through the driving views, checking each. Two probes judge a camera position:
 * one asks whether the point lies inside a collider, the other how high the ground is beneath it.
 * The run must be playing before the vehicle is entered, and each view gets two game seconds to
 * settle before it is measured.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Missions;

public class CameraClearanceTests
{
    private static readonly Vector3[] Directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>What solid thing holds the point, if any: a ray that starts inside a shape meets it at once.</summary>
    private static string? Inside(World world, Vector3 point)
    {
        var physics = PhysicsWorld.Of(world);
        // The distance test tells inside from merely near: a wall 3 cm away is met by the 5 cm
        // ray, but at 0.03, well over the 0.001 allowed.
        foreach (var direction in Directions)
            if (physics.Raycast(point, direction, out var hit, 0.05f) && hit.Distance < 1e-3f) return hit.Collider.GameObject.Path;
        return null;
    }

    /// <summary>
    /// Casts down from 100 m above the point and skips colliders with a rigidbody, so a vehicle is
    /// not taken for ground. When nothing is hit, negative infinity lets the height checks pass.
    /// </summary>
    private static float GroundUnder(World world, Vector3 point) =>
        PhysicsWorld.Of(world).Raycast(point + Vector3.UnitY * 100f, -Vector3.UnitY, out var hit, 200f, c => c.AttachedRigidbody is null) ? hit.Point.Y : float.NegativeInfinity;

    public static TheoryData<int> Missions => new(MissionCatalog.All.Select(r => r.Index));

    [Theory]
    [MemberData(nameof(Missions))]
    public void At_the_start_of_every_mission_no_view_puts_the_camera_inside_the_land_a_building_or_a_vehicle(int mission)
    {
        using var run = new MissionRun(mission);
        run.StartPlaying();
        run.GameSeconds(0.5);
        var walker = run.Find("ThirdPersonCam").Transform.Position;
        Assert.Null(Inside(run.World, walker));
        Assert.True(walker.Y > GroundUnder(run.World, walker), $"on foot, the camera at {walker} is under the ground");

        var fleet = run.World.AllObjects.Select(o => o.GetComponent<MissionFleet>()).OfType<MissionFleet>().First();
        fleet.Door!.i = (int)MissionCatalog.All[mission].Vehicle;
        fleet.Door.EnterIntoVehicle();
        run.GameSeconds(1.2);
        var rig = run.Find("DriveCam").GetComponent<DrivingCamera>()!;
        var body = fleet[MissionCatalog.All[mission].Vehicle].GetComponent<BoxCollider>()!;
        Assert.NotNull(Inside(run.World, body.Transform.TransformPoint(body.Center))); // the probe sees a point inside a body
        var views = new List<CameraView>();
        // The view is noted before V is pressed, so the list equals the enum's values only if
        // driving starts in the first view and each press moves on by one.
        foreach (var _ in Enum.GetValues<CameraView>())
        {
            run.GameSeconds(2);
            views.Add(rig.View);
            var at = rig.Transform.Position;
            Assert.True(Inside(run.World, at) is null, $"mission {mission + 1}, {rig.View}: the camera at {at} is inside {Inside(run.World, at)}");
            Assert.True(at.Y > GroundUnder(run.World, at) + 0.3f, $"mission {mission + 1}, {rig.View}: the camera at {at} is under the ground");
            run.World.Input.PulseKey(Key.V);
            run.Frames(1);
        }
        Assert.Equal(Enum.GetValues<CameraView>(), views);
    }
}
