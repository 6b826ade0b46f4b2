namespace Tarnwick.Engine;

/// <summary>
/// What a world has to draw: mesh renderers grouped by mesh and material, the live cameras, sun
/// lights and sky settings. Components enter when they go live and leave when they stop, so a
/// drawing device only walks what is visible.
/// </summary>
public sealed class RenderScene : IWorldService<RenderScene>
{
    private readonly Dictionary<(Mesh, Material), RenderGroup> groups = new();
    // Emptied groups wait here for their next member: particles that come and go would otherwise make a group each time.
    private readonly Dictionary<(Mesh, Material), RenderGroup> emptied = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<Sky> skies = new();

    private readonly SceneManager scenes;

    private RenderScene(SceneManager scenes) => this.scenes = scenes;

    static RenderScene IWorldService<RenderScene>.Create(World world)
    {
        var scene = new RenderScene(world.Scenes);
        // A scene's own meshes (terrain, fragments) must not be kept alive by its emptied groups.
        world.Scenes.SceneLoaded += _ => scene.emptied.Clear();
        return scene;
    }

    public static RenderScene Of(World world) => world.Service<RenderScene>();

    /// <summary>The world's count of scene loads, so a drawing device can let go of what earlier scenes alone used.</summary>
    public int SceneLoads => scenes.Loads;

    /// <summary>Groups with at least one member: a group is dropped when its last renderer leaves. The dictionary's own collection, so walking it every frame allocates nothing.</summary>
    public Dictionary<(Mesh, Material), RenderGroup>.ValueCollection Groups => groups.Values;

    /// <summary>The camera with the highest depth; among equals, the one switched on last.</summary>
    public Camera? ActiveCamera => Latest(cameras, c => c.Depth);

    /// <summary>The sun: the light switched on last.</summary>
    public Light? Sun => lights.Count > 0 ? lights[^1] : null;

    public Sky? Sky => skies.Count > 0 ? skies[^1] : null;

    /// <summary>
    /// Whether a drawing device has drawn this world. Until one does (a headless run), effects
    /// that only change how things look may skip their per-frame work: nobody sees it.
    /// </summary>
    public bool Drawn { get; set; }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || renderer.IsDrawn) return;
        if (!groups.TryGetValue((mesh, material), out var group))
        {
            if (!emptied.Remove((mesh, material), out group)) group = new RenderGroup(mesh, material);
            groups[(mesh, material)] = group;
        }
        group.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.Group is not { } group) return;
        group.Remove(renderer);
        if (group.Members.Count > 0) return;
        groups.Remove((group.Mesh, group.Material));
        emptied[(group.Mesh, group.Material)] = group;
    }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(Light light) => lights.Add(light);
    internal void Remove(Light light) => lights.Remove(light);
    internal void Add(Sky sky) => skies.Add(sky);
    internal void Remove(Sky sky) => skies.Remove(sky);

    private static T? Latest<T>(List<T> items, Func<T, float> rank) where T : class
    {
        T? best = null;
        foreach (var item in items)
            if (best is null || rank(item) >= rank(best)) best = item;
        return best;
    }
}
