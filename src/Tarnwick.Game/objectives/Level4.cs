using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>The dumper's finish: the dumper's "DumperTrigger" driving in completes the mission and brakes the dumper. No count, no latch.</summary>
public sealed class Level4 : Component
{
    public Dumper? dmp;
    /// <summary>The dumper's body, whose arrival finishes.</summary>
    public GameObject? body;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject != body) return;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.Brakes(dmp!.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
