namespace Tarnwick.Engine;

/// <summary>
/// Draws a mesh with a material at its object's pose, while the object is active in the hierarchy
/// and the renderer is enabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Material? material;
    internal RenderGroup? Group;
    internal int GroupSlot = -1;

    public Mesh? Mesh
    {
        get => mesh;
        set => Regroup(() => mesh = value);
    }

    public Material? Material
    {
        get => material;
        set => Regroup(() => material = value);
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>Whether it is in the set drawn this frame.</summary>
    public bool IsDrawn => Group is not null;

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);

    private void Regroup(Action change)
    {
        if (!IsActiveAndEnabled)
        {
            change();
            return;
        }
        var scene = RenderScene.Of(World);
        scene.Remove(this);
        change();
        scene.Add(this);
    }
}
