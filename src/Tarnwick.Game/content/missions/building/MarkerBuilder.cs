using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;
using static Tarnwick.Game.Content.Missions.SceneryBuilder;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The places a player must find: the finish gate across the road, drop zones, the stop spot.
/// Each is a trigger volume lifted a little off the road, so it meets what drives into it and not
/// the road it stands on, with bright markings and a dot on the minimap.
/// </summary>
internal static class MarkerBuilder
{
    public const float TriggerLift = 0.3f, TriggerHeight = 3.6f;
    public static readonly Color FinishDot = new(0.95f, 0.2f, 0.2f), ZoneDot = new(0.15f, 0.85f, 0.35f), WorkDot = new(0.98f, 0.75f, 0.1f);

    /// <summary>A gate of two posts and a chequered banner over the road; the returned object is its trigger.</summary>
    public static GameObject FinishGate(SceneBuildContext ctx, GameObject root, RoadPath road, Finish finish)
    {
        var pose = road.PoseAt(finish.At);
        var gate = ctx.Create("Finish", root);
        gate.Transform.LocalPosition = pose.Position;
        gate.Transform.LocalRotation = pose.Rotation;
        float half = road.Width / 2 + 0.9f;
        foreach (float side in new[] { -1f, 1f })
            Part(ctx, gate, "Gate Post", MissionMeshes.Box, MissionMaterials.FinishWhite, new(side * half, 2.8f, 0), new(0.35f, 5.6f, 0.35f));
        int squares = (int)(half * 2 / 0.7f);
        for (int i = 0; i < squares; i++)
            for (int row = 0; row < 2; row++)
            {
                var material = (i + row) % 2 == 0 ? MissionMaterials.FinishRed : MissionMaterials.FinishWhite;
                float x = -half + (i + 0.5f) * (half * 2 / squares);
                Part(ctx, gate, "Banner", MissionMeshes.Box, material, new(x, 5.1f + row * 0.45f, 0), new(half * 2 / squares, 0.45f, 0.1f));
            }
        Part(ctx, gate, "Finish Line", MissionMeshes.Box, MissionMaterials.FinishWhite, new(0, 0.015f, 0), new(road.Width, 0.03f, 0.6f));
        Volume(gate, new Vector3(road.Width, TriggerHeight, finish.Depth));
        Dot(gate, FinishDot, 16);
        return gate;
    }

    /// <summary>A green pad with corner posts where one rock is to be left.</summary>
    public static GameObject DropZone(SceneBuildContext ctx, GameObject parent, int number, MissionPose pose)
    {
        const float size = 4.6f;
        var zone = ctx.Create($"Drop Zone {number}", parent);
        zone.Transform.LocalPosition = pose.Position;
        zone.Transform.LocalRotation = pose.Rotation;
        Part(ctx, zone, "Pad", MissionMeshes.Box, MissionMaterials.ZoneGreen, new(0, 0.02f, 0), new(size, 0.04f, size));
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            Part(ctx, zone, "Zone Post", MissionMeshes.Cylinder, MissionMaterials.ZoneGreen, new(x * size / 2, 0.6f, z * size / 2), new(0.14f, 1.2f, 0.14f));
        // Narrower than the pad, so a rock is counted once it lies on the pad rather than at its edge.
        Volume(zone, new Vector3(size * 0.6f, TriggerHeight, size * 0.6f));
        Dot(zone, ZoneDot, 12);
        return zone;
    }

    /// <summary>A trigger box standing on its object's ground, from just above it.</summary>
    public static BoxCollider Volume(GameObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, TriggerLift + size.Y / 2, 0);
        return box;
    }

    public static MinimapMarker Dot(GameObject obj, Color color, float size)
    {
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = color;
        marker.Size = size;
        return marker;
    }
}
