using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// Each vehicle's tool view: the camera beside the working part (the door side, a little behind
/// and above), looking at it, so the drum on the snow, the rock in the rollers or the bucket over
/// the pile is in sight rather than behind the vehicle's body.
/// </summary>
internal static class ToolView
{
    private static readonly Vector3 Beside = new(-6.5f, 2.8f, -2.5f);

    /// <param name="part">The working part, as built (its pose at rest).</param>
    /// <param name="rightStickWorksTool">The tool's second and third parts take the right stick, so it leaves the view alone.</param>
    public static void Frame(VehicleController vehicle, Transform part, string name, bool rightStickWorksTool = false, Vector3? beside = null)
    {
        var settings = vehicle.GetComponent<VehicleCameraSettings>()!;
        var at = vehicle.Transform.InverseTransformPoint(part.Position);
        settings.ToolViewAt = at;
        settings.ToolViewFrom = at + (beside ?? Beside);
        settings.ToolViewName = name;
        settings.RightStickTurnsView = !rightStickWorksTool;
    }
}
