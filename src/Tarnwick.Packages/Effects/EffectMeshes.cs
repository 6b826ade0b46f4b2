using System.Collections.Concurrent;
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>Meshes and materials shared by every effect, so all particles of one look draw as one group whichever emitter made them.</summary>
internal static class EffectMeshes
{
    private static readonly ConcurrentDictionary<(Color Color, float Emission), Material> materials = new();

    public static readonly Mesh Cube = Mesh.Box();

    /// <summary>A coarse ball: few enough faces to stay cheap by the hundred, round enough to read as a clump of snow or a puff of dust.</summary>
    public static readonly Mesh Clump = Mesh.Sphere(7, 5);

    /// <summary>
    /// A square of side 1 in the XY plane, faced both ways: turned with the camera it always faces
    /// the lens, so a soft round picture on it reads as a flake from any side.
    /// </summary>
    public static readonly Mesh Card = new(
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
        "Card");

    /// <summary>White, opaque in the middle and fading to clear at the rim without a hard edge.</summary>
    public static readonly Texture SoftDot = Texture.Generate(32, 32, (x, y) =>
    {
        float dx = (x + 0.5f) / 16f - 1f, dy = (y + 0.5f) / 16f - 1f;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float alpha = Math.Clamp((1f - r) / 0.7f, 0f, 1f);
        return new Color(1f, 1f, 1f, alpha * alpha * (3 - 2 * alpha));
    }, "Soft dot");

    public static Material MaterialFor(Color color, float emission = 0) =>
        materials.GetOrAdd((color, emission), key => new Material(key.Color, name: "Particles") { Emission = key.Emission });

    public static Mesh For(ParticleShape shape) => shape == ParticleShape.Clump ? Clump : Cube;
}
