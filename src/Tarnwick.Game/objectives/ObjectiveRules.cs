using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>What the objectives share: their targets by mission, and how they stop the vehicle that met them (handbrake and brake full on, for some a dead stop as well).</summary>
internal static class ObjectiveRules
{
    public const string LevelCompleted = "Level Completed...";

    /// <summary>The mission's own target where the table has one for the mission being played, else the authored one.</summary>
    public static int TargetFor(IReadOnlyDictionary<int, int> byMission, int authored) =>
        byMission.TryGetValue(General.CurrentLevel, out int target) ? target : authored;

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
