using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Triangle geometry: vertex positions, normals and texture coordinates, and triangles as
/// counter-clockwise (seen from the front) triples of vertex indices. Built-in shapes come from
/// <see cref="Box"/>, <see cref="Cylinder"/> and the other factories; custom meshes from vertices.
/// </summary>
public sealed class Mesh
{
    /// <summary>Drawing devices index vertices with 16 bits.</summary>
    public const int MaxVertices = 65535;

    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null, string name = "Mesh")
    {
        Name = name;
        SetGeometry(vertices, triangles, normals, uv);
    }

    public string Name { get; set; }
    public Vector3[] Vertices { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] UV { get; private set; } = [];
    public int[] Triangles { get; private set; } = [];
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Grows on every change of the geometry, so devices know to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the geometry. Missing normals are averaged from the faces around each vertex.</summary>
    public void SetGeometry(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null)
    {
        if (vertices.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices.", nameof(vertices));
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in index triples.", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Triangle index {index} is out of range.", nameof(triangles));
        if (normals is not null && normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (uv is not null && uv.Length != vertices.Length) throw new ArgumentException("One texture coordinate per vertex.", nameof(uv));

        Vertices = vertices;
        Triangles = triangles;
        Normals = normals ?? SmoothNormals(vertices, triangles);
        UV = uv ?? new Vector2[vertices.Length];
        BoundsMin = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Min);
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Max);
        Version++;
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var sums = new Vector3[vertices.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // Not normalised: larger faces weigh more, which keeps thin slivers from bending the normal.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (int i = 0; i < sums.Length; i++)
            sums[i] = sums[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sums[i]);
        return sums;
    }

    /// <summary>A 1×1×1 cube centred on the origin.</summary>
    public static Mesh Box() => MeshShapes.Box();

    /// <summary>A 1×1 square in the XZ plane facing up, centred on the origin.</summary>
    public static Mesh Plane() => MeshShapes.Plane();

    /// <summary>Diameter 1, height 1 along Y, centred on the origin, with end caps.</summary>
    public static Mesh Cylinder(int segments = 20) => MeshShapes.Cylinder(segments);

    /// <summary>Base diameter 1 at y = −0.5, tip at y = +0.5, with a base cap.</summary>
    public static Mesh Cone(int segments = 20) => MeshShapes.Cone(segments);

    /// <summary>Diameter 1, centred on the origin.</summary>
    public static Mesh Sphere(int segments = 20, int rings = 12) => MeshShapes.Sphere(segments, rings);

    /// <summary>Diameter 1, total height 2 along Y (a unit cylinder between two half spheres).</summary>
    public static Mesh Capsule(int segments = 20, int rings = 12) => MeshShapes.Capsule(segments, rings);

    public override string ToString() => Name;
}
