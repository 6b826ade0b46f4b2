using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Vehicles;

public class DrivingCameraTests
{
    private static DrivingCamera Rig()
    {
        var rig = new GameObject("DriveCam");
        rig.AddComponent<Camera>();
        return rig.AddComponent<DrivingCamera>();
    }

    [Fact]
    public void Follows_the_vehicle_whose_camera_settings_were_enabled_last_at_their_distance_and_height()
    {
        var yard = new Yard();
        var roller = VehicleBuilder.Build(VehiclePresets.Compactor, Vector3.Zero, Quaternion.Identity);
        var dumper = VehicleBuilder.Build(VehiclePresets.Hauler, new Vector3(30, 0, 0), Quaternion.Identity);
        var rig = Rig();
        yard.Run(0.5f);
        Assert.Same(dumper.GetComponent<VehicleCameraSettings>(), rig.Following);

        dumper.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        yard.Run(1);
        var settings = roller.GetComponent<VehicleCameraSettings>()!;
        Assert.Same(settings, rig.Following);
        var expected = roller.Transform.Position - Vector3.UnitZ * settings.Distance + Vector3.UnitY * settings.Height;
        Assert.True(Vector3.Distance(expected, rig.Transform.Position) < 0.05f);
        var look = roller.Transform.TransformPoint(settings.LookAtOffset);
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(look - rig.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void Eases_after_the_vehicle_rather_than_jumping_and_catches_up()
    {
        var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        yard.Run(0.5f);
        car.Throttle = 1;
        float largestStep = 0;
        var last = rig.Transform.Position;
        yard.Run(4, () =>
        {
            largestStep = MathF.Max(largestStep, Vector3.Distance(last, rig.Transform.Position));
            last = rig.Transform.Position;
        });
        Assert.True(largestStep < 0.5f, $"jumped {largestStep:0.00} m in a frame");
        car.Throttle = 0;
        car.Brake = 1;
        yard.Run(4);
        float behind = car.Transform.Position.Z - rig.Transform.Position.Z;
        Assert.Equal(car.GetComponent<VehicleCameraSettings>()!.Distance, behind, 0.2f);
    }

    [Fact]
    public void Never_dips_under_the_ground_behind_the_vehicle()
    {
        var yard = new Yard();
        var bank = new GameObject("Snow Bank");
        bank.Transform.Position = new Vector3(0, 4, -15);
        bank.AddComponent<BoxCollider>().Size = new Vector3(40, 8, 12); // top at 8 m, where the camera would be at 4.5
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        yard.Run(1);
        Assert.True(rig.Transform.Position.Y >= 8f + rig.GroundClearance - 0.01f, $"camera at {rig.Transform.Position.Y:0.00} m");
        Assert.True(car.Transform.Position.Y < 1.2f);
    }

    [Fact]
    public void Comes_in_ahead_of_a_vehicle_parked_behind_the_driven_one_instead_of_inside_it()
    {
        var yard = new Yard();
        var roller = VehicleBuilder.Build(VehiclePresets.Compactor, Vector3.Zero, Quaternion.Identity);
        // A tall load on a truck right where the camera would be, 11 m behind and 5 m above.
        var tall = VehiclePresets.Hauler with { ChassisSize = new(2.6f, 7f, 4f), ChassisCenter = new(0, 3.5f, 0) };
        var parked = VehicleBuilder.Build(tall, new Vector3(0, 0, -11), Quaternion.Identity);
        parked.Enabled = false;
        parked.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        parked.GetComponent<Rigidbody>()!.IsKinematic = true;
        var rig = Rig();
        yard.Run(1);
        var box = parked.GetComponent<BoxCollider>()!;
        var local = parked.Transform.InverseTransformPoint(rig.Transform.Position) - box.Center;
        bool inside = MathF.Abs(local.X) < box.Size.X / 2 && MathF.Abs(local.Y) < box.Size.Y / 2 && MathF.Abs(local.Z) < box.Size.Z / 2;
        Assert.False(inside, $"the camera is inside the parked dumper at {rig.Transform.Position}");
        Assert.True(rig.Transform.Position.Z > -9f, $"camera at {rig.Transform.Position}, not in front of the truck");
        Assert.Same(roller.GetComponent<VehicleCameraSettings>(), rig.Following);
    }
}
