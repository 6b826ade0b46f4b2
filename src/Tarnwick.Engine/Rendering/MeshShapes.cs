/*
 * Generates the box, plane, cylinder, cone, sphere and capsule that the Mesh factories return.
 * Each call fills its own MeshBuilder with positions, normals and texture coordinates, then builds
 * a new Mesh, so calls share no state. Box and plane are made of square faces; cylinder and cone
 * add flat ends through Cap; sphere and capsule only list latitudes and leave the surface to
 * Revolve. Positions are repeated wherever a normal or texture coordinate must differ, as at hard
 * edges and along the texture seam.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Builds the primitive shapes. Round shapes go around Y with the angle running from +X towards
/// −Z, which makes (lower, next lower, next upper) a front-facing triangle seen from outside.
/// </summary>
internal static class MeshShapes
{
    /// <summary>
    /// Unit length, so callers use it directly as a normal and times 0.5 as a point on the rim.
    /// </summary>
    private static Vector3 Around(float angle) => new(MathF.Cos(angle), 0, -MathF.Sin(angle));

    public static Mesh Box()
    {
        var b = new MeshBuilder();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            b.Face(n * 0.5f, n, Vector3.UnitY);
        // The v direction must be perpendicular to the normal: UnitY here would make the cross
        // product in Face zero and collapse the square.
        b.Face(Vector3.UnitY * 0.5f, Vector3.UnitY, -Vector3.UnitZ);
        b.Face(-Vector3.UnitY * 0.5f, -Vector3.UnitY, Vector3.UnitZ);
        return b.Build("Box");
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, Vector3.UnitY, -Vector3.UnitZ);
        return b.Build("Plane");
    }

    public static Mesh Cylinder(int segments)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        // Runs to segments inclusive: the last column repeats the first one's position but has u =
        // 1 instead of 0, so the texture doesn't run backwards across the final side.
        for (int i = 0; i <= segments; i++)
        {
            var dir = Around(MathF.Tau * i / segments);
            float u = (float)i / segments;
            b.Add(dir * 0.5f - Vector3.UnitY * 0.5f, dir, new(u, 1));
            b.Add(dir * 0.5f + Vector3.UnitY * 0.5f, dir, new(u, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            // Column i holds its lower vertex at 2i and its upper at 2i + 1, which holds only
            // because the sides go into the empty builder before the caps.
            int lower = i * 2, nextLower = lower + 2;
            b.Quad(lower, nextLower, nextLower + 1, lower + 1);
        }
        Cap(b, segments, 0.5f, Vector3.UnitY);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(int segments)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        // Slant normal of a cone of height 1 and radius 0.5: radial component 1, vertical component 0.5.
        static Vector3 Slant(Vector3 dir) => Vector3.Normalize(dir + Vector3.UnitY * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = Around(a0);
            var d1 = Around(a1);
            int base0 = b.Add(d0 * 0.5f - Vector3.UnitY * 0.5f, Slant(d0), new((float)i / segments, 1));
            int base1 = b.Add(d1 * 0.5f - Vector3.UnitY * 0.5f, Slant(d1), new((float)(i + 1) / segments, 1));
            // Each side has its own tip vertex, with the normal of its middle angle; a single
            // shared tip could hold only one normal for all sides.
            int tip = b.Add(Vector3.UnitY * 0.5f, Slant(Around((a0 + a1) / 2)), new((i + 0.5f) / segments, 0));
            b.Triangle(base0, base1, tip);
        }
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    private static void Cap(MeshBuilder b, int segments, float y, Vector3 normal)
    {
        int centre = b.Add(new(0, y, 0), normal, new(0.5f, 0.5f));
        int first = b.Positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            var dir = Around(MathF.Tau * i / segments);
            b.Add(dir * 0.5f + new Vector3(0, y, 0), normal, new(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            // Increasing angle is counter-clockwise seen from above, so the downward cap swaps its
            // rim vertices to face out.
            if (normal.Y > 0) b.Triangle(centre, first + i, first + i + 1);
            else b.Triangle(centre, first + i + 1, first + i);
        }
    }

    public static Mesh Sphere(int segments, int rings)
    {
        // With one ring there would be only the two poles, and no surface between them.
        rings = Math.Max(rings, 2);
        var latitudes = Enumerable.Range(0, rings + 1).Select(r => (angle: MathF.PI * r / rings, lift: 0f));
        return Revolve(segments, latitudes.ToList(), "Sphere");
    }

    public static Mesh Capsule(int segments, int rings)
    {
        int half = Math.Max(rings / 2, 1);
        var latitudes = new List<(float angle, float lift)>();
        for (int r = 0; r <= half; r++) latitudes.Add((MathF.PI / 2 * r / half, 0.5f));
        // Starts at the equator again with the other lift. With rings = 12, half is 6: entries 6
        // and 7 both have angle π/2, at heights 0.5 and −0.5, and form the straight side.
        for (int r = 0; r <= half; r++) latitudes.Add((MathF.PI / 2 * (1 + (float)r / half), -0.5f));
        return Revolve(segments, latitudes, "Capsule");
    }

    /// <summary>
    /// Rings of a unit-diameter sphere from the top pole down, each raised by its lift; two rings at
    /// the same angle with different lifts make a straight band between them.
    /// </summary>
    private static Mesh Revolve(int segments, List<(float angle, float lift)> latitudes, string name)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        int columns = segments + 1;
        for (int r = 0; r < latitudes.Count; r++)
        {
            var (angle, lift) = latitudes[r];
            for (int i = 0; i <= segments; i++)
            {
                var normal = Around(MathF.Tau * i / segments) * MathF.Sin(angle) + Vector3.UnitY * MathF.Cos(angle);
                // The lift moves the position but not the normal, so shading stays continuous
                // where dome meets side.
                b.Add(normal * 0.5f + Vector3.UnitY * lift, normal, new((float)i / segments, (float)r / (latitudes.Count - 1)));
            }
        }
        for (int r = 0; r + 1 < latitudes.Count; r++)
            for (int i = 0; i < segments; i++)
            {
                int upper = r * columns + i, lower = upper + columns;
                // At a pole a whole ring shares one point, so one triangle of each quad there has
                // practically no area.
                b.Quad(lower, lower + 1, upper + 1, upper);
            }
        return b.Build(name);
    }
}
