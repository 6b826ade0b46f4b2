using System.Runtime.CompilerServices;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// The vehicles of a world whose camera settings are switched on, latest last: the driving camera
/// follows the latest one and the driving controls steer its controller.
/// </summary>
public sealed class DrivenVehicles
{
    private static readonly ConditionalWeakTable<World, DrivenVehicles> all = new();
    private readonly List<VehicleCameraSettings> enabled = new();

    public static DrivenVehicles Of(World world) => all.GetValue(world, static _ => new DrivenVehicles());

    public VehicleCameraSettings? Current => enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>The controller on the current vehicle, when it is enabled.</summary>
    public VehicleController? Controller => Current?.GetComponent<VehicleController>() is { IsActiveAndEnabled: true } c ? c : null;

    internal void Enabled(VehicleCameraSettings settings)
    {
        enabled.Remove(settings);
        enabled.Add(settings);
    }

    internal void Disabled(VehicleCameraSettings settings) => enabled.Remove(settings);
}
