/*
 * Builds parked vehicles for the tests and tells whether a vehicle is driven or parked. Both
 * checks read the same three flags: the body's kinematic state and whether the controller and the
 * camera settings are enabled.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>Stand-in vehicles: a parked body with the driving components, and the children boarding may switch on.</summary>
internal static class VehicleFixtures
{
    /// <summary>A parked vehicle whose first child "Driver" and that child's first child "Lights" start inactive.</summary>
    public static GameObject Vehicle(ToolScene scene, string name, bool active = true)
    {
        var vehicle = scene.Object(name, active: active);
        vehicle.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        vehicle.AddComponent<Rigidbody>().IsKinematic = true;
        vehicle.AddComponent<VehicleController>().Enabled = false;
        vehicle.AddComponent<VehicleCameraSettings>().Enabled = false;
        var driver = scene.Object("Driver", vehicle, active: false);
        scene.Object("Lights", driver, active: false);
        scene.Object("Body Work", vehicle);
        return vehicle;
    }

    /// <summary>
    /// Enum.GetNames orders names by value, so with values 0 to 4 the array index equals the kind's
    /// number, on which the roster tests rely.
    /// </summary>
    public static GameObject[] FiveVehicles(ToolScene scene, bool active = true) =>
        Enum.GetNames<VehicleKind>().Select(name => Vehicle(scene, name, active)).ToArray();

    public static bool IsDriven(GameObject vehicle) =>
        vehicle.GetComponent<Rigidbody>()!.IsKinematic == false
        && vehicle.GetComponent<VehicleController>()!.Enabled
        && vehicle.GetComponent<VehicleCameraSettings>()!.Enabled;

    /// <summary>
    /// Not the plain opposite of IsDriven: a vehicle with a free body but a disabled controller is
    /// neither, so a half-done switch fails both.
    /// </summary>
    public static bool IsParked(GameObject vehicle) =>
        vehicle.GetComponent<Rigidbody>()!.IsKinematic
        && !vehicle.GetComponent<VehicleController>()!.Enabled
        && !vehicle.GetComponent<VehicleCameraSettings>()!.Enabled;
}
