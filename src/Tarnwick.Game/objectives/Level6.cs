using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// The loading bay: while the dumper's "DumperTrigger" stands in it, the first physics step in
/// which the bed has taken <see cref="RocksNeeded"/> rocks completes the mission and brakes the
/// dumper. Arriving alone does nothing; the count may be reached while the dumper waits. Once.
/// </summary>
public sealed class Level6 : Component, IObjectiveProgress
{
    public const int RocksNeeded = 22;

    public Dumper? dmp;
    public DumperRocksCounter? drc;
    public bool flag;
    /// <summary>The dumper's body, which must stand in the bay.</summary>
    public GameObject? body;

    public int Done => Math.Min(drc?.counter ?? 0, RocksNeeded);
    public int Needed => RocksNeeded;
    public string Counted => "rocks in the bed";

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject != body || drc!.counter < RocksNeeded || flag) return;
        flag = true;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.Brakes(dmp!.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
