using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The missions by 0-based index, one record each; their count is the game's mission count. Each place lies on its own plot of a 4 × 4 grid, far
/// enough apart that no mission sees or touches another's content. Every mission starts with its
/// vehicle on the road a few metres from the road's start, facing along it, and the character
/// beside the vehicle on its left.
/// </summary>
public static partial class MissionCatalog
{
    public const float PlotSpacing = 600f;

    /// <summary>Where on the road the vehicle starts, and where the character stands from there.</summary>
    private const float VehicleAlong = 6f;
    private static readonly RoadSpot CharacterFromVehicle = new(-1.5f, -3.4f);

    public static readonly IReadOnlyList<MissionRecord> All =
    [
        VillageLane(), Quarry(), FarmTrack(), HaulRoad(), GravelYard(), LandslidePass(), DepotYard(), ForestClearing(),
        HillRoad(), BlockedRoad(), RiverRoad(), CraneYard(), ChuteBay(), MountainPass(), LongLandslide(), HighPass(),
    ];

    /// <summary>Mission <paramref name="index"/>'s record, or none for an index outside the catalog.</summary>
    public static MissionRecord? At(int index) => index >= 0 && index < All.Count ? All[index] : null;

    /// <summary>The record of the selected mission (<see cref="General.CurrentLevel"/>), if that is a mission.</summary>
    public static MissionRecord? Current => At(General.CurrentLevel);

    /// <summary>The targets of the missions decided by <paramref name="goal"/>, by mission index.</summary>
    public static IReadOnlyDictionary<int, int> TargetsOf(MissionGoal goal) =>
        All.Where(r => r.Goal == goal).ToDictionary(r => r.Index, r => r.Target);

    /// <summary>The first mission played with a vehicle of <paramref name="kind"/>, if any.</summary>
    public static MissionRecord? FirstWith(VehicleKind kind) => All.FirstOrDefault(r => r.Vehicle == kind);

    /// <summary>
    /// Where the vehicle of <paramref name="kind"/> waits in the scene: where the first mission
    /// played with it starts, so that mission finds it in place; off every plot if no mission uses it.
    /// </summary>
    public static MissionPose ParkingOf(VehicleKind kind) =>
        FirstWith(kind)?.VehicleStartInWorld ?? new MissionPose(new Vector3(-PlotSpacing, 0, -PlotSpacing), 0);

    /// <summary>Whether <paramref name="record"/> is played with its vehicle where it is parked, not moved to the mission's start marker.</summary>
    public static bool PlaysWhereParked(MissionRecord record) => FirstWith(record.Vehicle)?.Index == record.Index;

    /// <summary>The place of mission <paramref name="index"/> in the scene.</summary>
    public static Vector3 OriginOf(int index) => new(index % 4 * PlotSpacing, 0, index / 4 * PlotSpacing);

    private static MissionRecord Mission(int index, VehicleKind vehicle, int score, MissionGoal goal, RoadPath road, string objective)
    {
        var vehicleStart = road.PoseAt(new RoadSpot(VehicleAlong));
        var characterStart = road.PoseAt(new RoadSpot(VehicleAlong + CharacterFromVehicle.Along, CharacterFromVehicle.Across), turnDegrees: 60f);
        return new MissionRecord(index, OriginOf(index), vehicle, characterStart, vehicleStart, objective, score) { Road = road, Goal = goal };
    }

    private static RoadPath Road(float width, params Vector3[] points) => new(points, width);

    /// <summary>Spots every <paramref name="spacing"/> metres along the road from <paramref name="first"/>, <paramref name="across"/> off the centre.</summary>
    private static RoadSpot[] Every(float first, float spacing, int count, float across = 0f) =>
        Enumerable.Range(0, count).Select(i => new RoadSpot(first + i * spacing, across)).ToArray();

    /// <summary>Spots that alternate sides of the centre line, for rocks the crusher meets one by one.</summary>
    private static RoadSpot[] Zigzag(float first, float spacing, int count, float across) =>
        Enumerable.Range(0, count).Select(i => new RoadSpot(first + i * spacing, i % 2 == 0 ? across : -across)).ToArray();
}
