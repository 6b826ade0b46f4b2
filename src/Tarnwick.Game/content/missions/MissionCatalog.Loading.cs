using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The loading missions: a short road to a yard where the tool stops, the pile of bundles and the parked dumper ahead of it.</summary>
public static partial class MissionCatalog
{
    /// <summary>A loading mission: a yard at the road's end, whose pile holds more bundles than the <paramref name="target"/> loads the dumper needs.</summary>
    private static MissionRecord Loading(int index, VehicleKind vehicle, int score, int target, RoadPath road, Func<int, int, string> objective) =>
        Mission(index, vehicle, score, MissionGoal.LoadDumper, road, objective(target, LoadingYard.Bundles))
        with { Target = target, Yard = new LoadingYard(StopSpot: new RoadSpot(44), WorkSpot: new RoadSpot(48)) };

    private static MissionRecord GravelYard()
    {
        var road = Road(8f, new(0, 0, -60), new(0, 0, -46), new(4, 0, -20), new(2, 0, 6), new(0, 0, 30));
        return Loading(4, VehicleKind.Excavator, 900, target: 3, road,
            (t, n) => $"Drive the excavator to the yellow stop spot. Then tip {t} of the {n} rock bundles from the pile into the dumper with its bucket.")
        with
        {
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
        var road = Road(8f, new(40, 0, -40), new(40, 0, -26), new(30, 0.5f, -4), new(10, 1f, 10), new(-14, 1f, 14));
        return Loading(6, VehicleKind.Excavator, 1100, target: 3, road,
            (t, n) => $"Bring the excavator to the yellow stop spot by the depot. Then load {t} of the {n} rock bundles from the pile into the dumper.")
        with
        {
            Extra = MissionExtra.WorkLights,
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
        var road = Road(9f, new(-30, 0, 60), new(-30, 0, 46), new(-20, 0.5f, 22), new(-4, 1f, 4), new(14, 1f, -6));
        return Loading(11, VehicleKind.SnowCleaner, 1600, target: 2, road,
            (t, n) => $"Drive the cleaner to the yellow stop spot. Then lift {t} of the {n} rock bundles from the pile into the dumper with the crane grab.")
        with
        {
            // The dumper stands a little further off than for the excavator: the cleaner's scoop
            // clears it at the pile, and the grab, lifted, is brought over the bed by driving up.
            Yard = new LoadingYard(StopSpot: new RoadSpot(44), WorkSpot: new RoadSpot(48), DumperAhead: 7.2f),
            Extra = MissionExtra.CraneGrab, WorksCraneGrab = true,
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
