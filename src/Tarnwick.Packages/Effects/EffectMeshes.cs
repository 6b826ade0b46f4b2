using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>Meshes shared by every effect, so all particles and fragments of a material draw as one group.</summary>
internal static class EffectMeshes
{
    public static readonly Mesh Cube = Mesh.Box();
}
