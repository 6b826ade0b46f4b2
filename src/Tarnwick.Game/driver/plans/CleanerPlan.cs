using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Driver;

/// <summary>
/// The snow cleaner: for each loose rock in turn (nearest along the road first), come up behind it
/// in the free lane, line up with its zone and push it in; back off and go round the rocks already
/// delivered; when no rock is left to push, drive to the finish in the free lane.
/// </summary>
public static class CleanerPlan
{
    /// <summary>Metres behind a rock, on the zone's line, where the push starts.</summary>
    private const float LineUpBehind = 7f;

    public static IEnumerable<Skill> Work(MissionSight sight, Transform vehicle)
    {
        var given = new Dictionary<GameObject, int>();
        while (Next(sight, vehicle, given) is var (rock, zone))
        {
            given[rock] = given.GetValueOrDefault(rock) + 1;
            yield return new Reverse(vehicle, 3) { TimeLimit = 8 };
            var route = Approach(sight, vehicle, rock.Transform.Position, zone.Transform.Position);
            yield return new DriveRoute(vehicle, route, $"behind {rock.Name}") { CruiseKmh = 8, Within = 1.5f, TimeLimit = 60 };
            yield return new PushRock(vehicle, rock, zone.Transform)
            {
                Delivered = () => !rock.CompareTag(CrusherPlan.RockTag) || !zone.ActiveInHierarchy, TimeLimit = 40,
            };
        }
        yield return new Reverse(vehicle, 3) { TimeLimit = 8 };
        foreach (var skill in PlanSteps.ThroughTheFinish(sight, vehicle, 12, FreeLane(sight))) yield return skill;
    }

    /// <summary>The next rock still to deliver (three tries each) and the open zone ahead of it.</summary>
    private static (GameObject Rock, GameObject Zone)? Next(MissionSight sight, Transform vehicle, Dictionary<GameObject, int> given)
    {
        var zones = sight.All("Drop Zones").SelectMany(z => z.Transform.Children).Select(c => c.GameObject)
            .Where(z => z.ActiveInHierarchy).ToList();
        if (zones.Count == 0) return null;
        float here = sight.AlongOf(vehicle.Position);
        var rock = sight.Everything
            .Where(o => o.CompareTag(CrusherPlan.RockTag) && o.ActiveInHierarchy && given.GetValueOrDefault(o) < 3)
            .Select(o => (Rock: o, Along: sight.AlongOf(o.Transform.Position)))
            .Where(r => r.Along > here - 6)
            .OrderBy(r => r.Along).FirstOrDefault();
        if (rock.Rock is null) return null;
        var zone = zones.Select(z => (Zone: z, Along: sight.AlongOf(z.Transform.Position)))
            .Where(z => z.Along > rock.Along).OrderBy(z => z.Along).FirstOrDefault().Zone;
        return zone is null ? null : (rock.Rock, zone);
    }

    /// <summary>Along the free lane, then across to a point behind the rock on the line from its zone.</summary>
    private static Route Approach(MissionSight sight, Transform vehicle, Vector3 rock, Vector3 zone)
    {
        var line = Vector3.Normalize(Flat.Of(zone - rock));
        var start = rock - line * LineUpBehind;
        float startAlong = sight.AlongOf(start);
        float here = sight.AlongOf(vehicle.Position);
        var lane = FreeLane(sight);
        var points = new List<Vector3>();
        for (float along = here + 3; along < startAlong - 7; along += 3) points.Add(sight.Point(along, lane(along)));
        points.Add(start);
        points.Add(rock - line * (LineUpBehind - 2));
        return new Route(points);
    }

    /// <summary>The lane away from the rocks: the side of the road the rocks and zones are not on.</summary>
    private static Func<float, float> FreeLane(MissionSight sight)
    {
        float rocksSide = sight.Record.Rocks.Count > 0 ? MathF.Sign(sight.Record.Rocks[0].Across) : -1;
        float offset = sight.Record.Road.Width / 4;
        return _ => -rocksSide * offset;
    }
}
