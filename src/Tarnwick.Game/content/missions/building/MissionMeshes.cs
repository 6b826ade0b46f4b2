using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The shapes all missions share, so that every tree, post or piece of one kind is drawn in one instanced call.</summary>
internal static class MissionMeshes
{
    public static readonly Mesh Box = Mesh.Box();
    public static readonly Mesh Cylinder = Mesh.Cylinder(10);
    public static readonly Mesh Cone = Mesh.Cone(9);
    public static readonly Mesh Rock = Mesh.Sphere(9, 6);
    public static readonly Mesh Roof = GableRoof();

    /// <summary>A unit prism: a 1×1 base at y = 0 rising to a ridge along Z at y = 1, with its two gable ends.</summary>
    private static Mesh GableRoof()
    {
        var b = new GeometryBuilder();
        Vector3 l0 = new(-0.5f, 0, -0.5f), l1 = new(-0.5f, 0, 0.5f), r0 = new(0.5f, 0, -0.5f), r1 = new(0.5f, 0, 0.5f);
        Vector3 t0 = new(0, 1, -0.5f), t1 = new(0, 1, 0.5f);
        var left = Vector3.Normalize(new Vector3(-1, 0.5f, 0));
        var right = Vector3.Normalize(new Vector3(1, 0.5f, 0));
        b.Quad(b.Add(l0, left, new(0, 1)), b.Add(l1, left, new(1, 1)), b.Add(t1, left, new(1, 0)), b.Add(t0, left, new(0, 0)), left);
        b.Quad(b.Add(r0, right, new(0, 1)), b.Add(r1, right, new(1, 1)), b.Add(t1, right, new(1, 0)), b.Add(t0, right, new(0, 0)), right);
        foreach (var (z, n) in new[] { (-0.5f, -Vector3.UnitZ), (0.5f, Vector3.UnitZ) })
        {
            int a = b.Add(new(-0.5f, 0, z), n, new(0, 1)), c = b.Add(new(0.5f, 0, z), n, new(1, 1)), t = b.Add(new(0, 1, z), n, new(0.5f, 0));
            b.Quad(a, c, t, t, n);
        }
        return b.Build("Gable Roof");
    }
}
