/*
 * Checks that a jolt turns the driving camera without moving it, and when the mouse wheel zooms a
 * camera. The jolt test runs two identical yards in step, one with shake off as the reference, so
 * any difference between the rigs comes from the shake. The wheel test builds a driving or a
 * walking camera, binds the wheel to an action or to none, and reads the orbit's zoom after one
 * notch.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Tests.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Cameras;

/// <summary>The driving and the walking camera as a jolt and the mouse wheel reach them.</summary>
public class FollowingCameraTests
{
    private static float DegreesBetween(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(a) * b;
        // Atan2 stays accurate for tiny angles, where an arccosine would lose them to rounding.
        // The test below needs that to tell differences under 0.001 degrees.
        return 2f * MathF.Atan2(new Vector3(d.X, d.Y, d.Z).Length(), MathF.Abs(d.W)) * 180f / MathF.PI;
    }

    /// <summary>A truck with a wall close behind it, so the clearance holds the driving camera in front of the wall.</summary>
    private static (Yard Yard, DrivingCamera Rig, VehicleController Truck) WalledIn(bool shake)
    {
        var yard = new Yard();
        yard.Show();
        // The setting belongs to one world, so the two yards can differ. It is set before any
        // kick, because a kick made while shake is off is dropped.
        CameraSettings.Of(yard.World).Shake = shake;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 5, -5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(30, 10, 0.5f);
        var truck = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = DrivingCameraTests.Rig();
        // Lets the rig settle in front of the wall before a test compares positions.
        yard.Run(1);
        return (yard, rig, truck);
    }

    [Fact]
    public void A_jolt_turns_the_driving_camera_about_its_place_and_never_moves_it_past_what_the_clearance_allows()
    {
        var (still, stillRig, _) = WalledIn(shake: false);
        var (shaken, shakenRig, truck) = WalledIn(shake: true);
        using var _ = still;
        using var __ = shaken;
        using var _1 = still;
        using var _2 = shaken;
        CameraShake.Of(shaken.World).Kick(truck.Transform.Position, new ShakeKick(1f, 0.6f, 30f, 12f));
        // The reference world gets the same kick, so the setting stays the only difference between
        // the two.
        CameraShake.Of(still.World).Kick(truck.Transform.Position, new ShakeKick(1f, 0.6f, 30f, 12f));

        float turned = 0f;
        for (int frame = 0; frame < 45; frame++)
        {
            still.World.Step(Yard.FrameSeconds);
            shaken.World.Step(Yard.FrameSeconds);
            var at = shakenRig.Transform.Position;
            Assert.True(Vector3.Distance(at, stillRig.Transform.Position) < 1e-3f, $"frame {frame}: the shake moved the camera to {at}");
            // The wall is 0.5 m deep around z = -5, so its near face is at -4.75, and the camera
            // must stay in front of that.
            Assert.True(at.Z > -5f + 0.25f, $"frame {frame}: the camera at {at} is inside the wall");
            turned = MathF.Max(turned, DegreesBetween(shakenRig.Transform.Rotation, stillRig.Transform.Rotation));
        }
        // The lower bound shows that the jolt was felt at all. The upper one leaves a little room
        // above the 1.5 times that two full turns and a half roll can reach.
        Assert.InRange(turned, 0.5f, CameraShake.MaxDegrees * 1.6f);
        shaken.Run(0.5f);
        still.Run(0.5f);
        Assert.True(DegreesBetween(shakenRig.Transform.Rotation, stillRig.Transform.Rotation) < 1e-3f, "still turned after the jolt");
    }

    /// <summary>
    /// A binding takes the wheel from the camera only where its action is read: the bucket while
    /// driving, walking forward while on foot. In the other mode the wheel still zooms.
    /// </summary>
    public static TheoryData<string, InputAction?, bool, bool> Wheels => new()
    {
        // what the wheel is bound to, driving (else walking), zooms
        { "nothing, driving", null, true, true },
        { "nothing, walking", null, false, true },
        { "the bucket, driving", InputAction.Tool3Up, true, false },
        { "the bucket, walking", InputAction.Tool3Up, false, true },
        { "walking forward, walking", InputAction.WalkForward, false, false },
        { "walking forward, driving", InputAction.WalkForward, true, true },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void The_wheel_zooms_the_camera_unless_the_player_bound_it_to_an_action_read_at_the_time(string what, InputAction? bound, bool driving, bool zooms)
    {
        using var yard = new Yard();
        // Only this action's binding is replaced and the rest keep their defaults. A null leaves
        // the wheel unbound.
        if (bound is { } action) yard.World.Input.Bindings = InputBindings.Default.With(new ActionBinding(action, [Key.WheelUp], []));
        CameraOrbit orbit;
        if (driving)
        {
            VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
            orbit = DrivingCameraTests.Rig().Orbit;
        }
        else
        {
            var person = new GameObject("Person");
            var rig = new GameObject("PersonCam");
            rig.AddComponent<Camera>();
            var camera = rig.AddComponent<CharacterCamera>();
            camera.Target = person.Transform;
            orbit = camera.Orbit;
        }
        // Lets the camera start before the notch arrives. Zoom is 1 until the wheel changes it.
        yard.Run(0.5f);

        yard.World.Input.ReportScrollWheel(1);
        yard.World.Step(Yard.FrameSeconds);

        // Comparing the two truth values fails both on a missing zoom and on one that should not
        // have happened.
        Assert.True(zooms == (orbit.Zoom != 1f), $"{what}: zoom {orbit.Zoom}");
        // The notch must reach the bound action in each bound row, including those where the
        // camera zooms as well.
        if (bound is { } asked) Assert.True(yard.World.Input.IsActionDown(asked), $"{what}: the notch does not ask for {asked}");
    }
}
