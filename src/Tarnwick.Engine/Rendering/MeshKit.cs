using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Shapes that look made rather than primitive: bevelled boxes, lathed profiles (tyres with tread,
/// hubs with bolts, ribbed drums), tubes swept along a path and meshes joined into one. Edges meant
/// to be hard get face normals; round surfaces keep smoothed normals around their axis. Each shape
/// fits the unit cube centred on the origin like the primitives, so parts scale it to size.
/// </summary>
public static class MeshKit
{
    /// <summary>A 1×1×1 box whose twelve edges are cut at 45° by <paramref name="bevel"/> (a fraction of the side).</summary>
    public static Mesh BevelledBox(float bevel = 0.08f)
    {
        bevel = Math.Clamp(bevel, 0.001f, 0.49f);
        var b = new MeshBuilder();
        const float h = 0.5f;
        float inner = h - bevel;
        // The corner of the face across axis a, on the side of the signs s.
        Vector3 P(int a, Vector3 s)
        {
            var p = s * inner;
            p[a] = s[a] * h;
            return p;
        }
        Vector3 Axis(int a, float sign) { var v = Vector3.Zero; v[a] = sign; return v; }
        for (int a = 0; a < 3; a++)
        {
            int c = (a + 1) % 3, d = (a + 2) % 3;
            foreach (float sa in (float[])[-1, 1])
            {
                Vector3 S(float sc, float sd) => Axis(a, sa) + Axis(c, sc) + Axis(d, sd);
                b.Flat([P(a, S(1, 1)), P(a, S(1, -1)), P(a, S(-1, -1)), P(a, S(-1, 1))], Axis(a, sa));
                // The edge strip between this face and the next axis' face, on both sides of the third axis.
                foreach (float sc in (float[])[-1, 1])
                    b.Flat([P(a, S(sc, 1)), P(a, S(sc, -1)), P(c, S(sc, -1)), P(c, S(sc, 1))], Axis(a, sa) + Axis(c, sc));
            }
        }
        foreach (float x in (float[])[-1, 1])
            foreach (float y in (float[])[-1, 1])
                foreach (float z in (float[])[-1, 1])
                {
                    var s = new Vector3(x, y, z);
                    b.Flat([P(0, s), P(1, s), P(2, s)], s);
                }
        return b.Build("Bevelled Box");
    }

    /// <summary>
    /// A profile turned about Y: each point is (radius, height), listed from the bottom up. Every
    /// stretch between two points is its own band with its own slope, so the profile's corners stay
    /// sharp; <paramref name="smooth"/> blends the slopes where bands meet instead. A radius of 0
    /// at either end closes the shape.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 20, bool smooth = false, string name = "Lathe")
    {
        if (profile.Count < 2) throw new ArgumentException("A profile needs two points.", nameof(profile));
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        // Outward normal of a band in the (radius, height) plane, for a profile listed bottom-up.
        Vector2 Slope(int i)
        {
            var along = profile[i + 1] - profile[i];
            return along == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(along.Y, -along.X));
        }
        Vector2 At(int band, int end)
        {
            if (!smooth) return Slope(band);
            int point = band + end, other = end == 0 ? band - 1 : band + 1;
            bool inside = point > 0 && point < profile.Count - 1;
            return inside ? Vector2.Normalize(Slope(band) + Slope(other)) : Slope(band);
        }
        for (int band = 0; band + 1 < profile.Count; band++)
        {
            int first = b.Positions.Count;
            for (int i = 0; i <= segments; i++)
            {
                float angle = MathF.Tau * i / segments;
                var dir = new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
                for (int end = 0; end < 2; end++)
                {
                    var p = profile[band + end];
                    var n = At(band, end);
                    b.Add(dir * p.X + Vector3.UnitY * p.Y, Vector3.Normalize(dir * n.X + Vector3.UnitY * n.Y), new((float)i / segments, p.Y + 0.5f));
                }
            }
            for (int i = 0; i < segments; i++)
            {
                int lower = first + i * 2, nextLower = lower + 2;
                b.Quad(lower, nextLower, nextLower + 1, lower + 1);
            }
        }
        return b.Build(name);
    }

    /// <summary>
    /// A tyre of diameter 1 and width 1 about Y: rounded shoulders round an open centre for a hub
    /// (radius 0.3), and <paramref name="lugs"/> tread blocks in two staggered rows.
    /// </summary>
    public static Mesh Tyre(int lugs = 12, int segments = 16)
    {
        var casing = Lathe([new(0.28f, -0.5f), new(0.4f, -0.5f), new(0.455f, -0.42f), new(0.465f, -0.2f), new(0.465f, 0.2f), new(0.455f, 0.42f), new(0.4f, 0.5f), new(0.28f, 0.5f)],
            segments, smooth: true);
        var block = Mesh.Box();
        var parts = new List<(Mesh, Matrix4x4)> { (casing, Matrix4x4.Identity) };
        float width = MathF.Tau * 0.48f / lugs * 0.55f;
        for (int i = 0; i < lugs; i++)
            foreach (float row in (float[])[-1, 1])
            {
                float angle = MathF.Tau * (i + (row > 0 ? 0.5f : 0)) / lugs;
                var pose = Matrix4x4.CreateScale(0.05f, 0.44f, width) * Matrix4x4.CreateTranslation(0.47f, row * 0.23f, 0) * Matrix4x4.CreateRotationY(angle);
                parts.Add((block, pose));
            }
        return Combine(parts, "Tyre");
    }

    /// <summary>A wheel hub of diameter 0.6 and width 0.94 about Y, domed in the middle, with <paramref name="bolts"/> wheel nuts on each face.</summary>
    public static Mesh Hub(int bolts = 5, int segments = 14)
    {
        var rim = Lathe([new(0, -0.5f), new(0.1f, -0.47f), new(0.27f, -0.47f), new(0.3f, -0.44f), new(0.3f, 0.44f), new(0.27f, 0.47f), new(0.1f, 0.47f), new(0, 0.5f)], segments);
        var nut = Mesh.Cylinder(5);
        var parts = new List<(Mesh, Matrix4x4)> { (rim, Matrix4x4.Identity) };
        for (int i = 0; i < bolts; i++)
            foreach (float side in (float[])[-1, 1])
                parts.Add((nut, Matrix4x4.CreateScale(0.05f, 0.05f, 0.05f) * Matrix4x4.CreateTranslation(0.18f, side * 0.47f, 0) * Matrix4x4.CreateRotationY(MathF.Tau * i / bolts)));
        return Combine(parts, "Hub");
    }

    /// <summary>A closed drum of diameter 1 and length 1 about Y, girdled by <paramref name="ribs"/> raised rings.</summary>
    public static Mesh RibbedDrum(int ribs = 7, int segments = 20)
    {
        var profile = new List<Vector2> { new(0, -0.5f), new(0.46f, -0.5f) };
        float pitch = 1f / ribs;
        for (int i = 0; i < ribs; i++)
        {
            float y = -0.5f + pitch * (i + 0.5f);
            profile.AddRange([new(0.46f, y - pitch * 0.2f), new(0.5f, y - pitch * 0.12f), new(0.5f, y + pitch * 0.12f), new(0.46f, y + pitch * 0.2f)]);
        }
        profile.AddRange([new(0.46f, 0.5f), new(0, 0.5f)]);
        return Lathe(profile, segments, name: "Ribbed Drum");
    }

    /// <summary>
    /// A tube of <paramref name="radius"/> along <paramref name="path"/> (hoses, rails, exhaust
    /// bends), smooth around and with the ends capped flat. The cross-section is carried along the
    /// path without twisting.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector3> path, float radius, int sides = 8)
    {
        if (path.Count < 2) throw new ArgumentException("A path needs two points.", nameof(path));
        sides = Math.Max(sides, 3);
        var b = new MeshBuilder();
        Vector3 Tangent(int i) => Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
        var t0 = Tangent(0);
        var side = Vector3.Cross(t0, MathF.Abs(t0.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var rings = new List<(Vector3 u, Vector3 v)>();
        for (int i = 0; i < path.Count; i++)
        {
            var t = Tangent(i);
            // Carry the previous ring's side over to this tangent: no twist between rings.
            side = Vector3.Normalize(side - t * Vector3.Dot(side, t));
            rings.Add((side, Vector3.Cross(t, side)));
        }
        for (int i = 0; i < path.Count; i++)
            for (int k = 0; k <= sides; k++)
            {
                float a = MathF.Tau * k / sides;
                var n = rings[i].u * MathF.Cos(a) + rings[i].v * MathF.Sin(a);
                b.Add(path[i] + n * radius, n, new((float)k / sides, i));
            }
        for (int i = 0; i + 1 < path.Count; i++)
            for (int k = 0; k < sides; k++)
            {
                int a = i * (sides + 1) + k, next = a + sides + 1;
                b.Quad(a, a + 1, next + 1, next);
            }
        foreach (var (end, at) in new[] { (0, -Tangent(0)), (path.Count - 1, Tangent(path.Count - 1)) })
        {
            var cap = new Vector3[sides];
            for (int k = 0; k < sides; k++)
                cap[k] = b.Positions[end * (sides + 1) + k];
            b.Flat(cap, at);
        }
        return b.Build("Sweep");
    }

    /// <summary>Several meshes, each moved by its pose, as one mesh: one draw instead of many.</summary>
    public static Mesh Combine(IEnumerable<(Mesh mesh, Matrix4x4 pose)> parts, string name = "Combined")
    {
        var b = new MeshBuilder();
        foreach (var (mesh, pose) in parts) b.Append(mesh, pose);
        return b.Build(name);
    }
}
