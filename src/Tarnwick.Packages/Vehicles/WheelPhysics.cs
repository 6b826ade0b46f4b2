using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// One physics step of a vehicle's wheels. Tyre and brake forces are worked out as the push that
/// would cancel a share of the sliding at the contact this step (gravity's pull included), capped
/// by what the brakes and the grip allow. That keeps a vehicle still at rest and on slopes at a
/// 0.02 s step without the ringing a stiff slip-based tyre would give.
/// </summary>
internal static class WheelPhysics
{
    /// <summary>Share of the sideways slide cancelled each step; above about 0.6 the yaw starts to ring.</summary>
    private const float SideCancel = 0.45f;
    /// <summary>Share of the rolling speed the brakes cancel each step when they can.</summary>
    private const float BrakeCancel = 0.5f;
    /// <summary>Extra stiffness when a spring runs out of travel, so the body never lands on its belly.</summary>
    private const float BumpStopFactor = 8f;
    /// <summary>The most a wheel pushes, in multiples of its share of the vehicle's weight: a wheel meeting a
    /// rock edge-on must not fling the vehicle; the chassis collider takes what the springs cannot.</summary>
    private const float MaxLoadFactor = 4f;
    private const float ToRadians = MathF.PI / 180f;

    private struct Contact
    {
        public RaycastHit Hit;
        public Vector3 PointVelocity;
        public bool Grounded;
    }

    [ThreadStatic] private static Contact[]? scratch;

    public static void Step(VehicleController v, Rigidbody body, float dt)
    {
        var wheels = v.Wheels;
        var contacts = scratch is { } s && s.Length >= wheels.Count ? s : scratch = new Contact[Math.Max(8, wheels.Count)];
        var physics = PhysicsWorld.Of(v.World);
        var rotation = body.Rotation;
        var origin = body.Position;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var gravity = physics.Gravity;
        float mass = body.Mass;
        float speed = Vector3.Dot(body.Velocity, forward);

        // Casts first: loads and shares depend on how many wheels touch.
        int grounded = 0, drivenGrounded = 0;
        float brakeCapacity = 0f;
        float brakeInput = v.Throttle == 0f ? MathF.Max(v.Brake * v.BrakeDeceleration, v.CoastDeceleration) : v.Brake * v.BrakeDeceleration;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            var mount = origin + Vector3.Transform(wheel.Mount, rotation);
            float reach = v.SuspensionLength + wheel.Radius;
            bool hit = physics.Raycast(mount, -up, out var result, reach, ignoring: body);
            // Velocities are all read before any wheel pushes, so the order of the wheels does not matter.
            contacts[i] = new Contact { Hit = result, Grounded = hit, PointVelocity = hit ? RelativeVelocity(body, result) : default };
            wheel.Grounded = hit;
            if (!hit)
            {
                wheel.Drop = v.SuspensionLength;
                continue;
            }
            grounded++;
            if (wheel.Driven) drivenGrounded++;
            brakeCapacity += WheelBrake(v, wheel, brakeInput);
        }

        KeepUpright(v, body, origin, up, gravity);
        float speedShare = Math.Clamp(MathF.Abs(speed) / MathF.Max(v.MaxSpeedKmh / VehicleController.KmhPerMs, 0.1f), 0f, 1f);
        float targetSteer = v.Steering * v.MaxSteerDegrees * float.Lerp(1f, v.SteerAtTopSpeed, speedShare);
        float engine = drivenGrounded == 0 ? 0f : EngineForce(v, speed, mass) / drivenGrounded;
        float share = grounded == 0 ? 0f : mass / grounded;
        float omega = MathF.Tau * v.SpringFrequency;
        float wheelMass = mass / Math.Max(1, wheels.Count);
        float stiffness = wheelMass * omega * omega;
        float damping = 2f * v.DampingRatio * omega * wheelMass;

        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            wheel.SteerDegrees = wheel.Steers ? Approach.MoveTowards(wheel.SteerDegrees, targetSteer, SteerRate(v, wheel.SteerDegrees, targetSteer) * dt) : 0f;
            if (!contacts[i].Grounded) continue;
            var hit = contacts[i].Hit;
            // A ray that starts inside a rock reports no usable normal; the body's up stands in.
            var normal = float.IsFinite(hit.Normal.X + hit.Normal.Y + hit.Normal.Z) && hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
            float reach = v.SuspensionLength + wheel.Radius;
            float compression = reach - hit.Distance;
            var pointVelocity = contacts[i].PointVelocity;
            float closing = -Vector3.Dot(pointVelocity, up);
            float spring = stiffness * compression + damping * closing;
            if (compression > v.SuspensionLength) spring += BumpStopFactor * stiffness * (compression - v.SuspensionLength);
            spring = Math.Clamp(spring, 0f, MaxLoadFactor * wheelMass * gravity.Length());
            wheel.Drop = hit.Distance - wheel.Radius;
            // Along the ground's normal, so a body pitched on its springs is not nudged along the ground.
            body.AddForceAtPosition(normal * spring, hit.Point);

            // The tyre's own frame on the ground; a positive steer angle turns towards the driver's right (+X).
            var heading = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, wheel.SteerDegrees * ToRadians));
            heading -= normal * Vector3.Dot(heading, normal);
            if (heading.LengthSquared() < 1e-8f) continue;
            heading = Vector3.Normalize(heading);
            var side = Vector3.Cross(normal, heading);
            float along = Vector3.Dot(pointVelocity, heading);
            float across = Vector3.Dot(pointVelocity, side);

            float sideForce = -(across * SideCancel / dt + Vector3.Dot(gravity, side)) * share;
            float push = wheel.Driven ? engine : 0f;
            float capacity = WheelBrake(v, wheel, brakeInput) * mass;
            float hold = brakeCapacity > 0f ? -(along * BrakeCancel / dt + Vector3.Dot(gravity, heading)) * mass * (WheelBrake(v, wheel, brakeInput) / brakeCapacity) : 0f;
            float brakeForce = Math.Clamp(hold, -capacity, capacity);
            float alongForce = push + brakeForce;

            float limit = v.Grip * spring;
            float total = MathF.Sqrt(alongForce * alongForce + sideForce * sideForce);
            if (total > limit && total > 0f)
            {
                alongForce *= limit / total;
                sideForce *= limit / total;
            }
            // Pulling at a point raised towards the centre of mass keeps turns from tipping the body.
            var at = hit.Point + up * (Vector3.Dot(origin - hit.Point, up) * (1f - v.RollInfluence));
            var grip = heading * alongForce + side * sideForce;
            body.AddForceAtPosition(grip, at);
            // What the wheel stands on is pushed back: a rock under a tyre is pressed down and shoved.
            if (hit.Rigidbody is { IsKinematic: false } under) under.AddForceAtPosition(-(normal * spring + grip), hit.Point);
            wheel.SpinDegrees = EulerAngles.Wrap(wheel.SpinDegrees + along / MathF.Max(wheel.Radius, 0.05f) * dt / ToRadians);
        }
    }

    /// <summary>A torque back towards upright once the tilt passes the assist angle, made of two opposite pushes along the body's up axis.</summary>
    private static void KeepUpright(VehicleController v, Rigidbody body, Vector3 origin, Vector3 up, Vector3 gravity)
    {
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(up, Vector3.UnitY), -1f, 1f));
        float excess = tilt - v.UprightAssistDegrees * ToRadians;
        var axis = Vector3.Cross(up, Vector3.UnitY);
        if (excess <= 0f || axis.LengthSquared() < 1e-8f) return;
        var torque = Vector3.Normalize(axis) * (v.UprightAssist * body.Mass * gravity.Length() * excess);
        var push = Vector3.Cross(torque, up) / 2f; // the pair pushes at one metre either side of the centre
        body.AddForceAtPosition(push, origin + up);
        body.AddForceAtPosition(-push, origin - up);
    }

    /// <summary>How fast the tyre's contact moves over what it stands on, which may itself be moving.</summary>
    private static Vector3 RelativeVelocity(Rigidbody body, RaycastHit hit)
    {
        var velocity = body.GetPointVelocity(hit.Point);
        return hit.Rigidbody is { } under && under != body ? velocity - under.GetPointVelocity(hit.Point) : velocity;
    }

    /// <summary>Deceleration this wheel's brake stands for, in m/s² of the whole vehicle's mass.</summary>
    private static float WheelBrake(VehicleController v, VehicleWheel wheel, float brakeInput) =>
        (wheel.Handbrake ? MathF.Max(brakeInput, v.Handbrake * v.HandbrakeDeceleration) : brakeInput) / Math.Max(1, v.Wheels.Count);

    /// <summary>Full push from standstill, fading to nothing at top speed in the direction of travel.</summary>
    /// <summary>Wheels turn out at the vehicle's steering rate and come back towards straight faster, so a short correction ends when the input does.</summary>
    private static float SteerRate(VehicleController v, float current, float target) =>
        current != 0 && (MathF.Abs(target) < MathF.Abs(current) || MathF.Sign(target) != MathF.Sign(current)) ? v.SteerCentringDegreesPerSecond : v.SteerDegreesPerSecond;

    private static float EngineForce(VehicleController v, float speed, float mass)
    {
        float throttle = v.Throttle;
        if (throttle == 0f) return 0f;
        float top = (throttle > 0 ? v.MaxSpeedKmh : v.MaxReverseKmh) / VehicleController.KmhPerMs;
        float goingSpeed = speed * MathF.Sign(throttle);
        float fade = goingSpeed <= 0f ? 1f : Math.Clamp(1f - goingSpeed * goingSpeed / (top * top), 0f, 1f);
        return throttle * v.EngineAcceleration * mass * fade;
    }

    public static void PlaceVisual(VehicleController v, VehicleWheel wheel)
    {
        if (wheel.Visual is not { } visual) return;
        var vehicle = v.Transform;
        visual.Position = vehicle.TransformPoint(wheel.Mount - Vector3.UnitY * wheel.Drop);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerDegrees * ToRadians);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinDegrees * ToRadians);
        visual.Rotation = vehicle.Rotation * steer * spin * wheel.VisualRest;
    }
}
