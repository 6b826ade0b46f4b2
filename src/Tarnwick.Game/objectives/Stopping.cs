using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>How an objective stops the vehicle that met it: handbrake and brake full on, and for some a dead stop as well.</summary>
internal static class Stopping
{
    public const string LevelCompleted = "Level Completed...";

    public static void Brakes(VehicleController? controller)
    {
        if (controller is null) return;
        controller.Handbrake = 1;
        controller.Brake = 1;
    }

    public static void DeadStop(VehicleController? controller)
    {
        if (controller is null) return;
        controller.CurrentSpeed = 0;
        Brakes(controller);
    }
}
