using System.Diagnostics;

namespace Tarnwick.Engine;

/// <summary>
/// Registered scenes in build order, direct and background loading, and the objects kept across
/// loads. A switch happens at the end of a frame: the old scene's objects are destroyed (with
/// their delayed calls and routines), the new one wakes, and <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Managed memory grown since the last release that makes a load give it back.</summary>
    public const long ReleaseAfterBytes = 24L << 20;

    private readonly World world;
    private readonly List<SceneDefinition> buildOrder = new();
    private SceneLoadOperation? background;
    private SceneDefinition? directLoad;
    private long heapAfterLastRelease;

    internal SceneManager(World world)
    {
        this.world = world;
        Active = new Scene("", awake: true);
        Kept = new Scene("Kept", awake: true);
    }

    public Scene Active { get; private set; }
    /// <summary>Objects that live through scene loads.</summary>
    public Scene Kept { get; }
    public IReadOnlyList<SceneDefinition> BuildOrder => buildOrder;
    /// <summary>Real seconds a background load may spend building per frame (at least one step runs).</summary>
    public double BuildBudgetSeconds { get; set; } = 0.006;

    /// <summary>When set, a background load builds this many steps a frame however long they
    /// take, instead of spending <see cref="BuildBudgetSeconds"/>: a load then ends on the same
    /// frame on a busy machine as on an idle one, so a scripted headless run repeats exactly.</summary>
    public int? BuildStepsPerFrame { get; set; }
    public bool IsLoading => background is not null || directLoad is not null;

    /// <summary>How many scenes have woken so far: a drawing device's caches tell scenes apart by it.</summary>
    public int Loads { get; private set; }

    /// <summary>Raised after a new scene has woken, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene? Building { get; private set; }

    public void Register(SceneDefinition definition)
    {
        if (buildOrder.Exists(d => d.Name == definition.Name))
            throw new InvalidOperationException($"Scene '{definition.Name}' is already registered.");
        buildOrder.Add(definition);
    }

    public bool Exists(string name) => buildOrder.Exists(d => d.Name == name);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void Load(string name)
    {
        directLoad = Lookup(name);
        background = null;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var definition = Lookup(name);
        background = new SceneLoadOperation(definition, new Scene(name, awake: false));
        directLoad = null;
        return background;
    }

    internal void Keep(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Kept) return;
        Kept.Roots.Add(root);
        root.Scene.Roots.Remove(root);
        foreach (var o in root.SelfAndDescendants()) o.Scene = Kept;
    }

    /// <summary>Builds part of a background load; called once a frame.</summary>
    internal void AdvanceBackground()
    {
        var op = background;
        if (op is null || op.IsBuilt) return;
        if (BuildStepsPerFrame is { } steps)
        {
            for (int i = 0; i < Math.Max(1, steps) && !op.IsBuilt; i++) RunStep(op);
        }
        else
        {
            var clock = Stopwatch.StartNew();
            do RunStep(op);
            while (!op.IsBuilt && clock.Elapsed.TotalSeconds < BuildBudgetSeconds);
        }
        if (op.IsBuilt) op.BuiltOnFrame = world.Time.FrameCount;
    }

    /// <summary>Switches scene if a load is ready; called at the very end of a frame.</summary>
    internal void SwitchIfReady()
    {
        if (directLoad is { } definition)
        {
            directLoad = null;
            var scene = new Scene(definition.Name, awake: false);
            var op = new SceneLoadOperation(definition, scene);
            while (!op.IsBuilt) RunStep(op);
            Activate(op);
            return;
        }
        if (background is { IsBuilt: true, AllowSceneActivation: true } ready && world.Time.FrameCount > ready.BuiltOnFrame)
        {
            background = null;
            Activate(ready);
        }
    }

    private void RunStep(SceneLoadOperation op)
    {
        Building = op.Scene;
        try { op.Definition.BuildSteps[op.StepsDone](new SceneBuildContext(world, op.Scene)); }
        finally { Building = null; }
        op.StepsDone++;
    }

    private void Activate(SceneLoadOperation op)
    {
        world.Lifecycle.DestroyNow(Active.Roots.ToArray());
        (world.Store as IFlushableStore)?.RequestFlush();
        Active = op.Scene;
        Active.IsAwake = true;
        foreach (var root in Active.Roots.ToArray()) world.Lifecycle.RefreshHierarchy(root);
        op.IsDone = true;
        world.Log.Info($"Scene loaded: {Active.Name}");
        Loads++;
        SceneLoaded?.Invoke(Active);
        ReleaseBuildingMemory();
    }

    /// <summary>
    /// Whether a load that left much memory behind gives it back (see <see cref="ReleaseBuildingMemory"/>):
    /// worth it in a player's window, where the memory held is what the machine pays; off by
    /// default, as a headless run wants its loads quick more than it minds its footprint.
    /// </summary>
    public bool ReleaseMemoryAfterLoads { get; set; }

    /// <summary>
    /// Building a scene leaves large scratch arrays (land, meshes, the music made for it) and the old
    /// scene behind. Large objects wait for a full collection, which a game that allocates nothing
    /// per frame would not reach for a long time, so tens of megabytes would stay taken all through
    /// the scene; when that much has piled up, one collection now, while the load's frame is long
    /// anyway, gives it back.
    /// </summary>
    private void ReleaseBuildingMemory()
    {
        if (!ReleaseMemoryAfterLoads) return;
        if (GC.GetTotalMemory(forceFullCollection: false) - heapAfterLastRelease < ReleaseAfterBytes) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heapAfterLastRelease = GC.GetTotalMemory(forceFullCollection: false);
    }

    private SceneDefinition Lookup(string name) =>
        buildOrder.Find(d => d.Name == name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
}
