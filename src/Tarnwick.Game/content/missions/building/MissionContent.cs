using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>What the builders made for one mission, for the step that wires its objective to the vehicles.</summary>
public sealed class MissionContent
{
    public required MissionRecord Record { get; init; }
    public required GameObject Root { get; init; }
    public GameObject? Finish { get; init; }
    public GameObject? SnowyRoad { get; init; }
    public IReadOnlyList<GameObject> Rocks { get; init; } = [];
    public IReadOnlyList<GameObject> DropZones { get; init; } = [];
    public LoadingYardContent? Yard { get; init; }
    public LandslideContent? Landslide { get; init; }
    public LoadingBayContent? Bay { get; init; }
}

/// <summary>The loading yard's parts: the stop spot and working pose, the pile and the parked dumper's bed.</summary>
public sealed record LoadingYardContent(GameObject StopSpot, GameObject WorkPosition, GameObject Pile, GameObject ParkedDumper, GameObject BedArea, GameObject BedLoads);

/// <summary>The landslide's trigger, what it switches on, and where its rumble comes from.</summary>
public sealed record LandslideContent(GameObject Trigger, GameObject Rocks, GameObject Dust, GameObject ViewCamera, GameObject Rumble);

/// <summary>The loading bay's trigger and its chute.</summary>
public sealed record LoadingBayContent(GameObject Bay, RockChute Chute);
