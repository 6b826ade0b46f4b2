using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The dumper: along the road to the finish, keeping to whichever part of the road is clear of
/// rocks (after a landslide, the far lane); or up the road into the loading bay, to stand under
/// the chute until the bed is full.
/// </summary>
public static class DumperPlan
{
    /// <summary>Where on the road to drive: the centre, or either lane.</summary>
    private static readonly float[] Lanes = [0f, -2.5f, 2.5f];
    private const float Clearance = 3f;

    public static IEnumerable<Skill> ToFinish(MissionSight sight, Transform vehicle)
    {
        if (sight.One("Landslide Trigger") is { } slide)
        {
            // Up to the slope that is about to come down; it holds the vehicle while it falls.
            float beyond = sight.AlongOf(slide.Transform.Position) + 4;
            yield return new DriveRoute(vehicle, sight.RoadAhead(vehicle, beyond), "the landslide") { CruiseKmh = 20, StopAtEnd = false, TimeLimit = 120 };
            yield return new StopVehicle(vehicle) { TimeLimit = 10 };
            yield return new HoldKeys("wait for the slope to settle", InputAction.Handbrake) { Seconds = 6 };
        }
        foreach (var skill in PlanSteps.ThroughTheFinish(sight, vehicle, 22, ClearLane(sight))) yield return skill;
    }

    public static IEnumerable<Skill> UnderTheChute(MissionSight sight, Transform vehicle)
    {
        if (sight.One("Loading Bay") is not { } bay) yield break;
        yield return new DriveRoute(vehicle, sight.RoadAhead(vehicle, sight.AlongOf(bay.Transform.Position)), "the loading bay")
        {
            CruiseKmh = 12, Within = 1f, TimeLimit = 120,
        };
        foreach (var skill in PlanSteps.HoldUntilTheEnd(vehicle, sight.Senses)) yield return skill;
    }

    /// <summary>For each point along the road, the lane (centre first) clearest of the rocks lying there now.</summary>
    private static Func<float, float> ClearLane(MissionSight sight)
    {
        var rocks = sight.Everything.Where(o => o.CompareTag(CrusherPlan.RockTag) && o.ActiveInHierarchy)
            .Select(o => o.Transform.Position).ToList();
        return sight.ClearLane(rocks, Lanes, Clearance);
    }
}
