/*
 * Builds the dumper's missions, which are won either by driving to a finish or by filling the bed
 * under a chute. The driving missions go through Hauling, which measures the finish back from the
 * road's end, so it moves with the road when points are changed. ChuteBay calls Mission directly
 * instead, because it has a loading bay and a target but no finish. Landslides, cliffs and the bay
 * are given as fixed distances from the road's start, so they have to be checked by hand when a
 * road is reshaped.
 */
using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The dumper's missions: haul roads to a finish, two of them past a landslide, and a loading bay under a rock chute.</summary>
public static partial class MissionCatalog
{
    /// <summary>Rocks the bed must take at the chute before the bay lets the dumper go.</summary>
    public const int ChuteTarget = Level6.RocksNeeded;

    /// <summary>A dumper mission decided by reaching the finish, <paramref name="finishFromEnd"/> metres before the road ends.</summary>
    private static MissionRecord Hauling(int index, int score, RoadPath road, float finishFromEnd, string objective) =>
        Mission(index, VehicleKind.Dumper, score, MissionGoal.DriveDumper, road, objective)
        with { Finish = new Finish(new RoadSpot(road.Length - finishFromEnd)) };

    /// <summary>
    /// As the first dumper mission in All, this one also decides where the dumper is parked in the
    /// scene; the later ones are not played from the parking place.
    /// </summary>
    private static MissionRecord HaulRoad()
    {
        // The road is kept in a local because the scenery below is measured from its length: the
        // depot comes 8 m past the finish and the shed 10 m before it, and both follow the road's
        // end.
        var road = Road(8f, new(-120, 0, -90), new(-106, 0, -90), new(-80, 1.5f, -84), new(-52, 3.5f, -66), new(-30, 5f, -40),
            new(-6, 6f, -20), new(22, 6f, -16), new(50, 4.5f, -4), new(72, 3f, 20), new(88, 2f, 50), new(96, 2f, 80), new(100, 2f, 96));
        return Hauling(3, 800, road, finishFromEnd: 14,
            "Drive the dumper along the haul road, over the hill, to the finish gate at the depot.")
        with
        {
            Look = MissionLook.BrightNoon with { LandSeed = 41, HillHeight = 12 },
            Scenery = new()
            {
                Trees = 150,
                Buildings = [new(BuildingKind.Depot, new(road.Length - 6, 17), new(14, 7, 10), -90), new(BuildingKind.Shed, new(road.Length - 24, -15), new(5, 3.5f, 5), 90)],
                Poles = [new(0, 330, 6.5f, 18f)],
                Fences = [new(road.Length - 60, road.Length, -8f)],
            },
        };
    }

    private static MissionRecord LandslidePass()
    {
        var road = Road(8f, new(-110, 0, -30), new(-96, 0, -30), new(-70, 1.5f, -22), new(-44, 3.5f, -6), new(-20, 5f, 10),
            new(6, 6f, 18), new(34, 6.5f, 12), new(60, 7f, 0), new(86, 7.5f, 4), new(104, 7.5f, 20), new(112, 7.5f, 36));
        return Hauling(5, 1000, road, finishFromEnd: 12,
            "Carry the loaded dumper over the mountain road to the finish. If rocks come down, drive round them.")
        with
        {
            // The slide lies 28 m past its trigger, and 6 m to the same side as the cliff, which
            // runs from 112 to 150 m and so stands behind it. Move the three together.
            StartsLoaded = true,
            Landslide = new Landslide(Trigger: 100, Slide: new RoadSpot(128, 6f)),
            Look = MissionLook.ClearMorning with { LandSeed = 59, HillHeight = 16, MountainHeight = 120 },
            Scenery = new()
            {
                Trees = 120,
                Cliffs = [new(112, 150, 12f, 7f)],
                Poles = [new(0, 260, -5.8f, 12f)],
            },
        };
    }

    private static MissionRecord ChuteBay()
    {
        // The bay at 52 m lies inside the cliff's run from 40 to 66 m, where the wall has its full
        // height, as its tapered ends lie outside that run.
        var bay = new LoadingBay(new RoadSpot(52));
        var road = Road(9f, new(-60, 0, -60), new(-60, 0, -46), new(-56, 0.5f, -20), new(-46, 1f, 4), new(-30, 1f, 20), new(-10, 1f, 28), new(10, 1f, 30));
        return Mission(12, VehicleKind.Dumper, 1700, MissionGoal.FillAtChute, road,
            $"Drive the dumper into the loading bay and stand under the chute until {ChuteTarget} rocks have fallen into its bed.")
        with
        {
            // ChuteTarget fills both the objective text above and Target, so the number shown and
            // the number needed cannot differ.
            Target = ChuteTarget, Bay = bay, StartsLoaded = true,
            Look = MissionLook.Dusk with { LandSeed = 127, HillHeight = 10, SunAzimuth = 230 },
            Scenery = new()
            {
                Trees = 110,
                Cliffs = [new(40, 66, 13f, 7f)],
                Buildings = [new(BuildingKind.Depot, new(30, -17), new(12, 6, 9), 90), new(BuildingKind.Shed, new(74, -15), new(5, 3, 5), 90)],
                Poles = [new(0, 110, -6.5f, 14f)],
            },
        };
    }

    private static MissionRecord LongLandslide()
    {
        var road = Road(8f, new(-140, 0, 80), new(-126, 0, 80), new(-100, 2f, 70), new(-80, 4f, 48), new(-70, 6f, 20), new(-52, 8f, -2),
            new(-24, 10f, -10), new(4, 11.5f, -4), new(24, 13f, 16), new(48, 14.5f, 26), new(74, 15.5f, 18), new(92, 16f, -6),
            new(112, 16.5f, -28), new(134, 16.5f, -36), new(150, 16.5f, -36));
        return Hauling(14, 1900, road, finishFromEnd: 12,
            "Carry the loaded dumper over the long, steep mountain road to the finish, round any landslide on the way.")
        with
        {
            // The trigger is again 28 m before the slide, here on the negative side with the 180
            // to 230 m cliff behind it; the other cliff stands on the opposite side, well before
            // the trigger.
            StartsLoaded = true,
            Landslide = new Landslide(Trigger: 170, Slide: new RoadSpot(198, -6f), Rocks: 14),
            Look = MissionLook.Blizzard with { LandSeed = 149, HillHeight = 20, MountainHeight = 150 },
            Scenery = new()
            {
                Trees = 130,
                Cliffs = [new(180, 230, -12f, 7f), new(60, 110, 13f, 7f)],
                Poles = [new(0, 360, 5.8f, 10f), new(0, 360, -5.8f, 10f)],
            },
        };
    }
}
