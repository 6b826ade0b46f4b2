using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Collects vertices and triangles for the shape factories.</summary>
internal sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> UV = new();
    public readonly List<int> Triangles = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        UV.Add(uv);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) => Triangles.AddRange([a, b, c]);

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A square face of side 1 at <paramref name="centre"/>; u × v is its normal.</summary>
    public void Face(Vector3 centre, Vector3 normal, Vector3 v)
    {
        var u = Vector3.Cross(v, normal);
        int a = Add(centre + (-u - v) * 0.5f, normal, new(0, 1));
        int b = Add(centre + (u - v) * 0.5f, normal, new(1, 1));
        int c = Add(centre + (u + v) * 0.5f, normal, new(1, 0));
        int d = Add(centre + (-u + v) * 0.5f, normal, new(0, 0));
        Quad(a, b, c, d);
    }

    public Mesh Build(string name) => new(Positions.ToArray(), Triangles.ToArray(), Normals.ToArray(), UV.ToArray(), name);

    /// <summary>
    /// A flat convex polygon with its own face normal (a hard edge all round), wound to face
    /// <paramref name="outward"/> whichever way its corners were listed.
    /// </summary>
    public void Flat(ReadOnlySpan<Vector3> corners, Vector3 outward)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        bool flip = Vector3.Dot(normal, outward) < 0;
        if (flip) normal = -normal;
        int first = Positions.Count;
        foreach (var c in corners) Add(c, normal, new(c.X + c.Z, c.Y));
        for (int i = 1; i + 1 < corners.Length; i++)
            if (flip) Triangle(first, first + i + 1, first + i);
            else Triangle(first, first + i, first + i + 1);
    }

    /// <summary>Appends <paramref name="mesh"/> moved by <paramref name="pose"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 pose)
    {
        int first = Positions.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Add(Vector3.Transform(mesh.Vertices[i], pose), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], NormalMatrix(pose))), mesh.UV[i]);
        foreach (int t in mesh.Triangles) Triangles.Add(first + t);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 pose) =>
        Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
}
