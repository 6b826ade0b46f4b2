using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The snow cleaner's finish: once <see cref="counterTarget"/> rocks lie in drop zones, the
/// cleaner's body ("MainControl") driving in completes the mission and stops it dead. No latch.
/// </summary>
public sealed class Level3 : Component, IObjectiveProgress
{
    /// <summary>The targets of the missions this objective decides, from their records.</summary>
    public static readonly IReadOnlyDictionary<int, int> TargetByMission = MissionCatalog.TargetsOf(MissionGoal.DeliverRocks);

    public Cleaner? cl;
    public int counterTarget;
    /// <summary>The cleaner's body, whose arrival finishes.</summary>
    public GameObject? body;

    public int Done => cl?.counter ?? 0;
    public int Needed => counterTarget;
    public string Counted => "rocks delivered";

    protected override void Start() => counterTarget = ObjectiveRules.TargetFor(TargetByMission, counterTarget);

    protected override void OnTriggerEnter(Collider other)
    {
        if (cl!.counter < counterTarget || other.GameObject != body) return;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.DeadStop(cl.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
