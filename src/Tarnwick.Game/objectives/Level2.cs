using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The crusher's finish: it names every body that enters; the first to enter once the crusher has
/// crushed <see cref="counterTarget"/> rocks completes the mission, stopping the crusher dead.
/// It reports once.
/// </summary>
public sealed class Level2 : Component, IObjectiveProgress
{
    /// <summary>The targets of the missions this objective decides, from their records.</summary>
    public static readonly IReadOnlyDictionary<int, int> TargetByMission = MissionCatalog.TargetsOf(MissionGoal.CrushRocks);

    public Crusher? cr;
    public bool flag;
    public int counterTarget;

    public int Done => cr?.counter ?? 0;
    public int Needed => counterTarget;
    public string Counted => "rocks crushed";

    protected override void Start() => counterTarget = ObjectiveRules.TargetFor(TargetByMission, counterTarget);

    protected override void OnTriggerEnter(Collider other)
    {
        World.Log.Info("Name : " + other.Name);
        if (cr!.counter < counterTarget || flag) return;
        flag = true;
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.DeadStop(cr.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
