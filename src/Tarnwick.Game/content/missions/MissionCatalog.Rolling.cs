/*
 * Builds the snow roller's missions, in which enough of a grid of snow pieces must be rolled flat
 * before the drive through a gate. Each parameterless method first describes the snow, then the
 * road under it, and passes both to Rolling, which takes the piece count for the text and the
 * gate's place from the snow, not from the road. The road must therefore be long enough for the
 * snow, the 9 m to the gate and some room beyond. Light and scenery are added last, to a copy of
 * the record that keeps the target, snow and finish.
 */
using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The snow roller's missions: snowed-in roads whose pieces the drum rolls flat, each ending at a gate.</summary>
public static partial class MissionCatalog
{
    /// <summary>A snow roller mission: roll <paramref name="target"/> of the snow's pieces, then drive through the gate just past the snow.</summary>
    private static MissionRecord Rolling(int index, int score, int target, SnowCover snow, RoadPath road, Func<int, int, string> objective) =>
        Mission(index, VehicleKind.SnowRoller, score, MissionGoal.RollRoad, road, objective(target, snow.PieceCount))
        with { Target = target, Snow = snow, Finish = new Finish(new RoadSpot(snow.EndAlong + 9)) };

    /// <summary>
    /// Index 0 puts this mission at the scene's origin, and as the first one with a snow roller it
    /// also sets where that vehicle is parked.
    /// </summary>
    private static MissionRecord VillageLane()
    {
        // Three columns by 110 rows make 330 pieces, covering a strip 3.6 m wide. The snow starts
        // at 14 m, 8 m ahead of the vehicle's start.
        var snow = new SnowCover(Columns: 3, Rows: 110, PieceWidth: 1.2f, PieceLength: 1.5f, StartAlong: 14f);
        var road = Road(7f, new(0, 0, -100), new(0, 0, -86), new(3, 0, -60), new(8, 0.3f, -30), new(6, 0.6f, 0), new(-2, 0.8f, 30),
            new(-6, 0.8f, 60), new(-2, 0.8f, 85), new(0, 0.8f, 100), new(0, 0.8f, 115));
        // A target of 270 leaves 60 of the 330 pieces to spare. The rows cover 110 × 1.5 = 165 m,
        // from 14 to 179 m, so the gate is at 188 m, on a road whose points span about 217 m.
        return Rolling(0, 500, target: 270, snow, road,
            (t, n) => $"Lower the snow roller's drum and roll the village lane flat: at least {t} of its {n} snowy pieces. Then drive through the finish gate.")
        with
        {
            Look = MissionLook.ClearMorning with { LandSeed = 11, HillHeight = 6 },
            Scenery = new()
            {
                Trees = 110,
                Buildings =
                [
                    new(BuildingKind.House, new(32, -15), new(8, 5, 7), 90), new(BuildingKind.House, new(48, 15), new(9, 5.5f, 7), -90),
                    new(BuildingKind.Shed, new(62, -12), new(4, 3, 4), 80), new(BuildingKind.House, new(78, -16), new(8, 6, 8), 90),
                    new(BuildingKind.House, new(96, 15), new(10, 5, 7), -90), new(BuildingKind.House, new(122, -15), new(8, 5, 7), 90),
                    new(BuildingKind.Shed, new(136, 12), new(4, 3, 5), -100), new(BuildingKind.House, new(150, 16), new(9, 6, 8), -90),
                    new(BuildingKind.Barn, new(172, -20), new(14, 8, 10), 90),
                ],
                Fences = [new(20, 70, -8.5f), new(100, 145, 8.5f), new(150, 185, -8.5f)],
                Poles = [new(0, 200, 6f, 25f)],
            },
        };
    }

    private static MissionRecord HillRoad()
    {
        // The same 330 pieces as on the village lane, but each 0.1 m longer, so the snow covers
        // 176 m and ends at 190 m.
        var snow = new SnowCover(Columns: 3, Rows: 110, PieceWidth: 1.2f, PieceLength: 1.6f, StartAlong: 14f);
        var road = Road(7.5f, new(-60, 0, -115), new(-60, 0, -100), new(-52, 0.8f, -72), new(-28, 2.2f, -52), new(0, 3.6f, -46),
            new(24, 5f, -32), new(34, 6.2f, -4), new(26, 7.2f, 26), new(2, 7.8f, 42), new(-18, 8f, 62), new(-24, 8f, 88), new(-20, 8f, 110), new(-18, 8f, 122));
        // The gate comes at 199 m, and 45 pieces may be left unrolled. The target must stay at or
        // below the piece count, or the mission could not be finished.
        return Rolling(8, 1300, target: 285, snow, road,
            (t, n) => $"Roll the hill road flat with the snow roller: at least {t} of its {n} snowy pieces. Then drive through the gate at the top.")
        with
        {
            Look = MissionLook.BrightNoon with { LandSeed = 83, HillHeight = 14 },
            Scenery = new()
            {
                Trees = 170,
                Buildings = [new(BuildingKind.Shed, new(60, 14), new(5, 3.5f, 4), -90), new(BuildingKind.House, new(200, -16), new(9, 6, 8), 90)],
                Fences = [new(30, 90, 7.5f), new(120, 170, -7.5f)],
                Poles = [new(0, 205, -6f, 12f)],
            },
        };
    }

    private static MissionRecord MountainPass()
    {
        // Twenty more rows than on the other roads give 390 pieces over 208 m, ending at 222 m.
        var snow = new SnowCover(Columns: 3, Rows: 130, PieceWidth: 1.2f, PieceLength: 1.6f, StartAlong: 14f);
        var road = Road(7.5f, new(-130, 0, -60), new(-116, 0, -60), new(-88, 1.2f, -56), new(-62, 3f, -38), new(-46, 5f, -8),
            new(-34, 7f, 22), new(-8, 9f, 40), new(22, 10.6f, 36), new(44, 11.6f, 12), new(64, 12.4f, -14), new(90, 13f, -26),
            new(116, 13f, -20), new(132, 13f, -8), new(140, 13f, 4));
        // With 340 of 390 pieces needed, 50 may be missed; the gate is at 231 m, far short of the
        // road's end.
        return Rolling(13, 1800, target: 340, snow, road,
            (t, n) => $"Roll the long mountain pass flat: at least {t} of its {n} snowy pieces. Then drive through the finish gate.")
        with
        {
            Look = MissionLook.Overcast with { LandSeed = 137, HillHeight = 18, MountainHeight = 130 },
            Scenery = new()
            {
                Trees = 140,
                Poles = [new(0, 240, 5.5f, 10f), new(0, 240, -5.5f, 10f)],
                Cliffs = [new(60, 110, -13f, 7f), new(150, 200, 13f, 7f)],
            },
        };
    }
}
