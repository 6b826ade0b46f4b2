/*
 * Puts vehicles built from the presets into a simulated yard and checks how they rest, accelerate,
 * steer, brake, climb and cross obstacles. The theories take a preset name from Kinds, look the
 * preset up again through Setup, and run on physics results, not on exact trajectories, so the
 * limits are tolerances. A test makes the yard first, builds the vehicle, lets it settle, sets the
 * controls and then advances time with Run. Worst cases are gathered in the callback given to Run,
 * because a vehicle may tip or bounce midway and look fine at the end.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Vehicles;

/// <summary>How each ready-made preset drives at the 0.02 s step on flat ground and on a 15° ramp.</summary>
public class VehicleDrivingTests
{
    /// <summary>
    /// The cases carry names and not the setups themselves, so a new entry in VehiclePresets.All is
    /// covered by the theories without any change here.
    /// </summary>
    public static TheoryData<string> Kinds => new(VehiclePresets.All.Select(v => v.Name));

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so preset names have to be unique for
    /// these tests to run.
    /// </summary>
    private static VehicleSetup Setup(string name) => VehiclePresets.All.Single(v => v.Name == name);

    /// <summary>
    /// Returns a vehicle that has already had its settling time, so the drop onto its springs is
    /// not measured as movement. The caller takes over the yard and has to dispose it.
    /// </summary>
    private static (Yard Yard, VehicleController Car) Standing(string name, float settle = 1f)
    {
        var yard = new Yard();
        var car = VehicleBuilder.Build(Setup(name), Vector3.Zero, Quaternion.Identity);
        yard.Run(settle);
        return (yard, car);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Standing_still_it_rests_on_its_springs_without_jitter(string kind)
    {
        var (yard, car) = Standing(kind);
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the yard at the end of the test.
        using var _ = yard;
        var start = car.Transform.Position;
        float wobble = 0;
        // Keeps the largest distance from the start seen during the run; comparing only the end
        // position would miss a vehicle that shakes and returns.
        yard.Run(3, () => wobble = MathF.Max(wobble, Vector3.Distance(car.Transform.Position, start)));
        Assert.True(wobble < 0.002f, $"moved {wobble * 1000:0.0} mm at rest");
        Assert.Equal(car.Wheels.Count, car.GroundedWheels);
        Assert.Equal(Setup(kind).RestHeight, car.Transform.Position.Y, 0.03f);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Full_throttle_for_five_seconds_goes_at_least_fifteen_metres_straight_and_upright(string kind)
    {
        var (yard, car) = Standing(kind);
        using var _ = yard;
        car.Throttle = 1;
        // The starting values are chosen so that the first sample can replace them: the height
        // starts at the largest float, and uprightness at 1, which stands for no tilt.
        float lowest = float.MaxValue, leastUpright = 1;
        yard.Run(5, () =>
        {
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
            leastUpright = MathF.Min(leastUpright, Probe.Uprightness(car.Transform));
        });
        var p = car.Transform.Position;
        Assert.True(p.Z >= 15f, $"only {p.Z:0.0} m");
        Assert.InRange(p.X, -0.3f, 0.3f);
        // Uprightness acts as the cosine of the tilt, as the Acos in the messages of other tests
        // shows, so 0.99 allows about 8°.
        Assert.True(leastUpright > 0.99f);
        Assert.True(lowest > Setup(kind).RestHeight - 0.1f, "sank into the ground");
        Assert.InRange(car.CurrentSpeed, 10f, Setup(kind).MaxSpeedKmh + 0.5f);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Steering_turns_towards_its_side_and_a_full_lock_turn_at_speed_keeps_it_on_its_wheels(string kind)
    {
        var (yard, car) = Standing(kind);
        using var _ = yard;
        car.Throttle = 1;
        yard.Run(4);
        car.Steering = 1;
        float leastUpright = 1;
        yard.Run(4, () => leastUpright = MathF.Min(leastUpright, Probe.Uprightness(car.Transform)));
        // The heading after the right turn is the reference for the second half: with the throttle
        // still open, steering the other way has to bring it down by more than 60° again.
        float right = Probe.Heading(car.Transform);
        Assert.True(right > 60f, $"turned only {right:0} degrees");
        Assert.True(leastUpright > 0.93f, $"tipped to {MathF.Acos(leastUpright) * 180 / MathF.PI:0} degrees");

        car.Steering = -1;
        yard.Run(4);
        Assert.True(Probe.Heading(car.Transform) < right - 60f);
        Assert.Equal(car.Wheels.Count, car.GroundedWheels);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Braking_from_speed_stops_within_a_sensible_distance_and_stays_stopped(string kind)
    {
        var (yard, car) = Standing(kind);
        using var _ = yard;
        car.Throttle = 1;
        yard.Run(5);
        // CurrentSpeed is in km/h, while the stopping distance formula v² / (2a) below needs m/s.
        // At 10 m/s, for example, the limit is 100 / 6 + 1, about 17.7 m.
        float speed = car.CurrentSpeed / VehicleController.KmhPerMs;
        float from = car.Transform.Position.Z;
        car.Throttle = 0;
        car.Brake = 1;
        yard.Run(4);
        float distance = car.Transform.Position.Z - from;
        // At least 3 m/s² of braking, with a metre for the brakes coming on.
        Assert.True(distance < speed * speed / (2 * 3f) + 1f, $"{distance:0.0} m from {speed * VehicleController.KmhPerMs:0} km/h");
        // Measured again after the four seconds of braking, so the next two seconds show only
        // creep or rolling back with the brake still on.
        float stoppedAt = car.Transform.Position.Z;
        yard.Run(2);
        Assert.Equal(stoppedAt, car.Transform.Position.Z, 0.01f);
        Assert.InRange(car.CurrentSpeed, -0.05f, 0.05f);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Climbs_a_fifteen_degree_ramp_from_a_standing_start(string kind)
    {
        using var yard = new Yard();
        float top = yard.RampWithPlateau(footZ: 8, degrees: 15, length: 24);
        var car = VehicleBuilder.Build(Setup(kind), Vector3.Zero, Quaternion.Identity);
        yard.Run(1);
        car.Throttle = 1;
        float highest = 0, leastUpright = 1;
        yard.Run(16, () =>
        {
            highest = MathF.Max(highest, car.Transform.Position.Y);
            leastUpright = MathF.Min(leastUpright, Probe.Uprightness(car.Transform));
            // The callback also drives: past Z = 40 it swaps throttle for brake while the run goes
            // on. The highest point and the tilt are still sampled during the stop.
            if (car.Transform.Position.Z > 40) (car.Throttle, car.Brake) = (0, 1); // on the plateau; stop before its far end
        });
        Assert.True(highest > top, $"got only to height {highest:0.0} of {top:0.0}");
        Assert.True(leastUpright > 0.85f, $"pitched or rolled to {MathF.Acos(leastUpright) * 180 / MathF.PI:0} degrees");
    }

    [Theory, MemberData(nameof(Kinds))]
    public void The_handbrake_holds_it_on_the_ramp_and_without_it_the_vehicle_rolls_back(string kind)
    {
        using var yard = new Yard();
        yard.Ramp(footZ: 0, degrees: 15, length: 40);
        float angle = 15 * MathF.PI / 180;
        // A point 20 m up the slope from its foot at Z = 0: height 20 · sin 15° ≈ 5.18 and Z 20 ·
        // cos 15° ≈ 19.32.
        var onRamp = new Vector3(0, 20 * MathF.Sin(angle), 20 * MathF.Cos(angle));
        // The negative angle about X lifts the nose, so the vehicle faces up the ramp and rolling
        // back shows as a falling Z.
        var car = VehicleBuilder.Build(Setup(kind), onRamp, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
        // Set before the first step, so the vehicle is not free to roll while it settles.
        car.Handbrake = 1;
        yard.Run(1);
        var held = car.Transform.Position;
        yard.Run(5);
        Assert.True(Vector3.Distance(held, car.Transform.Position) < 0.05f, $"slid {Vector3.Distance(held, car.Transform.Position):0.00} m");

        car.Handbrake = 0;
        yard.Run(3);
        Assert.True(car.Transform.Position.Z < held.Z - 1f, "a released vehicle should roll down");
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Full_throttle_through_a_field_of_loose_rocks_keeps_it_on_its_wheels(string kind)
    {
        using var yard = new Yard();
        // The fixed seed gives all presets the same field. The draws are taken in sequence, so
        // adding, removing or reordering a NextSingle call changes the rocks that follow.
        var random = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            // Width and depth fall between 0.6 and 1.6 m and height between 0.45 and 1.05 m.
            var size = new Vector3(0.6f + random.NextSingle(), 0.45f + 0.6f * random.NextSingle(), 0.6f + random.NextSingle());
            var rock = new GameObject("Rock");
            // Rocks lie within 6 m either side of the driving line and from Z = 15 to 45, which
            // leaves the vehicle room to settle at the origin. Half the height plus 2 cm starts
            // them just above the ground.
            rock.Transform.Position = new Vector3(-6 + random.NextSingle() * 12, size.Y / 2 + 0.02f, 15 + random.NextSingle() * 30);
            rock.Transform.LocalScale = size;
            rock.AddComponent<BoxCollider>().Size = new Vector3(0.85f);
            // Mass follows the volume at 900 kg per cubic metre, so rocks range from about 146 kg
            // to 2.4 t.
            rock.AddComponent<Rigidbody>().Mass = 900 * size.X * size.Y * size.Z;
        }
        var car = VehicleBuilder.Build(Setup(kind), Vector3.Zero, Quaternion.Identity);
        yard.Run(1);
        car.Throttle = 1;
        float leastUpright = 1;
        yard.Run(10, () => leastUpright = MathF.Min(leastUpright, Probe.Uprightness(car.Transform)));
        // Climbing boulders pitches and rolls it (about 35° at worst); 60° would be on its way over.
        Assert.True(leastUpright > 0.5f, $"tipped to {MathF.Acos(Math.Clamp(leastUpright, -1, 1)) * 180 / MathF.PI:0} degrees");
        Assert.True(car.Transform.Position.Z > 30f, "should push or climb its way through");
        Assert.True(Probe.Uprightness(car.Transform) > 0.85f);
    }

    [Fact]
    public void At_full_speed_the_fast_dumper_neither_sinks_nor_leaves_the_ground()
    {
        var (yard, car) = Standing(VehiclePresets.Hauler.Name);
        using var _ = yard;
        car.Throttle = 1;
        // Nine seconds of run-up come first, so the height samples below cover driving near top
        // speed and not the pitching of the start.
        yard.Run(9);
        float low = float.MaxValue, high = float.MinValue;
        yard.Run(6, () =>
        {
            low = MathF.Min(low, car.Transform.Position.Y);
            high = MathF.Max(high, car.Transform.Position.Y);
        });
        Assert.True(car.CurrentSpeed > 45f, $"only {car.CurrentSpeed:0} km/h"); // air drag keeps it a little under its top speed
        Assert.InRange(low, VehiclePresets.Hauler.RestHeight - 0.05f, VehiclePresets.Hauler.RestHeight + 0.05f);
        Assert.True(high - low < 0.05f);
    }

    [Fact]
    public void A_copied_vehicle_rolls_on_wheels_of_its_own_and_leaves_the_original_standing()
    {
        using var yard = new Yard();
        var original = VehicleBuilder.Build(Setup(VehiclePresets.All[0].Name), Vector3.Zero, Quaternion.Identity);
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<VehicleController>()!;
        // Moved aside before the first step, at the same height, so the two vehicles do not meet
        // and the copy settles like the original.
        copy.Transform.Position = new Vector3(20, original.Transform.Position.Y, 0);
        // Zip puts the copy's wheel in First and the original's in Second. The wheels must be
        // different objects, and the copy's visuals must hang under the copy, or driving it would
        // turn the original's wheels.
        Assert.All(copy.Wheels.Zip(original.Wheels), pair =>
        {
            Assert.NotSame(pair.Second, pair.First);
            Assert.Same(copy.Transform, pair.First.Visual!.Root);
        });
        yard.Run(1);
        copy.Throttle = 1;
        var start = original.Transform.Position;
        yard.Run(3);
        Assert.True(copy.Transform.Position.Z > 5, $"the copy should have driven off, it is at {copy.Transform.Position}");
        Assert.True(Vector3.Distance(start, original.Transform.Position) < 0.05f, "the original moved with its copy");
        Assert.Equal(original.Wheels.Count, original.GroundedWheels);
    }
}
