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

    /// <summary>The tool view: where the camera stands and what it looks at, in the vehicle's local space (its working part seen from the side).</summary>
    public Vector3 ToolViewFrom = new(-7f, 3f, 2f);
    public Vector3 ToolViewAt = new(0, 1f, 2f);
    /// <summary>What the tool view is called on screen: "Drum view".</summary>
    public string ToolViewName = "Tool view";
    /// <summary>False for a vehicle whose tool takes the right stick: the stick then leaves the view alone.</summary>
    public bool RightStickTurnsView = true;

    protected override void OnEnable() => EnabledComponents<VehicleCameraSettings>.Of(World).Add(this);
    protected override void OnDisable() => EnabledComponents<VehicleCameraSettings>.Of(World).Remove(this);
}
