using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// One mission as data: where its place lies in the "GamePlay" scene, the vehicle it is played
/// with, where the character and the vehicle start (relative to the place's origin), the objective
/// text and score the mission controller shows, and the layout the missions' builders turn into
/// objects: the road and its snow, rocks, drop zones, finish, loading yard, landslide, loading bay,
/// scenery and light; and the rules the vehicles' components follow for it (the extra object moved
/// with the vehicle, a loaded bed, the crane grab). Everything placed along the road is given by distance along it.
/// </summary>
public sealed record MissionRecord(
    int Index,
    Vector3 Origin,
    VehicleKind Vehicle,
    MissionPose CharacterStart,
    MissionPose VehicleStart,
    string Objective,
    int Score)
{
    public MissionPose CharacterStartInWorld => CharacterStart.Offset(Origin);
    public MissionPose VehicleStartInWorld => VehicleStart.Offset(Origin);

    public required RoadPath Road { get; init; }
    public required MissionGoal Goal { get; init; }
    /// <summary>The count the deciding component needs (pieces, rocks crushed or delivered, rocks in the bed, loads); 0 where none is counted.</summary>
    public int Target { get; init; }
    public SnowCover? Snow { get; init; }
    /// <summary>Rocks on or beside the road: crushable ones for the crusher, loose ones for the cleaner.</summary>
    public IReadOnlyList<RoadSpot> Rocks { get; init; } = [];
    public IReadOnlyList<RoadSpot> DropZones { get; init; } = [];
    public Finish? Finish { get; init; }
    public LoadingYard? Yard { get; init; }
    public Landslide? Landslide { get; init; }
    public LoadingBay? Bay { get; init; }
    public Scenery Scenery { get; init; } = new();
    public MissionLook Look { get; init; } = MissionLook.BrightNoon;
    /// <summary>What the roster moves to the start with the vehicle.</summary>
    public MissionExtra Extra { get; init; }
    /// <summary>The dumper starts with a load in its bed.</summary>
    public bool StartsLoaded { get; init; }
    /// <summary>The vehicle works the crane grab at the stop spot: the grab comes alive, and the driving controls stay, so it can still move.</summary>
    public bool WorksCraneGrab { get; init; }

    /// <summary>A point of the road in the world.</summary>
    public Vector3 RoadPointInWorld(RoadSpot spot) => Road.PointAt(spot) + Origin;
}
