using Tarnwick.Engine;

namespace Tarnwick.Game.Driver;

/// <summary>The loading tools: drive into the stop spot, then take each bundle from the pile and tip it into the parked dumper.</summary>
public static class LoadingPlan
{
    public static IEnumerable<Skill> Work(MissionSight sight, Transform vehicle)
    {
        if (sight.One("Stop Spot") is not { } spot) yield break;
        yield return new DriveRoute(vehicle, sight.RoadAhead(vehicle, sight.AlongOf(spot.Transform.Position) + 1), "the stop spot")
        {
            CruiseKmh = 8, StopAtEnd = false, Within = 1f, TimeLimit = 120,
        };
        yield return new StopVehicle(vehicle) { TimeLimit = 10 };
    }
}
