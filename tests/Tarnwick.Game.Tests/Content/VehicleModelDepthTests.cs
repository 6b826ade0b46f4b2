using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Tests.Content;

public class VehicleModelDepthTests
{
    public static TheoryData<string> Models => new([.. VehicleCatalog.All.Select(v => v.Kind.ToString()), "crane"]);

    /// <summary>
    /// Two faces of different parts in the same plane, facing the same way and overlapping, fight
    /// for the same depth: the picture flickers between them in dashes. Every drawn triangle of a
    /// model is checked against every other part's.
    /// </summary>
    [Theory, MemberData(nameof(Models))]
    public void No_two_parts_of_a_vehicle_model_show_faces_in_the_same_place(string model)
    {
        using var world = new World();
        var root = model == "crane" ? CraneGrabModel.Build(Vector3.Zero, Quaternion.Identity)
            : VehicleCatalog.Of(Enum.Parse<VehicleKind>(model)).Build(Vector3.Zero, Quaternion.Identity).GameObject;
        var faces = root.SelfAndDescendants()
            .SelectMany(o => o.GetComponents<MeshRenderer>())
            .Where(r => r.Mesh is not null)
            .SelectMany(r => Triangles(r).Select(t => (part: r.GameObject.Name, id: r.GetHashCode(), t)))
            .ToList();
        var fights = new List<string>();
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
                if (faces[i].id != faces[j].id && Fight(faces[i].t, faces[j].t))
                    fights.Add($"{faces[i].part} / {faces[j].part} at {faces[i].t.Centre:0.00}");
        Assert.True(fights.Count == 0, $"{fights.Count} overlapping face pairs, e.g. {string.Join("; ", fights.Distinct().Take(6))}");
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)
    {
        public Vector3 Centre => (A + B + C) / 3;
    }

    private static IEnumerable<Triangle> Triangles(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var toWorld = renderer.Transform.LocalToWorld;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Triangles[t]], toWorld);
            var b = Vector3.Transform(mesh.Vertices[mesh.Triangles[t + 1]], toWorld);
            var c = Vector3.Transform(mesh.Vertices[mesh.Triangles[t + 2]], toWorld);
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-10f) continue;
            yield return new Triangle(a, b, c, Vector3.Normalize(cross));
        }
    }

    /// <summary>Same plane (within half a millimetre), same facing, and an overlap of real area rather than a shared edge.</summary>
    private static bool Fight(Triangle p, Triangle q)
    {
        if (Vector3.Dot(p.Normal, q.Normal) < 0.9999f) return false;
        if (MathF.Abs(Vector3.Dot(q.A - p.A, p.Normal)) > 5e-4f) return false;
        var u = Vector3.Normalize(p.B - p.A);
        var v = Vector3.Cross(p.Normal, u);
        Vector2 Flat(Vector3 x) => new(Vector3.Dot(x - p.A, u), Vector3.Dot(x - p.A, v));
        Vector2[] a = [Flat(p.A), Flat(p.B), Flat(p.C)], b = [Flat(q.A), Flat(q.B), Flat(q.C)];
        return !Separated(a, b) && !Separated(b, a);
    }

    /// <summary>Whether an edge of <paramref name="a"/> has all of <paramref name="b"/> on its outside, allowing a millimetre of touch.</summary>
    private static bool Separated(Vector2[] a, Vector2[] b)
    {
        for (int i = 0; i < 3; i++)
        {
            var edge = a[(i + 1) % 3] - a[i];
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            float inner = Vector2.Dot(a[(i + 2) % 3] - a[i], outward);
            if (inner > 0) outward = -outward;
            if (b.All(x => Vector2.Dot(x - a[i], outward) > -1e-3f)) return true;
        }
        return false;
    }
}
