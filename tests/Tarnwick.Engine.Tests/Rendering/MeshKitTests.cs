/*
 * Tests generated meshes by their geometry instead of against stored vertex data. A table of named
 * factories feeds the theories, which check winding, closure and size; separate facts cover bevel
 * shading, the reach of a sweep and seeded displacement. The edge check relies on Key to match
 * corners that several vertices share, and the sweep check on DistanceToSegment.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class MeshKitTests
{
    /// <summary>
    /// Three segments with a bend at each inner point, so a sweep along it has to turn corners as
    /// well as run straight.
    /// </summary>
    private static readonly Vector3[] Path = [new(0, 0, 0), new(0, 1, 0), new(0.6f, 1.6f, 0.2f), new(1.5f, 1.7f, 0.2f)];

    /// <summary>
    /// Holds factories, not meshes, so each case builds its own and a failing builder breaks only
    /// the cases that use it.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Shapes = new()
    {
        ["bevelled box"] = () => MeshKit.BevelledBox(0.1f),
        ["lathe"] = () => MeshKit.Lathe([new(0, -0.5f), new(0.5f, -0.3f), new(0.3f, 0.5f), new(0, 0.5f)]),
        ["smooth lathe"] = () => MeshKit.Lathe([new(0, -0.5f), new(0.5f, -0.3f), new(0.3f, 0.5f), new(0, 0.5f)], smooth: true),
        ["tyre"] = () => MeshKit.Tyre(),
        ["hub"] = () => MeshKit.Hub(),
        ["ribbed drum"] = () => MeshKit.RibbedDrum(),
        ["sweep"] = () => MeshKit.Sweep(Path, 0.1f),
        ["rock"] = () => MeshNoise.Displaced(Mesh.Sphere(10, 7), seed: 5),
    };

    /// <summary>Shapes that enclose a volume: every edge is shared by exactly two triangles once corners at the same place are joined.</summary>
    private static readonly HashSet<string> Closed = ["bevelled box", "lathe", "smooth lathe", "hub", "ribbed drum", "sweep", "rock"];

    /// <summary>
    /// Derived from the table, so a new shape gets the winding check at once; the closure check
    /// also needs its name in Closed.
    /// </summary>
    public static TheoryData<string> Names => new(Shapes.Keys);

    [Theory, MemberData(nameof(Names))]
    public void Shapes_face_outward_and_close_where_they_enclose_a_volume(string name)
    {
        var mesh = Shapes[name]();
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var v = mesh.Vertices;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // The cross product follows the winding order, and only the sign of its dot product
            // with the normals matters, so it is not normalised. Smooth normals may lean away from
            // the face as long as they stay on its outer side.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // A triangle collapsed to a line or point has no direction to test. Skipping it here
            // also keeps its edges out of the counts, where they would make a closed shape look
            // wrong.
            if (face.LengthSquared() < 1e-12f) continue;
            foreach (int i in (int[])[a, b, c])
                Assert.True(Vector3.Dot(face, mesh.Normals[i]) > 0, $"{name}: triangle {t / 3} is wound against its normals");
            foreach (var (p, q) in new[] { (v[a], v[b]), (v[b], v[c]), (v[c], v[a]) })
            {
                var key = Key(p, q);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A count of one means a hole, and more than two means surfaces that meet or overlap along
        // an edge. The tyre is the one shape left out, so it gets only the winding check.
        if (Closed.Contains(name))
        {
            var open = edges.Where(e => e.Value != 2).Take(3).ToList();
            Assert.True(open.Count == 0, $"{name}: edges not shared by two triangles, e.g. {string.Join("; ", open.Select(e => $"{e.Key} ×{e.Value}"))}");
        }
    }

    /// <summary>
    /// Gives an edge one key whichever way it is walked, since neighbouring triangles run along it
    /// in opposite directions. Ends are ordered by X, then Y, then Z: (0,1,0) to (0,0,0) and its
    /// reverse both become (0,0,0), (0,1,0). Rounding to four decimals joins vertices that are
    /// duplicated for separate normals or differ by float error.
    /// </summary>
    private static (Vector3, Vector3) Key(Vector3 p, Vector3 q)
    {
        static Vector3 R(Vector3 x) => new(MathF.Round(x.X, 4), MathF.Round(x.Y, 4), MathF.Round(x.Z, 4));
        var (a, b) = (R(p), R(q));
        return a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z <= b.Z))) ? (a, b) : (b, a);
    }

    [Theory]
    [InlineData("bevelled box", 0.5f)]
    [InlineData("tyre", 0.5f)]
    [InlineData("hub", 0.5f)]
    [InlineData("ribbed drum", 0.5f)]
    public void Unit_shapes_fit_the_unit_cube_and_fill_it_across(string name, float half)
    {
        var mesh = Shapes[name]();
        // Height must match to three decimals, while the X extent may fall short of the half size
        // but not pass it.
        Assert.Equal(half, mesh.BoundsMax.Y, 3);
        Assert.Equal(-half, mesh.BoundsMin.Y, 3);
        Assert.InRange(mesh.BoundsMax.X, 0.29f, half + 1e-4f);
        Assert.InRange(-mesh.BoundsMin.X, 0.29f, half + 1e-4f);
    }

    [Fact]
    public void A_bevelled_box_keeps_its_edges_hard_and_its_faces_flat()
    {
        var mesh = MeshKit.BevelledBox(0.1f);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // Normalised here because the dot product is read as a cosine: 0.9999 allows under one
            // degree of bend. A zero-area triangle would give NaN and fail, so none is tolerated.
            var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]));
            foreach (int i in (int[])[a, b, c])
                Assert.True(Vector3.Dot(face, mesh.Normals[i]) > 0.9999f, "a corner normal bends away from its face");
        }
        // 6 faces, 12 edge strips and 8 corners.
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.Triangles.Length / 3);
        // The cut takes the corner off: no vertex sits at a cube corner.
        Assert.DoesNotContain(mesh.Vertices, p => MathF.Abs(p.X) > 0.49f && MathF.Abs(p.Y) > 0.49f && MathF.Abs(p.Z) > 0.49f);
    }

    [Fact]
    public void A_sweep_stays_within_its_radius_of_the_path()
    {
        var mesh = MeshKit.Sweep(Path, 0.1f);
        foreach (var p in mesh.Vertices)
        {
            // Takes the closest of the three segments, since a vertex near a bend belongs to
            // either neighbour. The lower bound below rejects a tube pinched onto its path, and
            // the upper one a corner that juts out past the radius.
            float nearest = Enumerable.Range(0, Path.Length - 1).Min(i => DistanceToSegment(p, Path[i], Path[i + 1]));
            Assert.InRange(nearest, 0.05f, 0.1001f);
        }
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Clamping makes a point beyond an end measure to that end, not to the endless line. For a
        // segment from (0,0,0) to (0,1,0), the point (0.1,1.5,0) gives 1.5, clamped to 1, and a
        // distance of about 0.51 instead of 0.1. The ends must differ, or the division yields NaN.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }

    [Fact]
    public void Displacement_is_the_same_for_a_seed_differs_between_seeds_and_stays_within_its_amount()
    {
        var sphere = Mesh.Sphere(10, 7);
        var a = MeshNoise.Displaced(sphere, seed: 1, amount: 0.3f);
        var again = MeshNoise.Displaced(sphere, seed: 1, amount: 0.3f);
        var other = MeshNoise.Displaced(sphere, seed: 2, amount: 0.3f);
        Assert.Equal(a.Vertices, again.Vertices);
        Assert.NotEqual(a.Vertices, other.Vertices);
        // Distances from the origin stand for the displaced radius: with a base of 0.5 and an
        // amount of 0.3 they must lie between 0.35 and 0.65.
        float[] radii = [.. a.Vertices.Select(p => p.Length())];
        Assert.All(radii, r => Assert.InRange(r, 0.5f * 0.7f - 1e-4f, 0.5f * 1.3f + 1e-4f));
        // Really roughened, not a sphere scaled.
        Assert.True(radii.Max() - radii.Min() > 0.05f);
    }
}
