/*
 * Checks the controller's contract from outside: clamped inputs, the readable and settable speed,
 * and what happens when the controller is disabled or the body made kinematic. The tests use the
 * Utility preset, which Standing builds and lets settle for a second, and then set inputs or body
 * state before advancing the yard. Parking takes two switches together, a kinematic body and a
 * disabled controller, and both must be undone before driving again.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Vehicles;

/// <summary>The controller's inputs, its speed value, and a parked or switched-off vehicle.</summary>
public class VehicleInputTests
{
    /// <summary>
    /// The vehicle faces +Z from the origin with no rotation, which is why the tests can read
    /// forward travel straight from Position.Z.
    /// </summary>
    private static (Yard Yard, VehicleController Car) Standing()
    {
        var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Utility, Vector3.Zero, Quaternion.Identity);
        yard.Run(1);
        return (yard, car);
    }

    /// <summary>
    /// Values come in pairs, the one set and the one expected. Throttle and steering keep to -1 to
    /// 1, brake and handbrake to 0 to 1. NaN and the infinities become 0 and not the nearest limit,
    /// so positive infinity on the steering gives 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, -3f, -1f, 5f, 1f, -0.5f, 0f)]
    [InlineData(-0.25f, -0.25f, 0.5f, 0.5f, 0.75f, 0.75f, 0.3f, 0.3f)]
    [InlineData(float.NaN, 0f, float.PositiveInfinity, 0f, float.NaN, 0f, float.NegativeInfinity, 0f)]
    public void Inputs_are_clamped_to_their_ranges(float throttle, float expectThrottle, float steering, float expectSteering,
        float brake, float expectBrake, float handbrake, float expectHandbrake)
    {
        var (_, car) = Standing();
        car.Throttle = throttle;
        car.Steering = steering;
        car.Brake = brake;
        car.Handbrake = handbrake;
        Assert.Equal((expectThrottle, expectSteering, expectBrake, expectHandbrake), (car.Throttle, car.Steering, car.Brake, car.Handbrake));
    }

    [Fact]
    public void Current_speed_reads_signed_kilometres_per_hour_and_setting_zero_stops_the_body_dead()
    {
        var (yard, car) = Standing();
        using var _ = yard;
        car.Throttle = 1;
        car.Steering = 0.5f;
        yard.Run(4);
        var body = car.Body!;
        // The speed is the velocity's share along the vehicle's forward axis times 3.6, so
        // sideways slip in the turn does not count and reversing reads negative.
        Assert.Equal(Vector3.Dot(body.Velocity, car.Transform.Forward) * 3.6f, car.CurrentSpeed, 0.5f);
        Assert.True(car.CurrentSpeed > 15f);

        // Writing 0 has to clear the spin as well as the motion. The values are compared exactly
        // and before any further step, so this is the setter's own effect and not braking.
        car.CurrentSpeed = 0;
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        // Negative throttle from standstill drives backwards, and the lower bound holds it to the
        // reverse limit plus 0.5 km/h.
        car.Throttle = -1;
        car.Steering = 0;
        yard.Run(3);
        Assert.InRange(car.CurrentSpeed, -car.MaxReverseKmh - 0.5f, -3f);
    }

    [Fact]
    public void Setting_a_speed_sends_the_vehicle_straight_ahead_at_it()
    {
        var (_, car) = Standing();
        car.CurrentSpeed = 36;
        // 36 km/h / 3.6 = 10 m/s, all of it along Z because the vehicle still faces that way. No
        // step runs in between, so the body has the speed at once.
        Assert.Equal(10f, car.Body!.Velocity.Z, 0.01f);
        Assert.Equal(36f, car.CurrentSpeed, 0.05f);
    }

    [Fact]
    public void A_disabled_controller_applies_no_forces()
    {
        var (yard, car) = Standing();
        using var _ = yard;
        car.Enabled = false;
        car.Throttle = 1;
        yard.Run(3);
        // Without its springs it sinks onto its chassis, but nothing pushes it along.
        Assert.InRange(car.Transform.Position.Z, -0.05f, 0.05f);
        Assert.True(car.Transform.Position.Y < VehiclePresets.Utility.RestHeight - 0.2f);
        // A disabled controller must report no wheels on the ground, not the count from its last
        // active step.
        Assert.Equal(0, car.GroundedWheels);
    }

    [Fact]
    public void A_parked_vehicle_stays_put_when_a_heavy_body_rams_it()
    {
        var (yard, car) = Standing();
        using var _ = yard;
        // A kinematic body is moved by neither forces nor collisions, so the vehicle acts as a
        // fixed obstacle for the ram.
        car.Body!.IsKinematic = true;
        car.Enabled = false;
        car.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        var parkedAt = car.Transform.Position;
        var parkedRotation = car.Transform.Rotation;

        var ram = new GameObject("Ram");
        // The 2 m cube starts 8 m behind the vehicle with its underside 0.2 m above the ground. At
        // 8 m/s it would cover 24 m in three seconds if nothing slowed it, so ending short of Z =
        // -3 shows that it was blocked.
        ram.Transform.Position = new Vector3(0, 1.2f, -8f);
        ram.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var ramBody = ram.AddComponent<Rigidbody>();
        ramBody.Mass = 20000;
        ramBody.Velocity = new Vector3(0, 0, 8);
        yard.Run(3);

        Assert.True(ram.Transform.Position.Z < -3f, "the ram should have been stopped by the vehicle");
        Assert.True(Vector3.Distance(parkedAt, car.Transform.Position) < 0.001f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this allows a turn of about half a degree.
        Assert.True(Quaternion.Dot(parkedRotation, car.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void A_wheel_whose_ray_starts_inside_a_rock_keeps_the_vehicle_sound()
    {
        var (yard, car) = Standing();
        using var _ = yard;
        // The mount is local to the vehicle and is turned into a world position, so that the
        // rock's 0.5 m box is centred on it and encloses it.
        var mount = car.Transform.TransformPoint(car.Wheels[0].Mount);
        var rock = new GameObject("Rock");
        rock.Transform.Position = mount;
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        car.Throttle = 1;
        yard.Run(2);
        var p = car.Transform.Position;
        // One check on the sum is enough, since a NaN or infinity in X, Y or Z makes the sum
        // non-finite too.
        Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(car.CurrentSpeed), "the body went to NaN");
        Assert.True(Probe.Uprightness(car.Transform) > 0.8f);
    }

    [Fact]
    public void Driving_again_after_parking_picks_up_where_it_stood()
    {
        var (yard, car) = Standing();
        using var _ = yard;
        car.Body!.IsKinematic = true;
        car.Enabled = false;
        yard.Run(1);
        car.Body.IsKinematic = false;
        car.Enabled = true;
        car.Throttle = 1;
        yard.Run(3);
        Assert.True(car.Transform.Position.Z > 5f);
        Assert.True(Probe.Uprightness(car.Transform) > 0.99f);
    }
}
