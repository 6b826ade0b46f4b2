/*
 * Keeps one uploaded copy per engine mesh object, stored with the Version it was made from. Get
 * returns that copy while the versions match, and otherwise uploads the geometry again. The base
 * class stamps entries as they are used and calls Release on stale ones at a scene switch.
 */
using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>Engine meshes uploaded to the graphics card, uploaded again when their geometry changes.</summary>
internal sealed unsafe class GpuMeshes : GpuCache<Mesh, GpuMeshes.Entry>
{
    /// <summary>
    /// Ask again before drawing instead of keeping the result, since a later call or scene switch
    /// may unload its buffers.
    /// </summary>
    public Rl.Mesh Get(Mesh mesh)
    {
        if (TryGet(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Gpu;
            // Add overwrites the entry without releasing it, so the old buffers must go here.
            UnloadMesh(entry.Gpu);
        }
        var gpu = Upload(mesh);
        Add(mesh, new Entry(gpu, mesh.Version));
        return gpu;
    }

    private static Rl.Mesh Upload(Mesh mesh)
    {
        // Normals and UV are read by vertex number, so both need at least this many elements.
        int count = mesh.Vertices.Length;
        var gpu = new Rl.Mesh
        {
            VertexCount = count,
            TriangleCount = mesh.Triangles.Length / 3,
            // Raylib frees these with its own allocator when the mesh is unloaded.
            Vertices = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)MemAlloc((uint)(Math.Max(mesh.Triangles.Length, 1) * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++)
        {
            var p = mesh.Vertices[i];
            var n = mesh.Normals[i];
            var uv = mesh.UV[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (int i = 0; i < mesh.Triangles.Length; i++) gpu.Indices[i] = (ushort)mesh.Triangles[i];
        // Passed by ref because raylib writes the buffer ids into the struct, which unloading
        // needs later.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    protected override void Release(Entry entry) => UnloadMesh(entry.Gpu);

    internal sealed class Entry(Rl.Mesh gpu, int version) : Stamped
    {
        public Rl.Mesh Gpu { get; } = gpu;
        public int Version { get; } = version;
    }
}
