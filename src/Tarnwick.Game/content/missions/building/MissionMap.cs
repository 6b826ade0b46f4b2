using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A mission's ground on the minimap: when the mission's content wakes (only the mission being
/// played does) it hands the minimap its road, work places, drop zones and buildings, and marks
/// the goal the player drives to.
/// </summary>
public sealed class MissionMap : Component
{
    public static readonly Color RoadColor = new(0.56f, 0.6f, 0.67f), PlaceColor = new(0.74f, 0.66f, 0.5f);
    public static readonly Color ZoneColor = new(0.2f, 0.78f, 0.4f), BuildingColor = new(0.5f, 0.42f, 0.36f);

    public MinimapController? minimap;
    /// <summary>The road's centre line in the world.</summary>
    public Vector3[] road = [];
    public float roadWidth;
    /// <summary>Flat places (yard floors, bays) and buildings: centre, size (X by Z) and heading.</summary>
    public (Vector3 Centre, Vector2 Size, float Yaw, Color Color)[] areas = [];
    public Vector3[] zones = [];
    public float zoneRadius = 2.3f;
    public Transform? goal;

    protected override void OnEnable()
    {
        if (minimap is null) return;
        var ground = minimap.Ground;
        ground.Clear();
        if (road.Length >= 2) ground.AddRoad(road, roadWidth, RoadColor);
        foreach (var (centre, size, yaw, color) in areas) ground.AddArea(centre, size, yaw, color);
        foreach (var zone in zones) ground.AddZone(zone, zoneRadius, ZoneColor);
        minimap.Goal = goal;
    }
}
