namespace Tarnwick.Driver;

/// <summary>The snow roller: lower the drum and roll the snowy lane from end to end, through the finish gate.</summary>
public static class RollerPlan
{
    public static IEnumerable<Skill> Work(MissionSight sight, Tarnwick.Engine.Transform vehicle)
    {
        yield return PlanSteps.HoldTool("OnPressed_Down", 3);
        foreach (var skill in PlanSteps.ThroughTheFinish(sight, vehicle, 10)) yield return skill;
    }
}
