using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The crusher: start both rollers, then drive into each rock on the road in turn, nearest along
/// first, pushing until it breaks; when none is left ahead, on through the finish.
/// </summary>
public static class CrusherPlan
{
    public const string RockTag = "snowyRock";

    public static IEnumerable<Skill> Work(MissionSight sight, Transform vehicle)
    {
        yield return PlanSteps.Toggle("BottomControls");
        yield return PlanSteps.Toggle("UpperControls");
        var tried = new HashSet<GameObject>();
        while (NextRock(sight, vehicle, tried) is { } rock)
        {
            tried.Add(rock);
            bool Gone() => rock.IsDestroyed || !rock.ActiveInHierarchy;
            yield return new DriveAt(vehicle, () => Gone() ? null : rock.Transform.Position, "the next rock")
            {
                Kmh = 5, Until = Gone, TimeLimit = 45, StuckSeconds = 15,
            };
            if (!Gone()) yield return new Reverse(vehicle, 4) { TimeLimit = 10 };
        }
        foreach (var skill in PlanSteps.ThroughTheFinish(sight, vehicle, 12)) yield return skill;
    }

    /// <summary>The rock on the road nearest along ahead of the vehicle that has not been tried yet.</summary>
    private static GameObject? NextRock(MissionSight sight, Transform vehicle, HashSet<GameObject> tried)
    {
        float here = sight.AlongOf(vehicle.Position);
        return sight.Everything
            .Where(o => o.CompareTag(RockTag) && o.ActiveInHierarchy && !tried.Contains(o))
            .Select(o => (Rock: o, Along: sight.AlongOf(o.Transform.Position)))
            .Where(r => r.Along > here - 3)
            .OrderBy(r => r.Along)
            .Select(r => r.Rock)
            .FirstOrDefault();
    }
}
