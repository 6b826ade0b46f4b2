using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A road as one solid ribbon along its centre line, level across, with low snow banks along both
/// edges that fall away into the levelled land beside it.
/// </summary>
internal static class RoadBuilder
{
    private const float Step = 2f;
    /// <summary>Across the bank from the road's edge: out to its crest, then down into the land.</summary>
    private const float CrestOut = 0.9f, CrestHeight = 0.22f, FootOut = 2.4f, FootDepth = 0.45f;

    public static void Build(SceneBuildContext ctx, GameObject root, RoadPath road)
    {
        var samples = Samples(road);
        Solid(ctx, root, "Road", Surface(samples, road.Width / 2), MissionMaterials.Road);
        Solid(ctx, root, "Road Banks", Banks(samples, road.Width / 2), MissionMaterials.Land);
    }

    private static void Solid(SceneBuildContext ctx, GameObject root, string name, Mesh mesh, Material material)
    {
        var obj = ctx.Create(name, root);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        // The ground only receives shadows; drawing it into the shadow map too would double its cost.
        renderer.CastShadows = false;
        obj.AddComponent<MeshCollider>().Mesh = mesh;
    }

    private static List<RoadSample> Samples(RoadPath road)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(road.Length / Step) + 1);
        return Enumerable.Range(0, count).Select(i => road.At(road.Length * i / (count - 1))).ToList();
    }

    private static Mesh Surface(List<RoadSample> samples, float half)
    {
        var b = new GeometryBuilder();
        foreach (var s in samples)
        {
            var up = Vector3.Normalize(Vector3.Cross(s.Forward, s.Right));
            b.Add(s.Position - s.Right * half, up, new Vector2(0, s.Distance / 4));
            b.Add(s.Position + s.Right * half, up, new Vector2(half / 2, s.Distance / 4));
        }
        for (int i = 0; i + 1 < samples.Count; i++)
            b.Quad(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2, Vector3.UnitY);
        return b.Build("Road Surface");
    }

    private static Mesh Banks(List<RoadSample> samples, float half)
    {
        var b = new GeometryBuilder();
        // Per sample and side: edge, crest, foot.
        (float Out, float Rise)[] profile = [(0, 0), (CrestOut, CrestHeight), (FootOut, -FootDepth)];
        foreach (var s in samples)
            foreach (float side in new[] { -1f, 1f })
                foreach (var (outward, rise) in profile)
                    b.Add(s.Position + s.Right * side * (half + outward) + Vector3.UnitY * rise, Vector3.UnitY, new Vector2(outward, s.Distance / 4));
        const int perSample = 6;
        for (int i = 0; i + 1 < samples.Count; i++)
            for (int side = 0; side < 2; side++)
                for (int k = 0; k < 2; k++)
                {
                    int a = i * perSample + side * 3 + k, next = a + perSample;
                    b.Quad(a, a + 1, next + 1, next, Vector3.UnitY);
                }
        return b.Build("Road Banks");
    }
}
