using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// The two states of a mission vehicle. Parked: its body is held by script and its controller and
/// camera settings are off, so it stays put when touched. Driven: the body is free and both are on.
/// </summary>
public static class VehicleDriving
{
    public static void Drive(GameObject? vehicle) => Set(vehicle, driven: true);

    public static void Park(GameObject? vehicle) => Set(vehicle, driven: false);

    public static bool IsDriven(GameObject vehicle) =>
        vehicle.GetComponent<VehicleController>() is { Enabled: true } && vehicle.GetComponent<Rigidbody>() is { IsKinematic: false };

    private static void Set(GameObject? vehicle, bool driven)
    {
        if (vehicle is null) return;
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.IsKinematic = !driven;
        if (vehicle.GetComponent<VehicleController>() is { } controller) controller.Enabled = driven;
        if (vehicle.GetComponent<VehicleCameraSettings>() is { } camera) camera.Enabled = driven;
    }
}
