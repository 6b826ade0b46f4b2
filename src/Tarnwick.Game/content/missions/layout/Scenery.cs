using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>What stands around a mission's work: trees scattered off the road, buildings, fences and poles along it, cliffs.</summary>
public sealed record Scenery
{
    /// <summary>Trees scattered over the land, never on the road or the work places.</summary>
    public int Trees { get; init; }
    public IReadOnlyList<Building> Buildings { get; init; } = [];
    /// <summary>Fence runs beside the road.</summary>
    public IReadOnlyList<RoadSide> Fences { get; init; } = [];
    /// <summary>Rows of snow poles or power poles beside the road.</summary>
    public IReadOnlyList<RoadSide> Poles { get; init; } = [];
    /// <summary>Rock walls beside the road, as in a quarry or a cutting.</summary>
    public IReadOnlyList<RoadSide> Cliffs { get; init; } = [];
}

/// <summary>A run beside the road from <see cref="From"/> to <see cref="To"/> metres along it, <see cref="Across"/> metres off its centre (negative: left).</summary>
public readonly record struct RoadSide(float From, float To, float Across, float Spacing = 4f);

public enum BuildingKind { House, Barn, Shed, Depot }

/// <summary>A building standing at a spot beside the road, turned by <see cref="Turn"/> degrees from facing along it.</summary>
public readonly record struct Building(BuildingKind Kind, RoadSpot At, Vector3 Size, float Turn = 0f);
