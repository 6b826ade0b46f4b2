using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The sixteen missions by 0-based index. Each place lies on its own plot of a 4 × 4 grid, far
/// enough apart that no mission sees or touches another's content.
/// </summary>
public static class MissionCatalog
{
    public const float PlotSpacing = 600f;

    private static readonly MissionPose CharacterBesideVehicle = new(new Vector3(-6, 0, -6), 0);
    private static readonly MissionPose VehicleAtOrigin = new(Vector3.Zero, 0);

    public static readonly IReadOnlyList<MissionRecord> All =
    [
        Mission(0, VehicleKind.SnowRoller, "Roll the snowed-in village lane flat with the snow roller: 270 road pieces, then drive through the gate at the end.", 500),
        Mission(1, VehicleKind.Crusher, "Crush the 4 rocks blocking the quarry road with the rock crusher, then drive to the finish.", 600),
        Mission(2, VehicleKind.SnowCleaner, "Push the 4 loose rocks into their drop zones with the snow cleaner, then drive to the finish.", 700),
        Mission(3, VehicleKind.Dumper, "Drive the dumper along the haul road to the finish.", 800),
        Mission(4, VehicleKind.Excavator, "Drive the excavator to its stop spot and load 5 rock bundles from the pile into the dumper.", 900),
        Mission(5, VehicleKind.Dumper, "Carry the loaded dumper over the mountain road past the landslide to the finish.", 1000),
        Mission(6, VehicleKind.Excavator, "Drive the excavator to its stop spot and load 5 rock bundles from the pile into the dumper.", 1100),
        Mission(7, VehicleKind.SnowCleaner, "Push the 4 loose rocks into their drop zones with the snow cleaner, then drive to the finish.", 1200),
        Mission(8, VehicleKind.SnowRoller, "Roll the hill road flat with the snow roller: 285 road pieces, then drive through the gate at the end.", 1300),
        Mission(9, VehicleKind.Crusher, "Crush the 5 rocks on the blocked road with the rock crusher, then drive to the finish.", 1400),
        Mission(10, VehicleKind.SnowCleaner, "Push the 5 loose rocks into their drop zones with the snow cleaner, then drive to the finish.", 1500),
        Mission(11, VehicleKind.SnowCleaner, "Drive the crane grab to its stop spot and load 2 rock bundles from the pile into the dumper.", 1600),
        Mission(12, VehicleKind.Dumper, "Stand the dumper under the rock chute until 22 rocks have fallen into its bed.", 1700),
        Mission(13, VehicleKind.SnowRoller, "Roll the long mountain pass flat with the snow roller: 340 road pieces, then drive through the gate at the end.", 1800),
        Mission(14, VehicleKind.Dumper, "Carry the loaded dumper over the long mountain road past the landslide to the finish.", 1900),
        Mission(15, VehicleKind.Crusher, "Crush the 8 rocks on the pass with the rock crusher, then drive to the finish.", 2000),
    ];

    /// <summary>The place of mission <paramref name="index"/> in the scene.</summary>
    public static Vector3 OriginOf(int index) => new(index % 4 * PlotSpacing, 0, index / 4 * PlotSpacing);

    private static MissionRecord Mission(int index, VehicleKind vehicle, string objective, int score) =>
        new(index, OriginOf(index), vehicle, CharacterBesideVehicle, VehicleAtOrigin, objective, score);
}
