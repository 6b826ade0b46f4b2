using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>Collects vertices and triangles for a custom mesh: land tiles, road ribbons, roofs.</summary>
internal sealed class GeometryBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<int> triangles = new();

    public int VertexCount => positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 texture)
    {
        positions.Add(position);
        normals.Add(normal);
        uv.Add(texture);
        return positions.Count - 1;
    }

    /// <summary>A quad a-b-c-d, wound so that it faces the side <paramref name="outward"/> points to.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) >= 0) triangles.AddRange([a, b, c, a, c, d]);
        else triangles.AddRange([a, c, b, a, d, c]);
    }

    public Mesh Build(string name) => new(positions.ToArray(), triangles.ToArray(), normals.ToArray(), uv.ToArray(), name);
}
