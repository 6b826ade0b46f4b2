using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The snow roller's finish: once the drum has rolled <see cref="counterTarget"/> road pieces,
/// the roller's body ("Roller") driving through it completes the mission and brakes the
/// "Snow Roller". Every such entry reports again; there is no latch.
/// </summary>
public sealed class Level1 : Component, IObjectiveProgress
{
    /// <summary>The targets of the missions this objective decides, from their records.</summary>
    public static readonly IReadOnlyDictionary<int, int> TargetByMission = MissionCatalog.TargetsOf(MissionGoal.RollRoad);

    public RollerControl? rc;
    public int counterTarget;
    /// <summary>The roller's body, whose arrival finishes, and the roller it brakes.</summary>
    public GameObject? body;
    public VehicleController? roller;

    public int Done => rc?.counter ?? 0;
    public int Needed => counterTarget;
    public string Counted => "road pieces rolled";

    protected override void Start() => counterTarget = ObjectiveRules.TargetFor(TargetByMission, counterTarget);

    protected override void OnTriggerEnter(Collider other)
    {
        if (rc!.counter < counterTarget || other.GameObject != body) return;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.Brakes(roller);
        MissionReports.Of(World).ReportSuccess();
    }
}
