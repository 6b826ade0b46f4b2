/*
 * Assembles the loading bay as one object posed on the road, with its structure, marking and
 * trigger in that object's local space. The trigger and the RockChute sit on the bay object
 * itself, so both work from the same volume. The rocks are made in advance and handed to the chute
 * switched off.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using static Tarnwick.Game.Content.Missions.SceneryBuilder;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A loading bay across the road under a rock chute on four legs: the bay's trigger (which the
/// objective and the chute share), the hopper overhead, and the chute's rocks waiting out of sight.
/// </summary>
internal static class LoadingBayBuilder
{
    public const float Length = 9f, RockSize = 0.55f;

    public static LoadingBayContent Build(SceneBuildContext ctx, GameObject root, RoadPath road, LoadingBay spec)
    {
        var pose = road.PoseAt(spec.At);
        var bay = ctx.Create("Loading Bay", root);
        bay.Transform.LocalPosition = pose.Position;
        bay.Transform.LocalRotation = pose.Rotation;
        // Puts the legs outside the road: at a width of 8 m they stand 4.7 m from the middle, and
        // being 0.4 m thick leave 0.5 m clear beyond each edge.
        float half = road.Width / 2 + 0.7f;
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var leg = Part(ctx, bay, "Chute Leg", MissionMeshes.Box, MissionMaterials.Steel, new(x * half, 4.5f, z * 3.2f), new(0.4f, 9f, 0.4f));
            leg.AddComponent<BoxCollider>();
        }
        Part(ctx, bay, "Chute Beam", MissionMeshes.Box, MissionMaterials.Steel, new(0, 9f, 0), new(half * 2 + 0.4f, 0.5f, 7f));
        Part(ctx, bay, "Hopper", MissionMeshes.Box, MissionMaterials.Chute, new(0, 10.5f, 0), new(4f, 2.6f, 5f));
        Part(ctx, bay, "Chute Mouth", MissionMeshes.Box, MissionMaterials.Chute, new(0, 8.3f, 0), new(2.4f, 1.2f, 3.4f));
        Part(ctx, bay, "Bay Marking", MissionMeshes.Box, MissionMaterials.StopYellow, new(0, 0.015f, 0), new(road.Width - 1, 0.03f, Length));
        // As long as the yellow marking, so the painted area shows where the trigger lies along
        // the road.
        MarkerBuilder.Volume(bay, new Vector3(road.Width, MarkerBuilder.TriggerHeight, Length));
        MarkerBuilder.Dot(bay, MarkerBuilder.WorkDot, 16);

        var waiting = ctx.Create("Chute Rocks", bay);
        var random = new Random(21);
        var rocks = new GameObject[spec.Rocks];
        for (int i = 0; i < rocks.Length; i++)
        {
            // At 8 m the rocks start inside the chute mouth, which spans 7.7 to 8.9 m. The shared,
            // fixed-seed random makes each build alike.
            rocks[i] = RockBuilder.Rock(ctx, waiting, "Chute Rock", new Vector3(0, 8f, 0), RockSize, random, i);
            // Each rock is switched off by itself and the parent left on, so one can appear
            // without the others.
            rocks[i].SetActive(false);
        }
        var chute = bay.AddComponent<RockChute>();
        chute.rocks = rocks;
        return new LoadingBayContent(bay, chute);
    }
}
