using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The snow cleaner: for each loose rock in turn (nearest along the road first), come up behind it
/// in the free lane, line up with its zone and push it in; back off and go round the rocks already
/// delivered; when no rock is left to push, drive to the finish in the free lane.
/// </summary>
public static class CleanerPlan
{
    /// <summary>Metres behind a rock, on the zone's line, where the push starts.</summary>
    private const float LineUpBehind = 7f;
    /// <summary>Goes at one rock before leaving it for the next.</summary>
    private const int Tries = 5;
    /// <summary>
    /// Metres between the rocks' lane and the lane that passes them: a delivered rock stops where it
    /// met its zone, anywhere across the zone's width, so the vehicle passes a zone's width away.
    /// </summary>
    private const float PassingGap = 4.6f;
    /// <summary>Metres from the middle of the vehicle's way to a rock's middle for it to pass by.</summary>
    private const float PassingClearance = 2.6f;

    public static IEnumerable<Skill> Work(MissionSight sight, Transform vehicle)
    {
        var given = new Dictionary<GameObject, int>();
        // The objective says how many rocks are wanted; a used zone disappears, so they are counted off.
        var zones = sight.All("Drop Zones").SelectMany(z => z.Transform.Children).Select(c => c.GameObject).ToList();
        int Delivered() => zones.Count(z => !z.ActiveSelf);
        while (Delivered() < sight.Record.Target && Next(sight, vehicle, given) is var (rock, zone))
        {
            given[rock] = given.GetValueOrDefault(rock) + 1;
            // Back off far enough to come round behind the rock again, in line with its zone.
            float behind = sight.AlongOf(rock.Transform.Position) - LineUpBehind - 3;
            yield return new Reverse(vehicle, 14) { AtLeast = 6, Until = () => sight.AlongOf(vehicle.Position) < behind, TimeLimit = 15 };
            var route = Approach(sight, vehicle, rock.Transform.Position, zone.Transform.Position);
            yield return new DriveRoute(vehicle, route, $"behind {rock.Name}") { CruiseKmh = 10, Within = 1.5f, TimeLimit = 60 };
            yield return new PushRock(vehicle, rock, zone.Transform)
            {
                Delivered = () => !rock.CompareTag(CrusherPlan.RockTag) || !zone.ActiveInHierarchy, TimeLimit = 40,
            };
        }
        yield return new Reverse(vehicle, 6) { TimeLimit = 10 };
        foreach (var skill in PlanSteps.ThroughTheFinish(sight, vehicle, 12, FreeLane(sight))) yield return skill;
    }

    /// <summary>The next rock still to deliver (a few tries each) and the open zone ahead of it.</summary>
    private static (GameObject Rock, GameObject Zone)? Next(MissionSight sight, Transform vehicle, Dictionary<GameObject, int> given)
    {
        var zones = sight.All("Drop Zones").SelectMany(z => z.Transform.Children).Select(c => c.GameObject)
            .Where(z => z.ActiveInHierarchy).ToList();
        if (zones.Count == 0) return null;
        float here = sight.AlongOf(vehicle.Position);
        var rock = sight.Everything
            .Where(o => o.CompareTag(CrusherPlan.RockTag) && o.ActiveInHierarchy && given.GetValueOrDefault(o) < Tries)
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
        var lane = PassingLane(sight, rock);
        var points = new List<Vector3>();
        for (float along = here + 3; along < startAlong - 7; along += 3) points.Add(sight.Point(along, lane(along)));
        points.Add(start);
        points.Add(rock - line * (LineUpBehind - 2));
        return new Route(points);
    }

    /// <summary>
    /// The way past every rock but the one to push (those delivered, and any pushed astray): the
    /// lane nearest the rocks' own that keeps clear of them where they lie now.
    /// </summary>
    private static Func<float, float> PassingLane(MissionSight sight, Vector3 target)
    {
        float rocksLane = sight.Record.Rocks[0].Across;
        float away = -MathF.Sign(rocksLane);
        var others = sight.All("Rocks").SelectMany(g => g.Transform.Children).Select(c => c.GameObject)
            .Where(r => r.ActiveInHierarchy && Flat.Distance(r.Transform.Position, target) > 0.5f)
            .Select(r => r.Transform.Position).ToList();
        // As near the rocks' lane as clears the rocks lying there, so the swerve back behind the next one is short.
        float[] lanes = [rocksLane + away * PassingClearance, rocksLane + away * (PassingClearance + 1), rocksLane + away * PassingGap, rocksLane + away * (PassingGap + 1.5f)];
        return sight.ClearLane(others, lanes, PassingClearance);
    }

    /// <summary>
    /// The way past the rocks: far enough towards the road's middle from their lane that the
    /// vehicle clears the rocks already sitting in their zones, and no farther, so going back into
    /// the rocks' lane behind the next one is a short swerve and the push starts straight.
    /// </summary>
    private static Func<float, float> FreeLane(MissionSight sight)
    {
        float rocks = sight.Record.Rocks.Count > 0 ? sight.Record.Rocks[0].Across : -3f;
        float lane = rocks - MathF.Sign(rocks) * PassingGap;
        return _ => lane;
    }
}
