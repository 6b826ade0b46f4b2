using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// How the driving camera frames this vehicle. While enabled, the vehicle is the one the driving
/// camera follows (the last one enabled, when several are).
/// </summary>
public sealed class VehicleCameraSettings : Component
{
    /// <summary>Metres behind the vehicle.</summary>
    public float Distance = 10f;
    /// <summary>Metres above the vehicle's origin.</summary>
    public float Height = 4f;
    /// <summary>The point looked at, in the vehicle's local space.</summary>
    public Vector3 LookAtOffset = new(0, 1.5f, 0);
    public float FieldOfView = 60f;

    protected override void OnEnable() => EnabledComponents<VehicleCameraSettings>.Of(World).Add(this);
    protected override void OnDisable() => EnabledComponents<VehicleCameraSettings>.Of(World).Remove(this);
}
