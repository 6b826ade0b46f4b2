namespace Tarnwick.Engine;

/// <summary>Renderers that share a mesh and a material, drawn together in one instanced call.</summary>
public sealed class RenderGroup
{
    private readonly List<MeshRenderer> members = new();

    internal RenderGroup(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    public IReadOnlyList<MeshRenderer> Members => members;

    internal void Add(MeshRenderer renderer)
    {
        renderer.Group = this;
        renderer.GroupSlot = members.Count;
        members.Add(renderer);
    }

    /// <summary>Swaps the last member into the gap, so leaving costs the same for any group size.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        int slot = renderer.GroupSlot;
        var last = members[^1];
        members[slot] = last;
        last.GroupSlot = slot;
        members.RemoveAt(members.Count - 1);
        renderer.Group = null;
        renderer.GroupSlot = -1;
    }
}
