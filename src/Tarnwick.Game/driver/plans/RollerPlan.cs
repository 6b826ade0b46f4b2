namespace Tarnwick.Game.Driver;

/// <summary>The snow roller: lower the drum and roll the snowy lane from end to end, through the finish gate.</summary>
public static class RollerPlan
{
    public static IEnumerable<Skill> Work(MissionSight sight, Tarnwick.Engine.Transform vehicle)
    {
        yield return PlanSteps.HoldTool("OnPressed_Down", 3);
        if (sight.One("Finish") is not { } finish) yield break;
        float through = sight.AlongOf(finish.Transform.Position) + 6;
        yield return new DriveRoute(vehicle, sight.RoadAhead(vehicle, through), "the finish gate")
        {
            CruiseKmh = 10, StopAtEnd = false, Within = 1.5f, TimeLimit = 200,
        };
        foreach (var skill in PlanSteps.HoldUntilTheEnd(vehicle, sight.Senses)) yield return skill;
    }
}
