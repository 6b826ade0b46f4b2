using System.Collections.Concurrent;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>Meshes and materials shared by every effect, so all particles of one look draw as one group whichever emitter made them.</summary>
internal static class EffectMeshes
{
    private static readonly ConcurrentDictionary<(Color Color, float Emission), Material> materials = new();

    public static readonly Mesh Cube = Mesh.Box();

    /// <summary>A coarse ball: few enough faces to stay cheap by the hundred, round enough to read as a clump of snow or a puff of dust.</summary>
    public static readonly Mesh Clump = Mesh.Sphere(7, 5);

    public static Material MaterialFor(Color color, float emission = 0) =>
        materials.GetOrAdd((color, emission), key => new Material(key.Color, name: "Particles") { Emission = key.Emission });

    public static Mesh For(ParticleShape shape) => shape == ParticleShape.Clump ? Clump : Cube;
}
