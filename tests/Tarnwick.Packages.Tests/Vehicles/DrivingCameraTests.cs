/*
 * Checks the driving camera at two levels. Most tests put vehicles and a DrivingCamera in a Yard,
 * let it settle, and then compare the camera's position with the vehicle's or with obstacles. The
 * last ones drive a CameraOrbit by hand, or read CameraSettings from a world's store, without any
 * camera. The rig is never told what to follow: it takes the vehicle whose VehicleCameraSettings
 * were enabled last. Input is reported first and takes effect on the next step, so the order of
 * report, step and read matters.
 */
using Tarnwick.Packages.Cameras;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Vehicles;

public class DrivingCameraTests
{
    /// <summary>A driving camera on its own object, as the scenes have it.</summary>
    internal static DrivingCamera Rig()
    {
        // No target is assigned here; the rig finds one from the enabled camera settings in the
        // world.
        var rig = new GameObject("DriveCam");
        rig.AddComponent<Camera>();
        return rig.AddComponent<DrivingCamera>();
    }

    [Fact]
    public void Follows_the_vehicle_whose_camera_settings_were_enabled_last_at_their_distance_and_height()
    {
        using var yard = new Yard();
        var roller = VehicleBuilder.Build(VehiclePresets.Compactor, Vector3.Zero, Quaternion.Identity);
        // Built second, so its camera settings are the last enabled and the rig should follow it.
        var dumper = VehicleBuilder.Build(VehiclePresets.Hauler, new Vector3(30, 0, 0), Quaternion.Identity);
        var rig = Rig();
        yard.Run(0.5f);
        Assert.Same(dumper.GetComponent<VehicleCameraSettings>(), rig.Following);

        // With the newer settings off, the rig must fall back to the roller, whose settings were
        // enabled earlier and are still on.
        dumper.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        yard.Run(1);
        var settings = roller.GetComponent<VehicleCameraSettings>()!;
        Assert.Same(settings, rig.Following);
        // The roller is unturned and faces +Z, so behind it is towards -Z.
        var expected = roller.Transform.Position - Vector3.UnitZ * settings.Distance + Vector3.UnitY * settings.Height;
        Assert.True(Vector3.Distance(expected, rig.Transform.Position) < 0.05f);
        var look = roller.Transform.TransformPoint(settings.LookAtOffset);
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(look - rig.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void Eases_after_the_vehicle_rather_than_jumping_and_catches_up()
    {
        using var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        // Lets the camera reach its place first, so that its arrival is not counted as a jump.
        yard.Run(0.5f);
        car.Throttle = 1;
        float largestStep = 0;
        var last = rig.Transform.Position;
        yard.Run(4, () =>
        {
            largestStep = MathF.Max(largestStep, Vector3.Distance(last, rig.Transform.Position));
            last = rig.Transform.Position;
        });
        // Half a metre in a sixtieth of a second is 30 m/s, so the limit leaves room for following
        // the vehicle but not for a snap.
        Assert.True(largestStep < 0.5f, $"jumped {largestStep:0.00} m in a frame");
        car.Throttle = 0;
        car.Brake = 1;
        yard.Run(4);
        // The car drives along +Z, so the difference in Z is the distance the camera trails by.
        float behind = car.Transform.Position.Z - rig.Transform.Position.Z;
        Assert.Equal(car.GetComponent<VehicleCameraSettings>()!.Distance, behind, 0.2f);
    }

    [Fact]
    public void Never_dips_under_the_ground_behind_the_vehicle()
    {
        using var yard = new Yard();
        yard.Show();
        var bank = new GameObject("Snow Bank");
        bank.Transform.Position = new Vector3(0, 4, -15);
        bank.AddComponent<BoxCollider>().Size = new Vector3(40, 8, 12); // top at 8 m, where the camera would be at 4.5
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        yard.Run(1);
        Assert.True(rig.Transform.Position.Y >= 8f + CameraClearance.GroundClearance - 0.01f, $"camera at {rig.Transform.Position.Y:0.00} m");
        // Shows that the camera alone was lifted and that the vehicle still stands on the ground.
        Assert.True(car.Transform.Position.Y < 1.2f);
    }

    [Fact]
    public void Lifted_over_a_bank_the_camera_holds_still_instead_of_sinking_and_jumping_back_up()
    {
        using var yard = new Yard();
        var bank = new GameObject("Snow Bank");
        // The bank reaches from Z -17 to -9 with its top at 6 m, under the place where the camera
        // trails.
        bank.Transform.Position = new Vector3(0, 3, -13);
        bank.AddComponent<BoxCollider>().Size = new Vector3(40, 6, 8);
        VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        yard.Run(1);
        // The extremes start reversed, so the first frame replaces both. The range then covers 2 s
        // of frames, and a camera that sinks and is lifted again would widen it.
        float low = float.MaxValue, high = float.MinValue;
        yard.Run(2, () => (low, high) = (MathF.Min(low, rig.Transform.Position.Y), MathF.Max(high, rig.Transform.Position.Y)));
        Assert.True(high - low < 0.05f, $"the camera moved between {low:0.00} and {high:0.00} m over a still vehicle");
    }

    [Fact]
    public void A_post_that_comes_between_pulls_the_camera_in_at_once_and_once_it_is_gone_the_camera_eases_back_out()
    {
        using var yard = new Yard();
        yard.Show();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var settings = car.GetComponent<VehicleCameraSettings>()!;
        var rig = Rig();
        yard.Run(1.5f);
        // Taken once and used to the end, which holds because the vehicle is never driven.
        var look = car.Transform.TransformPoint(settings.LookAtOffset);
        float open = Vector3.Distance(rig.Transform.Position, look);

        var post = new GameObject("Post");
        // Centred half way along the line of sight and 0.5 thick, so its near face is a little
        // closer than half way. That is why the camera must end at less than half the open
        // distance.
        post.Transform.Position = Vector3.Lerp(look, rig.Transform.Position, 0.5f);
        post.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 20, 0.5f);
        // Exactly one frame: coming in has to be immediate, unlike going back out.
        yard.Run((float)Yard.FrameSeconds);
        float pulled = Vector3.Distance(rig.Transform.Position, look);
        Assert.True(pulled < open * 0.5f, $"at {pulled:0.00} m of {open:0.00} with a post at half way");

        GameObject.Destroy(post);
        yard.Run((float)Yard.FrameSeconds * 2);
        float next = Vector3.Distance(rig.Transform.Position, look);
        // Two frames after the post is gone, the camera may have covered at most half of the way
        // back. With 12 m open and 5 m pulled in, it must still be under 8.5 m.
        Assert.True(next < pulled + (open - pulled) * 0.5f, $"jumped from {pulled:0.00} to {next:0.00} m");
        yard.Run(2);
        Assert.Equal(open, Vector3.Distance(rig.Transform.Position, look), 0.2f);
    }

    [Fact]
    public void Comes_in_ahead_of_a_vehicle_parked_behind_the_driven_one_instead_of_inside_it()
    {
        using var yard = new Yard();
        yard.Show();
        var roller = VehicleBuilder.Build(VehiclePresets.Compactor, Vector3.Zero, Quaternion.Identity);
        // A tall load on a truck right where the camera would be, 11 m behind and 5 m above.
        var tall = VehiclePresets.Hauler with { ChassisSize = new(2.6f, 7f, 4f), ChassisCenter = new(0, 3.5f, 0) };
        var parked = VehicleBuilder.Build(tall, new Vector3(0, 0, -11), Quaternion.Identity);
        // Built last, the truck would otherwise be the one followed, so its camera settings are
        // switched off. Being kinematic keeps it where it was put.
        parked.Enabled = false;
        parked.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        parked.GetComponent<Rigidbody>()!.IsKinematic = true;
        var rig = Rig();
        yard.Run(1);
        var box = parked.GetComponent<BoxCollider>()!;
        // Puts the camera in the collider's own frame, measured from the box's centre, so that
        // comparing with half the size on each axis tells whether it is inside.
        var local = parked.Transform.InverseTransformPoint(rig.Transform.Position) - box.Center;
        bool inside = MathF.Abs(local.X) < box.Size.X / 2 && MathF.Abs(local.Y) < box.Size.Y / 2 && MathF.Abs(local.Z) < box.Size.Z / 2;
        Assert.False(inside, $"the camera is inside the parked dumper at {rig.Transform.Position}");
        // The truck is 4 m long and centred at Z -11, so its front face is at -9.
        Assert.True(rig.Transform.Position.Z > -9f, $"camera at {rig.Transform.Position}, not in front of the truck");
        Assert.Same(roller.GetComponent<VehicleCameraSettings>(), rig.Following);
    }

    /// <summary>The camera in the vehicle's level frame: metres behind, up and to the right of it.</summary>
    private static Vector3 Relative(DrivingCamera rig, VehicleController car)
    {
        // Dropping Y keeps pitch out of the measure; it needs a vehicle that is not pointing
        // straight up or down, or there is nothing to normalize.
        var heading = Vector3.Normalize(car.Transform.Forward with { Y = 0 });
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var d = rig.Transform.Position - car.Transform.Position;
        // X is to the right, Y up and Z behind. For a car facing +Z with the camera 11 m back, d
        // is -11 along the heading and Z comes out as +11.
        return new Vector3(Vector3.Dot(d, right), d.Y, -Vector3.Dot(d, heading));
    }

    private static void Tap(Yard yard, Key key)
    {
        // 0.02 s rounds to one frame, so the key counts as a single press.
        yard.World.Input.PulseKey(key);
        yard.Run(0.02f);
    }

    [Fact]
    public void V_steps_through_chase_close_tool_and_high_views_each_placing_the_camera_its_own_way_and_each_vehicle_keeps_its_choice()
    {
        using var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var settings = car.GetComponent<VehicleCameraSettings>()!;
        // 6 m to the left and 1 m ahead of the vehicle. Relative counts backwards as positive, so
        // the tool view should read X about -6 and Z about -1.
        settings.ToolViewFrom = new Vector3(-6, 3, 1);
        settings.ToolViewAt = new Vector3(0, 1, 1);
        var rig = Rig();
        yard.Run(1.5f);

        var seen = new List<(CameraView View, Vector3 At)>();
        for (int i = 0; i < 4; i++)
        {
            // The view is recorded before the key is pressed, so the first entry is the starting
            // view. The 2 s after each tap let the camera arrive, and the fourth tap leads back to
            // the chase view.
            seen.Add((rig.View, Relative(rig, car)));
            Tap(yard, Key.V);
            yard.Run(2f);
        }
        Assert.Equal([CameraView.Chase, CameraView.CloseChase, CameraView.Tool, CameraView.High], seen.Select(s => s.View));
        Assert.Equal(CameraView.Chase, rig.View); // round again
        var (chase, close, tool, high) = (seen[0].At, seen[1].At, seen[2].At, seen[3].At);
        Assert.True(MathF.Abs(chase.Z - settings.Distance) < 0.3f && MathF.Abs(chase.X) < 0.1f, $"chase at {chase}");
        Assert.True(close.Z < chase.Z * 0.7f && close.Y < chase.Y, $"close at {close}");
        Assert.True(tool.X < -5f && MathF.Abs(tool.Z + 1) < 0.3f, $"tool view at {tool}: beside the vehicle");
        Assert.True(high.Y > chase.Y * 2, $"high at {high}");

        // A second vehicle starts in the chase view; the first keeps the one chosen for it.
        Tap(yard, Key.V); // the first: close chase
        var other = VehicleBuilder.Build(VehiclePresets.Compactor, new Vector3(30, 0, 0), Quaternion.Identity);
        yard.Run(0.5f);
        Assert.Equal(CameraView.Chase, rig.View);
        other.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        // Switching the settings off and on makes them the last enabled again, so the rig returns
        // to the first vehicle and to the view stored for it.
        settings.Enabled = false;
        settings.Enabled = true;
        yard.Run(0.5f);
        Assert.Equal(CameraView.CloseChase, rig.View);
    }

    [Fact]
    public void Dragging_with_the_look_button_swings_the_camera_round_the_wheel_brings_it_in_and_it_eases_back_behind_after_letting_go()
    {
        using var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var rig = Rig();
        yard.Run(1.5f);
        var behind = Relative(rig, car);
        var input = yard.World.Input;
        // Gives the drag a starting point, so that the first dragged frame counts 10 pixels and
        // not the whole way from an earlier position.
        input.ReportPointer(new Vector2(400, 300), down: false);
        yard.Run(1f / 60);
        // 20 frames of 10 pixels each, 200 in total, with the button reported again each frame.
        for (int i = 1; i <= 20; i++)
        {
            input.ReportLookButton(true);
            input.ReportPointer(new Vector2(400 + i * 10, 300), down: false);
            yard.Run(1f / 60);
        }
        input.ReportLookButton(false);
        yard.Run(0.5f);
        var swung = Relative(rig, car);
        Assert.True(MathF.Abs(swung.X) > 4f, $"swung to {swung} from {behind}");
        // A swing only turns the camera about the vehicle, so the distance should stay nearly as
        // it was.
        Assert.True(MathF.Abs(swung.Length() - behind.Length()) < 1f, "the swing keeps the distance");

        input.ReportScrollWheel(3);
        yard.Run(1f / 60);
        yard.Run(0.5f);
        Assert.True(Relative(rig, car).Length() < swung.Length() * 0.8f, "the wheel brings the camera in");

        // The return starts only after the delay, so the wait covers the delay and then 3 s of
        // easing.
        yard.Run(CameraSettings.ShippedReturnDelay + 3f);
        var back = Relative(rig, car);
        Assert.True(MathF.Abs(back.X) < 0.3f && back.Z > 0, $"eased back behind: {back}");
        Assert.False(rig.Orbit.Turned);
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 2f)]
    public void The_swing_follows_the_camera_settings_inversion_and_sensitivity(bool invertX, bool invertY, float sensitivity)
    {
        using var yard = new Yard();
        // Set on the world's own settings before the orbit updates, because the orbit is handed
        // only the world and must find them there.
        var settings = CameraSettings.Of(yard.World);
        (settings.InvertX, settings.InvertY, settings.Sensitivity) = (invertX, invertY, sensitivity);
        var orbit = new CameraOrbit(InputContext.Driving);
        var input = yard.World.Input;
        input.ReportPointer(new Vector2(100, 100), down: false);
        yard.World.Step();
        input.ReportLookButton(true);
        input.ReportPointer(new Vector2(110, 105), down: false);
        yard.World.Step();
        // Comes after the step, which takes in the reported pointer. The move is 10 pixels across
        // and 5 down the other axis.
        orbit.Update(yard.World, stickFree: true);
        // Signed gives a turn the other way as a negative angle, to match the expected value. With
        // invertY and sensitivity 2, yaw is 20 times DegreesPerPixel and pitch is -10 times.
        Assert.Equal((invertX ? -10 : 10) * CameraOrbit.DegreesPerPixel * sensitivity, EulerAngles.Signed(orbit.Yaw), 3);
        Assert.Equal((invertY ? -5 : 5) * CameraOrbit.DegreesPerPixel * sensitivity, orbit.Pitch, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]        // nothing saved
    [InlineData(0.1f, 1f)]      // below the range: unusable
    [InlineData(2.5f, 2.5f)]
    [InlineData(9f, 1f)]
    public void A_saved_sensitivity_outside_its_range_reads_as_the_shipped_one(float saved, float expected)
    {
        // Filled before the world is made, as a value saved in an earlier session would be.
        var store = new MemoryKeyValueStore();
        store.SetFloat(CameraSettings.SensitivityKey, saved);
        using var world = new World(new WorldOptions { Store = store });
        Assert.Equal(expected, CameraSettings.Of(world).Sensitivity);
        // Setting differs from loading: a saved 9 falls back to 1, whereas 10 set here is clamped
        // to the maximum, and the store already holds it on the next line.
        CameraSettings.Of(world).Sensitivity = 10f;
        Assert.Equal(CameraSettings.MaxSensitivity, store.GetFloat(CameraSettings.SensitivityKey));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void A_swung_view_waits_the_chosen_return_delay_before_easing_back(float delay)
    {
        using var yard = new Yard();
        CameraSettings.Of(yard.World).ReturnDelay = delay;
        var orbit = new CameraOrbit(InputContext.Driving);
        var input = yard.World.Input;
        input.ReportPointer(new Vector2(100, 100), down: false);
        yard.World.Step();
        input.ReportLookButton(true);
        input.ReportPointer(new Vector2(200, 100), down: false);
        yard.World.Step();
        orbit.Update(yard.World, stickFree: true);
        input.ReportLookButton(false);
        // The swing of 100 pixels is noted before any idle time passes, as the value that must
        // hold through the delay.
        float swung = EulerAngles.Signed(orbit.Yaw);

        // This orbit belongs to no rig, so nothing else updates it; each step needs its own Update
        // for the delay to run.
        void Idle(float seconds)
        {
            for (float t = 0; t < seconds; t += 1f / 60)
            {
                yard.World.Step();
                orbit.Update(yard.World, stickFree: true);
            }
        }

        // Stops a quarter of a second short of the delay: for 0.5 s that is about 15 frames, in
        // which the yaw must not change.
        Idle(delay - 0.25f);
        Assert.Equal(swung, EulerAngles.Signed(orbit.Yaw), 3);
        // The first 0.25 s uses up the delay, which leaves about 2.25 s of easing to bring the yaw
        // under a tenth of the swing.
        Idle(2.5f);
        Assert.True(MathF.Abs(EulerAngles.Signed(orbit.Yaw)) < MathF.Abs(swung) * 0.1f, $"eased back to {orbit.Yaw} from {swung}");
    }
}
