using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The shapes all missions share, so that every tree, post or piece of one kind is drawn in one instanced call.</summary>
internal static class MissionMeshes
{
    public static readonly Mesh Box = Mesh.Box();
    public static readonly Mesh Cylinder = Mesh.Cylinder(10);
    public static readonly Mesh Cone = Mesh.Cone(9);
    /// <summary>
    /// A snow piece as drawn: the unit box of its collider with the top raised by half, so deep
    /// snow stands clear above the rolled road and wheels sink a little into it.
    /// </summary>
    public static readonly Mesh SnowSlab = MeshKit.Combine([(Mesh.Box(), Matrix4x4.CreateScale(1, 1.5f, 1) * Matrix4x4.CreateTranslation(0, 0.25f, 0))], "Snow Slab");
    /// <summary>Loose and fallen rocks: broken lumps, each shape its own seed.</summary>
    public static readonly Mesh[] Rocks = [.. Enumerable.Range(0, 8).Select(i => MeshNoise.Displaced(Mesh.Sphere(9, 6), seed: 101 + i, amount: 0.22f, frequency: 2.2f, name: "Rock"))];

    /// <summary>
    /// One of <paramref name="shapes"/> chosen by where a thing stands (and its <paramref name="number"/>
    /// among things built at one spot), so building a mission draws nothing more from its random sequence.
    /// </summary>
    public static T PickFor<T>(IReadOnlyList<T> shapes, Vector3 at, int number = 0)
    {
        unchecked
        {
            int h = (int)MathF.Round(at.X * 7.3f) * 73856093 ^ (int)MathF.Round(at.Z * 5.1f) * 19349663 ^ (int)MathF.Round(at.Y * 3.7f) * 83492791;
            h ^= h >> 13;
            return shapes[(int)(((uint)h + (uint)number) % (uint)shapes.Count)];
        }
    }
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
