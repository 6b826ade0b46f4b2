/*
 * Describes the missions in which a vehicle drives to a stop spot and rock bundles go from a pile
 * into a parked dumper. Each method lays out a road, hands it to Mission, which works out the
 * origin and start poses, and then adds the target, yard, look and scenery in a with expression.
 * The methods run while All is being initialised, and the index each one passes must equal its
 * position in that list.
 */
using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The loading missions: a short road to a yard where the tool stops, the pile of bundles and the parked dumper ahead of it.</summary>
public static partial class MissionCatalog
{
    /// <summary>Loads the tool must tip into the dumper; the fifth completes the mission.</summary>
    public const int BundleTarget = LoadingYard.Bundles;

    /// <summary>
    /// A property is evaluated at each use, whereas a static field might not be set yet when All's
    /// initialiser calls these methods. Both spots are distances along the road: from its start at
    /// 6 the vehicle drives 38 metres to the stop at 44, and the work spot is 4 metres further on.
    /// </summary>
    private static LoadingYard RoadEndYard => new(StopSpot: new RoadSpot(44), WorkSpot: new RoadSpot(48));

    private static MissionRecord GravelYard()
    {
        var road = Road(8f, new(0, 0, -60), new(0, 0, -46), new(4, 0, -20), new(2, 0, 6), new(0, 0, 30));
        return Mission(4, VehicleKind.Excavator, 900, MissionGoal.LoadDumper, road,
            $"Drive the excavator to the yellow stop spot. Then tip all {BundleTarget} rock bundles from the pile into the dumper with its bucket.")
        with
        {
            Target = BundleTarget, Yard = RoadEndYard,
            Look = MissionLook.BrightNoon with { LandSeed = 53, HillHeight = 9 },
            Scenery = new()
            {
                Trees = 90,
                Cliffs = [new(30, 70, 16f, 7f)],
                Buildings = [new(BuildingKind.Depot, new(40, -18), new(12, 6, 9), 90)],
                Fences = [new(0, 40, 7.5f)],
            },
        };
    }

    private static MissionRecord DepotYard()
    {
        // The road climbs to 1 metre, yet the yard stays flat because Ground levels its pad to the
        // road's height at the work spot.
        var road = Road(8f, new(40, 0, -40), new(40, 0, -26), new(30, 0.5f, -4), new(10, 1f, 10), new(-14, 1f, 14));
        return Mission(6, VehicleKind.Excavator, 1100, MissionGoal.LoadDumper, road,
            $"Bring the excavator to the yellow stop spot by the depot. Then load all {BundleTarget} rock bundles from the pile into the dumper.")
        with
        {
            Target = BundleTarget, Yard = RoadEndYard,
            Look = MissionLook.Dusk with { LandSeed = 67, HillHeight = 11 },
            Scenery = new()
            {
                Trees = 120,
                Buildings = [new(BuildingKind.Depot, new(20, 18), new(14, 7, 10), -90), new(BuildingKind.Shed, new(34, -16), new(5, 3, 4), 90)],
                Poles = [new(0, 60, -6.5f, 15f)],
            },
        };
    }

    private static MissionRecord CraneYard()
    {
        const int target = 2;
        // The width also sizes the stop spot: 9 metres gives a marking 8 metres wide.
        var road = Road(9f, new(-30, 0, 60), new(-30, 0, 46), new(-20, 0.5f, 22), new(-4, 1f, 4), new(14, 1f, -6));
        return Mission(11, VehicleKind.SnowCleaner, 1600, MissionGoal.LoadDumper, road,
            $"Drive the cleaner to the yellow stop spot. Then lift all {BundleTarget} rock bundles from the pile into the dumper with the crane grab.")
        with
        {
            Target = target, Yard = RoadEndYard,
            Look = MissionLook.Overcast with { LandSeed = 113, HillHeight = 12 },
            Scenery = new()
            {
                Trees = 140,
                Cliffs = [new(30, 60, -15f, 7f)],
                Buildings = [new(BuildingKind.Shed, new(40, 16), new(5, 3.5f, 5), -90)],
            },
        };
    }
}
