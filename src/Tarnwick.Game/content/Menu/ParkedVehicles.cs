using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Content.Menu;

/// <summary>The game's vehicles as props: built as for driving, then held still, since nobody drives in the menu.</summary>
internal static class ParkedVehicles
{
    public static GameObject Build(VehicleEntry entry, Vector3 ground, float yawDegrees)
    {
        var vehicle = entry.Build(ground, EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0)));
        vehicle.Enabled = false;
        if (vehicle.Body is { } body) body.IsKinematic = true;
        return vehicle.GameObject;
    }
}
