using Tarnwick.Engine;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// The vehicle driven in a world: the one whose camera settings were switched on last. The driving
/// camera follows it and the driving controls steer its controller.
/// </summary>
public static class DrivenVehicle
{
    public static VehicleCameraSettings? Settings(World world) => EnabledComponents<VehicleCameraSettings>.Of(world).Latest;

    /// <summary>The controller on the driven vehicle, when it is enabled.</summary>
    public static VehicleController? Controller(World world) =>
        Settings(world)?.GetComponent<VehicleController>() is { IsActiveAndEnabled: true } c ? c : null;
}
