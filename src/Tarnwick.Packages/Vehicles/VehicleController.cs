using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// Drives the <see cref="Rigidbody"/> on its object on ray-cast wheels: each physics step every
/// wheel casts down, its spring and damper hold the body up, and its tyre pushes along and across
/// the ground within the grip its load allows. Inputs are clamped to their ranges; positive
/// steering turns towards the driver's right. A disabled controller applies no forces, and a
/// kinematic body is left alone.
/// </summary>
public sealed class VehicleController : Component
{
    public const float KmhPerMs = 3.6f;

    public List<VehicleWheel> Wheels = new();

    /// <summary>Spring travel in metres from fully open to fully pushed in.</summary>
    public float SuspensionLength = 0.35f;
    /// <summary>Bounce frequency of the loaded springs, in hertz; lower is softer.</summary>
    public float SpringFrequency = 1.6f;
    /// <summary>1 stops a bounce without overshoot; lower lets it swing.</summary>
    public float DampingRatio = 0.7f;
    /// <summary>Friction of the tyres on the ground: the most they push is this times their load.</summary>
    public float Grip = 1.1f;
    /// <summary>Total push of the driven wheels at full throttle from standstill, in newtons per kilogram of vehicle.</summary>
    public float EngineAcceleration = 4f;
    public float MaxSpeedKmh = 30f;
    public float MaxReverseKmh = 10f;
    /// <summary>Deceleration at full brake, in metres per second squared, as far as grip allows.</summary>
    public float BrakeDeceleration = 7f;
    /// <summary>Deceleration the handbrake wheels can hold, enough to keep the vehicle still on a steep ramp.</summary>
    public float HandbrakeDeceleration = 9f;
    /// <summary>Deceleration from the engine and rolling when coasting.</summary>
    public float CoastDeceleration = 0.8f;
    public float MaxSteerDegrees = 32f;
    /// <summary>Share of the steering angle left at top speed, so fast turns stay wide and the vehicle stays on its wheels.</summary>
    public float SteerAtTopSpeed = 0.4f;
    public float SteerDegreesPerSecond = 90f;
    /// <summary>How fast the steered wheels come back towards straight.</summary>
    public float SteerCentringDegreesPerSecond = 300f;
    /// <summary>How much of the tyres' pull tilts the body: 0 none, 1 all (as on a real vehicle, where it can tip).</summary>
    public float RollInfluence = 0.25f;
    /// <summary>Tilt in degrees past which the controller helps the body back upright, as a driver's
    /// feel for the machine would; slopes a vehicle can climb stay below it.</summary>
    public float UprightAssistDegrees = 20f;
    /// <summary>Strength of that help: righting torque per radian of extra tilt, in multiples of the vehicle's weight times a metre.</summary>
    public float UprightAssist = 4f;

    private float throttle, steering, brake, handbrake;
    private Rigidbody? body;

    /// <summary>−1 full reverse .. +1 full forward.</summary>
    public float Throttle { get => throttle; set => throttle = Clamp(value, -1f, 1f); }
    /// <summary>−1 full left .. +1 full right.</summary>
    public float Steering { get => steering; set => steering = Clamp(value, -1f, 1f); }
    public float Brake { get => brake; set => brake = Clamp(value, 0f, 1f); }
    public float Handbrake { get => handbrake; set => handbrake = Clamp(value, 0f, 1f); }

    public Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    /// <summary>
    /// Speed along the vehicle's forward axis in km/h, negative when reversing. Setting it sets the
    /// body moving straight ahead at that speed; setting 0 stops it dead, turning included.
    /// </summary>
    [NotCopied]
    public float CurrentSpeed
    {
        get => Body is { } b ? Vector3.Dot(b.Velocity, Vector3.Transform(Vector3.UnitZ, b.Rotation)) * KmhPerMs : 0f;
        set
        {
            if (Body is not { IsKinematic: false } b || !float.IsFinite(value)) return;
            b.Velocity = Vector3.Transform(Vector3.UnitZ, b.Rotation) * (value / KmhPerMs);
            if (value == 0f) b.AngularVelocity = Vector3.Zero;
        }
    }

    public int GroundedWheels => Wheels.Count(w => w.Grounded);

    /// <summary>On the first frame rather than on waking: scenes built in code add the wheels after the controller.</summary>
    protected override void Start()
    {
        foreach (var wheel in Wheels)
            if (wheel.Visual is { } visual) wheel.VisualRest = visual.LocalRotation;
    }

    protected override void OnDisable()
    {
        foreach (var wheel in Wheels) wheel.Grounded = false;
    }

    protected override void FixedUpdate()
    {
        if (Body is not { IsActiveAndEnabled: true, IsKinematic: false } b || Wheels.Count == 0) return;
        WheelPhysics.Step(this, b, Clock.FixedStep);
    }

    protected override void Update()
    {
        foreach (var wheel in Wheels) WheelPhysics.PlaceVisual(this, wheel);
    }

    private static float Clamp(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : 0f;
}
