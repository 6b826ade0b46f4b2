using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.Missions;

/// <summary>Rock bodies tagged "snowyRock", with a minimap dot: loose ones to push, big ones to crush, small ones for the chute.</summary>
internal static class RockBuilder
{
    public const string RockTag = "snowyRock";
    public static readonly Color RockDot = new(0.45f, 0.42f, 0.4f);

    /// <summary>A rock resting on the ground at <paramref name="ground"/>, <paramref name="size"/> metres across, with a mass to match.</summary>
    /// <remarks><paramref name="number"/> tells apart rocks built at one spot (a chute's, waiting to drop).</remarks>
    public static GameObject Rock(SceneBuildContext ctx, GameObject parent, string name, Vector3 ground, float size, Random random, int number = 0)
    {
        var rock = ctx.Create(name, parent);
        rock.Tag = RockTag;
        var shape = new Vector3(size * (0.9f + 0.25f * random.NextSingle()), size * (0.7f + 0.2f * random.NextSingle()), size * (0.9f + 0.25f * random.NextSingle()));
        rock.Transform.LocalPosition = ground + Vector3.UnitY * (shape.Y / 2 + 0.02f);
        rock.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
        rock.Transform.LocalScale = shape;
        var renderer = rock.AddComponent<MeshRenderer>();
        renderer.Mesh = MissionMeshes.PickFor(MissionMeshes.Rocks, ground, number);
        renderer.Material = MissionMeshes.PickFor(MissionMaterials.Stones, ground * 1.7f, number);
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.85f);
        rock.AddComponent<Rigidbody>().Mass = 700f * shape.X * shape.Y * shape.Z;
        MarkerBuilder.Dot(rock, RockDot, 9);
        var impact = rock.AddComponent<ImpactSound>();
        impact.source = SoundSources.Placed(rock, GameSounds.RockImpact, range: 8f);
        // A rock twice as big knocks about a fifth lower.
        impact.pitch = Math.Clamp(MathF.Pow(1f / size, 0.3f), 0.6f, 1.4f);
        return rock;
    }
}
