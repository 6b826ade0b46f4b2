using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game;

/// <summary>The dumper's finish: the dumper's "DumperTrigger" driving in completes the mission and brakes the dumper. No count, no latch.</summary>
public sealed class Level4 : Component
{
    public static string DumperBody => VehicleCatalog.Dumper.BodyName;

    public Dumper? dmp;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != DumperBody) return;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.Brakes(dmp!.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
