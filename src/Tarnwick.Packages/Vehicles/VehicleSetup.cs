using System.Numerics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>One axle: two wheels at ±<see cref="HalfTrack"/> across, <see cref="Z"/> along the vehicle.</summary>
public sealed record Axle(float Z, float HalfTrack, bool Steers, bool Driven, bool Handbrake);

/// <summary>
/// What a drivable vehicle is made of, physically: mass, chassis box, wheels, engine, brakes and
/// camera framing. The origin is the centre of mass, at the height of the suspension mounts.
/// </summary>
public sealed record VehicleSetup
{
    public string Name { get; init; } = "Vehicle";
    public float Mass { get; init; } = 3000f;
    public Vector3 ChassisSize { get; init; } = new(2.4f, 1.2f, 5f);
    public Vector3 ChassisCenter { get; init; } = new(0, 0.7f, 0);
    public float WheelRadius { get; init; } = 0.55f;
    public float WheelWidth { get; init; } = 0.45f;
    public Axle[] Axles { get; init; } = [new(1.7f, 1.1f, true, true, false), new(-1.7f, 1.1f, false, true, true)];
    public float SuspensionLength { get; init; } = 0.35f;
    public float SpringFrequency { get; init; } = 1.6f;
    public float EngineAcceleration { get; init; } = 4f;
    public float MaxSpeedKmh { get; init; } = 30f;
    public float MaxReverseKmh { get; init; } = 10f;
    public float BrakeDeceleration { get; init; } = 7f;
    public float MaxSteerDegrees { get; init; } = 32f;
    public float CameraDistance { get; init; } = 11f;
    public float CameraHeight { get; init; } = 4.5f;
    public Vector3 CameraLookAt { get; init; } = new(0, 1.5f, 0);

    /// <summary>Height of the origin above flat ground when the vehicle stands still on its springs.</summary>
    public float RestHeight
    {
        get
        {
            float omega = MathF.Tau * SpringFrequency;
            return SuspensionLength + WheelRadius - 9.81f / (omega * omega);
        }
    }
}
