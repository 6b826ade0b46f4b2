using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Vehicles;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The dumper's finish: the dumper's "DumperTrigger" driving in completes the mission and brakes the
/// dumper. No count, no latch. For the HUD it keeps the metres left to drive: along the road when
/// its builder gave it one, else straight to the gate.
/// </summary>
public sealed class Level4 : Component, IObjectiveProgress
{
    public Dumper? dmp;
    /// <summary>The dumper's body, whose arrival finishes.</summary>
    public GameObject? body;
    /// <summary>The road to the finish (in the mission's own frame, this gate's parent's) and how far along it the gate stands.</summary>
    public RoadPath? road;
    public float finishAlong;

    private int left, farthest;
    private bool reached;

    /// <summary>Metres still to drive to the finish line, rounded up.</summary>
    public int MetresLeft => left;
    /// <summary>The farthest the dumper has been from the finish, so the bar counts from the start.</summary>
    public int Needed => farthest;
    public int Done => farthest - left;
    public string Counted => "metres towards the finish";
    public string Line => left > 0 ? $"{left} m to the finish" : "At the finish";

    protected override void Update()
    {
        if (reached || (body ?? dmp?.GameObject) is not { } driven) return;
        var at = driven.Transform.Position;
        float metres = road is null
            ? System.Numerics.Vector3.Distance(at, Transform.Position)
            : finishAlong - road.DistanceAlong(Transform.Parent?.InverseTransformPoint(at) ?? at);
        left = Math.Max(0, (int)MathF.Ceiling(metres));
        farthest = Math.Max(farthest, left);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject != body) return;
        // Its front is at the gate before its middle, from which the metres are measured.
        (reached, left) = (true, 0);
        World.Log.Info(ObjectiveRules.LevelCompleted);
        ObjectiveRules.Brakes(dmp!.GetComponent<VehicleController>());
        MissionReports.Of(World).ReportSuccess();
    }
}
