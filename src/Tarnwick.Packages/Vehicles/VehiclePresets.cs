/*
 * Fixed tunings that a game copies and adjusts. Each preset sets the box, wheels, engine, brakes
 * and camera, and leaves suspension length and spring frequency at the record's defaults. Static
 * fields initialise in textual order, so the list at the end must stay below the presets, or it
 * would hold nulls. A `with` copy is shallow and shares the preset's axle array, so give a copy a
 * new array instead of writing into it.
 */
using System.Numerics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// Ready-made tunings for heavy machines, by size and mass: the heavy ones slow, the hauler quick.
/// A game starts from one and gives it its own name (<c>preset with { Name = ... }</c>).
/// </summary>
public static class VehiclePresets
{
    /// <summary>
    /// The box centre's height is half the box's, 0.65 for 1.3, which puts the underside level with
    /// the origin; change both together. RestHeight gives 0.35 + 0.7 - 0.097, about 0.95 m of
    /// clearance.
    /// </summary>
    public static readonly VehicleSetup Compactor = new()
    {
        Name = "Compactor", Mass = 9000, ChassisSize = new(2.3f, 1.3f, 4.6f), ChassisCenter = new(0, 0.65f, -0.2f),
        WheelRadius = 0.7f, WheelWidth = 0.55f,
        Axles = [new(1.45f, 1.05f, true, true, false), new(-1.55f, 1.05f, false, true, true)],
        EngineAcceleration = 3.8f, MaxSpeedKmh = 18, MaxReverseKmh = 8, BrakeDeceleration = 5.5f, MaxSteerDegrees = 30,
        CameraDistance = 11, CameraHeight = 5, CameraLookAt = new(0, 1.6f, 0),
    };

    /// <summary>
    /// Axles and box are centred on the origin, so front and rear springs carry equal loads at
    /// rest.
    /// </summary>
    public static readonly VehicleSetup HeavyCarrier = new()
    {
        Name = "Heavy carrier", Mass = 12000, ChassisSize = new(2.8f, 1.5f, 5.4f), ChassisCenter = new(0, 0.75f, 0),
        WheelRadius = 0.75f, WheelWidth = 0.6f,
        Axles = [new(1.75f, 1.25f, true, true, false), new(-1.75f, 1.25f, false, true, true)],
        EngineAcceleration = 3.6f, MaxSpeedKmh = 20, MaxReverseKmh = 8, BrakeDeceleration = 5.5f, MaxSteerDegrees = 30,
        CameraDistance = 13, CameraHeight = 6, CameraLookAt = new(0, 2f, 0),
    };

    /// <summary>
    /// Longer behind the origin than ahead: the box spans z -2.9 to 2.3.
    /// </summary>
    public static readonly VehicleSetup Utility = new()
    {
        Name = "Utility", Mass = 6500, ChassisSize = new(2.4f, 1.4f, 5.2f), ChassisCenter = new(0, 0.7f, -0.3f),
        WheelRadius = 0.6f, WheelWidth = 0.45f,
        Axles = [new(1.6f, 1.05f, true, true, false), new(-1.8f, 1.05f, false, true, true)],
        EngineAcceleration = 4f, MaxSpeedKmh = 35, MaxReverseKmh = 10, BrakeDeceleration = 6.5f, MaxSteerDegrees = 32,
        CameraDistance = 12, CameraHeight = 5, CameraLookAt = new(0, 1.6f, 0),
    };

    /// <summary>
    /// The rear axles sit 1.45 m apart and the tyres are 1.4 m across, so a radius above 0.725
    /// makes them overlap.
    /// </summary>
    public static readonly VehicleSetup Hauler = new()
    {
        Name = "Hauler", Mass = 8000, ChassisSize = new(2.6f, 1.4f, 6.6f), ChassisCenter = new(0, 0.7f, -0.2f),
        WheelRadius = 0.7f, WheelWidth = 0.55f,
        Axles = [new(2.2f, 1.15f, true, true, false), new(-1.2f, 1.15f, false, true, true), new(-2.65f, 1.15f, false, true, true)],
        EngineAcceleration = 4.6f, MaxSpeedKmh = 60, MaxReverseKmh = 14, BrakeDeceleration = 7f, MaxSteerDegrees = 30,
        CameraDistance = 14, CameraHeight = 5.5f, CameraLookAt = new(0, 1.8f, 0),
    };

    /// <summary>
    /// Mass does not change the sag, since spring stiffness scales with it.
    /// </summary>
    public static readonly VehicleSetup Digger = new()
    {
        Name = "Digger", Mass = 14000, ChassisSize = new(2.6f, 1.3f, 4.4f), ChassisCenter = new(0, 0.65f, 0),
        WheelRadius = 0.65f, WheelWidth = 0.6f,
        Axles = [new(1.5f, 1.1f, true, true, false), new(-1.5f, 1.1f, false, true, true)],
        EngineAcceleration = 3.6f, MaxSpeedKmh = 17, MaxReverseKmh = 8, BrakeDeceleration = 5.5f, MaxSteerDegrees = 28,
        CameraDistance = 14, CameraHeight = 7, CameraLookAt = new(0, 2.5f, 0),
    };

    /// <summary>Every preset, for trying them all.</summary>
    public static readonly IReadOnlyList<VehicleSetup> All = [Compactor, HeavyCarrier, Utility, Hauler, Digger];
}
