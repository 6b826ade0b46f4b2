/*
 * Builds one landslide in a switched-off state and returns its parts in a LandslideContent for
 * other code to set going. Positions come from the road, and the ground supplies heights where the
 * land stands above it. The trigger stays on, while the rocks, the dust with its rumble, and the
 * camera are each switched off at their own parent, so each can be started separately.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Effects;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The landslide's parts: the trigger across the road, the fallen rocks (switched off until the
/// slide; each comes down the slope onto the roadside), their dust, and a camera that watches.
/// </summary>
internal static class LandslideBuilder
{
    /// <summary>
    /// At 30 a second living 3 s, some 90 particles would be alive at once, so the cap of 70 limits
    /// the cloud.
    /// </summary>
    private static readonly ParticleSettings SlideDust = ParticleSettings.Dust with
    {
        MaxParticles = 70, RatePerSecond = 30, Lifetime = 3f, Speed = 2.5f, StartSize = 1.2f, EndSize = 3.5f, SpreadDegrees = 70,
        Color = new Color(0.82f, 0.8f, 0.78f),
    };

    public static LandslideContent Build(SceneBuildContext ctx, GameObject root, RoadPath road, Landslide slide, Ground ground)
    {
        var group = ctx.Create("Landslide", root);
        var trigger = ctx.Create("Landslide Trigger", group);
        var pose = road.PoseAt(new RoadSpot(slide.Trigger));
        trigger.Transform.LocalPosition = pose.Position;
        trigger.Transform.LocalRotation = pose.Rotation;
        MarkerBuilder.Volume(trigger, new Vector3(road.Width, MarkerBuilder.TriggerHeight, 3f));

        // The sign picks the side of the road the slide comes from. Across must not be zero: the
        // sign would be 0, and outward and the tumble axis would collapse to zero vectors.
        float side = MathF.Sign(slide.Slide.Across);
        var centre = road.PointAt(slide.Slide);
        var outward = road.At(slide.Slide.Along).Right * side;
        var rocks = ctx.Create("Fallen Rocks", group);
        // Seeded from the record, so a mission gets the same layout on each build: 6 rocks and a
        // trigger at 410.7 give 78 + 410 = 488. Adding or reordering draws in the loop changes the
        // rocks that follow.
        var random = new Random(slide.Rocks * 13 + (int)slide.Trigger);
        for (int i = 0; i < slide.Rocks; i++)
        {
            var spot = slide.Slide with
            {
                Along = slide.Slide.Along + (random.NextSingle() - 0.5f) * 20f,
                Across = slide.Slide.Across + (random.NextSingle() - 0.5f) * 5f,
            };
            var at = road.PointAt(spot);
            // Off the road the land may rise above the road's height, so the higher of the two
            // keeps a rock from being buried.
            at.Y = MathF.Max(at.Y, ground.HeightAt(at.X, at.Z));
            float size = 1.2f + 1.3f * random.NextSingle();
            var rock = SceneryBuilder.Part(ctx, rocks, "Fallen Rock", MissionMeshes.PickFor(MissionMeshes.Rocks, at), MissionMeshes.PickFor(MissionMaterials.Stones, at * 1.7f), at + Vector3.UnitY * size * 0.35f,
                new Vector3(size, size * 0.8f, size * 1.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau));
            rock.AddComponent<BoxCollider>().Size = new Vector3(0.85f);
            rock.AddComponent<Rigidbody>().IsKinematic = true;
            var fall = rock.AddComponent<FallingRock>();
            // Made of directions only, with no position in it: 12 m out from the road and 10 to 14
            // m up.
            fall.from = outward * 12f + Vector3.UnitY * (10f + 4f * random.NextSingle());
            fall.seconds = 1.2f + 0.8f * random.NextSingle();
            fall.tumbleAxis = Vector3.Cross(Vector3.UnitY, outward);
        }
        rocks.SetActive(false);

        var dust = ctx.Create("Landslide Dust", group);
        for (int i = -1; i <= 1; i++)
        {
            var puff = ctx.Create("Dust", dust);
            puff.Transform.LocalPosition = centre + road.At(slide.Slide.Along).Forward * (i * 7f) + outward * 3f;
            puff.AddComponent<ParticleEmitter>().Settings = SlideDust;
        }
        // Heard from the slide when it comes down, over the music, which it lowers.
        var rumble = ctx.Create("Landslide Rumble", dust);
        // A child of the dust, so switching the dust on also enables the source and starts the
        // sound.
        rumble.Transform.LocalPosition = centre;
        var source = SoundSources.Placed(rumble, GameSounds.LandslideRumble, range: 25f);
        source.PlayOnEnable = true;
        source.DucksMusic = true;
        source.AudibleDistance = 300f;
        dust.SetActive(false);

        var view = ctx.Create("LandSlidingViewCam", group);
        // The camera stands 26 m back along the road, 7 m to the side opposite the slide and 8 m
        // up. LookAt is given a world point, hence the conversion from the group's space.
        var back = road.At(slide.Slide.Along - 26f);
        view.Transform.LocalPosition = back.Position - back.Right * side * 7f + Vector3.UnitY * 8f;
        view.Transform.LookAt(group.Transform.TransformPoint(centre + outward * 2f));
        view.AddComponent<Camera>().Depth = 10;
        view.AddComponent<ShakenView>();
        view.SetActive(false);
        return new LandslideContent(trigger, rocks, dust, view, rumble);
    }
}
