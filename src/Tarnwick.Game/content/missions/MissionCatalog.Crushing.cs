/*
 * Builds the missions in which a crusher must break a set number of rocks and then reach a finish.
 * Each parameterless method lays out a road and hands it to Crushing, which places the rocks, has
 * the objective text written from the real counts and returns the record; the method then adds
 * light and scenery to a copy. The catalog's All list calls these methods once, when the class is
 * initialised, and the index each passes must equal its place in that list, because the mission's
 * origin is worked out from it.
 */
using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The crusher's missions: rocks lying across the road, two more than the target, and a finish beyond the last.</summary>
public static partial class MissionCatalog
{
    /// <summary>
    /// A crusher mission: two rocks more than <paramref name="target"/> lie on the road, alternating
    /// sides of the centre, and the finish lies <paramref name="finishBeyond"/> metres past the last.
    /// </summary>
    private static MissionRecord Crushing(int index, int score, int target, float spacing, float finishBeyond, RoadPath road, Func<int, int, string> objective)
    {
        // With target 4 and spacing 16 this gives six rocks, at 30, 46, 62, 78, 94 and 110 m, the
        // first 0.5 m to one side of the centre and the next 0.5 m to the other.
        var rocks = Zigzag(first: 30, spacing, count: target + 2, across: 0.5f);
        return Mission(index, VehicleKind.Crusher, score, MissionGoal.CrushRocks, road, objective(target, rocks.Length))
            with { Target = target, Rocks = rocks, Finish = new Finish(new RoadSpot(rocks[^1].Along + finishBeyond)) };
    }

    private static MissionRecord Quarry()
    {
        // The crusher is parked 6 m along this road, as this is the first mission in All that uses
        // it, so moving the first points moves the parking place too.
        var road = Road(8f, new(0, 0, -80), new(0, 0, -66), new(5, 0, -40), new(2, 0, -10), new(-4, 0.3f, 20), new(0, 0.5f, 50), new(0, 0.5f, 75));
        // The last rock at 110 m puts the finish at 140 m, and the road's points span about 156 m;
        // a higher target or wider spacing needs a longer road.
        return Crushing(1, 600, target: 4, spacing: 16, finishBeyond: 30, road,
            (t, n) => $"Start the crusher's rollers and crush at least {t} of the {n} rocks on the quarry road. Then drive to the finish.")
        with
        {
            Look = MissionLook.BrightNoon with { LandSeed = 23, HillHeight = 10 },
            Scenery = new()
            {
                Trees = 60,
                Cliffs = [new(10, 60, -14f, 7f), new(25, 120, 14f, 7f), new(70, 125, -15f, 7f)],
                Buildings = [new(BuildingKind.Depot, new(148, 16), new(12, 6, 9), -90)],
                Poles = [new(0, 150, -6.5f, 20f)],
            },
        };
    }

    private static MissionRecord BlockedRoad()
    {
        var road = Road(8f, new(-40, 0, -95), new(-40, 0, -80), new(-30, 0.8f, -52), new(-10, 2f, -30), new(10, 3f, -4),
            new(16, 3.5f, 26), new(6, 4f, 56), new(0, 4f, 80), new(0, 4f, 95));
        // Seven rocks end at 30 + 6 × 17 = 132 m, so the finish is at 160 m.
        return Crushing(9, 1400, target: 5, spacing: 17, finishBeyond: 28, road,
            (t, n) => $"Crush at least {t} of the {n} fallen rocks on the forest road. Then drive to the finish beyond them.")
        with
        {
            Look = MissionLook.ClearMorning with { LandSeed = 97, HillHeight = 12, SunAzimuth = 80 },
            Scenery = new()
            {
                Trees = 200,
                Cliffs = [new(40, 110, 14f, 7f)],
                Fences = [new(0, 30, -7.5f)],
                Poles = [new(0, 200, 6.5f, 14f)],
            },
        };
    }

    private static MissionRecord HighPass()
    {
        var road = Road(8f, new(-110, 0, 40), new(-96, 0, 40), new(-70, 1.5f, 34), new(-45, 3.5f, 16), new(-20, 5.5f, 0),
            new(8, 7f, -8), new(36, 8.5f, -4), new(60, 10f, 12), new(84, 11f, 30), new(108, 11.5f, 40), new(126, 11.5f, 44), new(140, 11.5f, 46));
        // Ten rocks end at 30 + 9 × 16 = 174 m, so the finish is at 204 m.
        return Crushing(15, 2000, target: 8, spacing: 16, finishBeyond: 30, road,
            (t, n) => $"Crush at least {t} of the {n} rocks on the high pass. Then drive over the pass to the finish.")
        with
        {
            Look = MissionLook.Dusk with { LandSeed = 151, HillHeight = 16, MountainHeight = 140 },
            Scenery = new()
            {
                Trees = 90,
                Cliffs = [new(20, 90, -14f, 7f), new(110, 190, 14f, 7f)],
                Poles = [new(0, 240, -6f, 10f), new(0, 240, 6f, 10f)],
            },
        };
    }
}
