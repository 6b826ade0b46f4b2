/*
 * Encloses a mesh's local bounding box in a sphere, carried into the world with its radius grown
 * by the largest axis scale.
 */
using System.Numerics;

namespace Tarnwick.Engine.Raylib;

/// <summary>A sphere around a mesh placed in the world, for visibility tests.</summary>
internal static class Bounds
{
    public static (Vector3 centre, float radius) Sphere(Mesh mesh, Matrix4x4 world)
    {
        var localCentre = (mesh.BoundsMin + mesh.BoundsMax) / 2;
        float localRadius = (mesh.BoundsMax - mesh.BoundsMin).Length() / 2;
        return (Vector3.Transform(localCentre, world), localRadius * MaxScale(world));
    }

    /// <summary>
    /// The first three rows are the transformed axes, so scales of 2, 1 and 3 give 3.
    /// </summary>
    public static float MaxScale(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
