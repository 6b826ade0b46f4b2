using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The snow cleaner's missions: loose rocks in the left lane of a wide road, each with its drop
/// zone a few metres further along the same lane, so a rock is pushed straight ahead into its zone
/// and the right lane stays free to pass the rocks already delivered.
/// </summary>
public static partial class MissionCatalog
{
    /// <summary>
    /// Negative across is the left side. RockToZone must stay below the rock spacing of 28; at 10
    /// it leaves 18 between a zone and the next rock.
    /// </summary>
    private const float WorkLane = -3.5f, RockToZone = 10f;

    /// <summary>
    /// Copies each spot and changes only Along, so zone i lies in the lane of rock i, straight
    /// ahead of it: a rock at 28 gets its zone at 38. The rocks themselves keep their places.
    /// </summary>
    private static RoadSpot[] ZonesAhead(RoadSpot[] rocks) => rocks.Select(r => r with { Along = r.Along + RockToZone }).ToArray();

    /// <summary>A snow cleaner mission: two rocks more than <paramref name="target"/> in the work lane, each with its zone ahead, and the finish past the last zone.</summary>
    private static MissionRecord Cleaning(int index, int score, int target, RoadPath road, Func<int, int, string> objective)
    {
        var rocks = Every(first: 28, spacing: 28, count: target + 2, across: WorkLane);
        return Mission(index, VehicleKind.SnowCleaner, score, MissionGoal.DeliverRocks, road, objective(target, rocks.Length))
            with { Target = target, Rocks = rocks, DropZones = ZonesAhead(rocks), Finish = new Finish(new RoadSpot(rocks[^1].Along + RockToZone + 24)) };
    }

    private static MissionRecord FarmTrack()
    {
        var road = Road(12f, new(-20, 0, -110), new(-20, 0, -96), new(-12, 0, -66), new(0, 0.4f, -30), new(6, 0.8f, 10),
            new(2, 1f, 50), new(-6, 1f, 80), new(-4, 1f, 105), new(0, 1f, 120));
        return Cleaning(2, 700, target: 4, road,
            (t, n) => $"Push at least {t} of the {n} rocks on the farm track into the green drop zones ahead of them, one to a zone. Then drive to the finish.")
        with
        {
            Look = MissionLook.BrightNoon with { LandSeed = 37, HillHeight = 7 },
            Scenery = new()
            {
                Trees = 90,
                Buildings = [new(BuildingKind.Barn, new(60, 20), new(14, 8, 10), -90), new(BuildingKind.House, new(90, 19), new(9, 5.5f, 7), -90),
                    new(BuildingKind.Shed, new(150, -18), new(5, 3, 4), 90)],
                Fences = [new(10, 200, 10f, 4f), new(40, 120, -10f, 4f)],
            },
        };
    }

    private static MissionRecord ForestClearing()
    {
        var road = Road(12f, new(60, 0, -110), new(60, 0, -96), new(50, 0.5f, -68), new(30, 1.5f, -40), new(12, 2f, -10),
            new(8, 2.4f, 24), new(18, 2.6f, 56), new(24, 2.6f, 90), new(24, 2.6f, 110));
        return Cleaning(7, 1200, target: 4, road,
            (t, n) => $"Push at least {t} of the {n} rocks on the forest road into the green drop zones ahead of them. Then drive to the finish.")
        with
        {
            Extra = MissionExtra.CraneGrab,
            Look = MissionLook.Overcast with { LandSeed = 71, HillHeight = 12, Snowfall = true },
            Scenery = new() { Trees = 260, Poles = [new(0, 220, 8f, 16f)] },
        };
    }

    private static MissionRecord RiverRoad()
    {
        var road = Road(12f, new(-100, 0, 20), new(-86, 0, 20), new(-60, 0.5f, 10), new(-30, 1f, -6), new(0, 1.5f, -10),
            new(30, 2f, -2), new(60, 2.5f, 14), new(90, 3f, 24), new(112, 3f, 26), new(126, 3f, 26));
        return Cleaning(10, 1500, target: 5, road,
            (t, n) => $"Push at least {t} of the {n} rocks on the river road into the green drop zones, one to a zone. Then drive to the finish.")
        with
        {
            Extra = MissionExtra.CraneGrab,
            Look = MissionLook.ClearMorning with { LandSeed = 103, HillHeight = 9, SunAzimuth = 200 },
            Scenery = new()
            {
                Trees = 150,
                Fences = [new(0, 230, 9.5f, 3f)],
                Buildings = [new(BuildingKind.House, new(120, -18), new(9, 5, 7), 90)],
            },
        };
    }
}
