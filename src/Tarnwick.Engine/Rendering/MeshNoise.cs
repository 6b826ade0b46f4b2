using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Seeded roughening of meshes: rocks, cliffs and lumps of snow that are each their own. The same
/// seed always gives the same shape; vertices at the same place move alike, so seams stay shut.
/// </summary>
public static class MeshNoise
{
    /// <summary>
    /// Moves every vertex along the direction from the mesh's centre by up to ±<paramref name="amount"/>
    /// of its distance, from two octaves of smooth noise <paramref name="frequency"/> bumps across the
    /// unit shape, then cuts the result into flat facets.
    /// </summary>
    public static Mesh Displaced(Mesh mesh, int seed, float amount = 0.25f, float frequency = 2.5f, string? name = null)
    {
        var centre = (mesh.BoundsMin + mesh.BoundsMax) / 2;
        var moved = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < moved.Length; i++)
        {
            var p = mesh.Vertices[i];
            var offset = p - centre;
            float n = Noise(p * frequency, seed) * 0.7f + Noise(p * frequency * 2.3f, seed + 17) * 0.3f;
            moved[i] = centre + offset * (1 + amount * n);
        }
        return Faceted(moved, mesh.Triangles, name ?? $"{mesh.Name} {seed}");
    }

    /// <summary>Every triangle its own, with its face normal: hard edges everywhere, as broken stone has.</summary>
    public static Mesh Faceted(Mesh mesh) => Faceted(mesh.Vertices, mesh.Triangles, mesh.Name);

    private static Mesh Faceted(Vector3[] vertices, int[] triangles, string name)
    {
        var positions = new Vector3[triangles.Length];
        var normals = new Vector3[triangles.Length];
        var uv = new Vector2[triangles.Length];
        var order = new int[triangles.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            var normal = cross == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(cross);
            for (int k = 0; k < 3; k++)
            {
                var p = vertices[triangles[t + k]];
                positions[t + k] = p;
                normals[t + k] = normal;
                // Grain runs across the faces in world-ish directions so neighbouring facets match.
                uv[t + k] = new Vector2(p.X + p.Z, p.Y + p.X * 0.5f);
                order[t + k] = t + k;
            }
        }
        return new Mesh(positions, order, normals, uv, name);
    }

    /// <summary>Smooth value noise in −1..1, one lattice per seed.</summary>
    public static float Noise(Vector3 p, int seed)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y), z = (int)MathF.Floor(p.Z);
        Vector3 f = p - new Vector3(x, y, z);
        f = f * f * (new Vector3(3) - 2 * f);
        float L(int dx, int dy, int dz) => Lattice(x + dx, y + dy, z + dz, seed);
        float X00 = float.Lerp(L(0, 0, 0), L(1, 0, 0), f.X), X10 = float.Lerp(L(0, 1, 0), L(1, 1, 0), f.X);
        float X01 = float.Lerp(L(0, 0, 1), L(1, 0, 1), f.X), X11 = float.Lerp(L(0, 1, 1), L(1, 1, 1), f.X);
        return float.Lerp(float.Lerp(X00, X10, f.Y), float.Lerp(X01, X11, f.Y), f.Z);
    }

    private static float Lattice(int x, int y, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 2654435761u);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (h & 0xFFFF) / 32767.5f - 1;
        }
    }
}
