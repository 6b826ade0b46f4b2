namespace Tarnwick.Engine.Raylib;

/// <summary>
/// What the graphics card holds for engine objects, by object, each entry stamped with the scene
/// it was last drawn in. At a scene switch, what was drawn neither in the scene just left nor since
/// is released: an unloaded scene's meshes and pictures would otherwise stay on the card (and
/// keep their engine objects alive) for the rest of the run, a few megabytes every load. What a
/// scene shares with the next one is drawn again before the following switch and stays.
/// </summary>
internal abstract class GpuCache<TKey, TEntry> : IDisposable where TKey : class where TEntry : GpuCache<TKey, TEntry>.Stamped
{
    private readonly Dictionary<TKey, TEntry> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> stale = new();
    private int scene;

    public int Count => uploaded.Count;

    internal abstract class Stamped
    {
        public int LastScene;
    }

    /// <summary>Called before a frame's drawing with the world's count of scene loads.</summary>
    public void BeginFrame(int sceneLoads)
    {
        if (sceneLoads == scene) return;
        foreach (var (key, entry) in uploaded)
            if (entry.LastScene < scene) stale.Add(key);
        foreach (var key in stale)
        {
            Release(uploaded[key]);
            uploaded.Remove(key);
        }
        if (stale.Count > 0) NativeHeap.ReturnFreedMemory();
        stale.Clear();
        scene = sceneLoads;
    }

    protected bool TryGet(TKey key, out TEntry entry)
    {
        if (!uploaded.TryGetValue(key, out entry!)) return false;
        entry.LastScene = scene;
        return true;
    }

    protected void Add(TKey key, TEntry entry)
    {
        entry.LastScene = scene;
        uploaded[key] = entry;
    }

    protected abstract void Release(TEntry entry);

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Release(entry);
        uploaded.Clear();
    }
}
