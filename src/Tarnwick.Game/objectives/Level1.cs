using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// The snow roller's finish: once the drum has rolled <see cref="counterTarget"/> road pieces,
/// the roller's drum ("Roller") driving through it completes the mission and brakes the
/// "Snow Roller". Every such entry reports again; there is no latch.
/// </summary>
public sealed class Level1 : Component, IObjectiveProgress
{
    /// <summary>The names the roller's drum and the roller go by, from the vehicle catalog.</summary>
    public static string RollerBody => VehicleCatalog.SnowRoller.BodyName;
    public static string RollerVehicle => VehicleCatalog.SnowRoller.ObjectName;
    /// <summary>The targets of the missions this objective decides, from their records.</summary>
    public static readonly IReadOnlyDictionary<int, int> TargetByMission = MissionCatalog.TargetsOf(MissionGoal.RollRoad);

    public RollerControl? rc;
    public int counterTarget;

    public int Done => rc?.counter ?? 0;
    public int Needed => counterTarget;
    public string Counted => "road pieces rolled";

    protected override void Start() => counterTarget = ObjectiveRules.TargetFor(TargetByMission, counterTarget);

    protected override void OnTriggerEnter(Collider other)
    {
        if (rc!.counter < counterTarget || other.Name != RollerBody) return;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        World.Find(RollerVehicle)!.GetComponent<VehicleController>()!.Handbrake = 1;
        World.Find(RollerVehicle)!.GetComponent<VehicleController>()!.Brake = 1;
        MissionReports.Of(World).ReportSuccess();
    }
}
