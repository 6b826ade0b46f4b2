namespace Tarnwick.Engine;

/// <summary>
/// Moves components through their life: awake once when their object first becomes active,
/// enable/disable as their live state changes, start before their first per-frame call, and
/// destruction at the end of the frame. Every pass visits components in the order they went live.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> startQueue = new();
    private readonly List<GameObject> objectsToDestroy = new();
    private readonly List<Component> componentsToDestroy = new();
    private readonly List<GameObject> destroyingNow = new();
    // Lists lent to one pass at a time: callbacks inside a pass may start another.
    private readonly Stack<List<GameObject>> objectLists = new();
    private readonly Stack<List<Component>> componentLists = new();
    private readonly HashSet<Transform> parentsToSweep = new();
    private readonly HashSet<Scene> scenesToSweep = new();
    private bool objectsToSweep;

    public readonly CallbackList Updates = new(CallbackMask.Update);
    public readonly CallbackList FixedUpdates = new(CallbackMask.FixedUpdate);
    public readonly CallbackList LateUpdates = new(CallbackMask.LateUpdate);

    public Lifecycle(World world) => this.world = world;

    public void Attached(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Re-evaluates the object and its descendants after an activation change.</summary>
    public void RefreshHierarchy(GameObject root)
    {
        var tree = Rent(objectLists);
        var components = Rent(componentLists);
        CollectTree(root, tree, skipDestroyed: false);
        foreach (var obj in tree)
        {
            bool parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? obj.Scene.IsAwake;
            bool active = obj.ActiveSelf && parentActive && !obj.IsDestroyed;
            if (active == obj.ActiveInHierarchy) continue;
            obj.ActiveInHierarchy = active;
            if (!active) world.Routines.StopAllOn(obj); // routines end with their object's activity
            components.AddRange(obj.Components); // a callback may add or remove components
            foreach (var c in components)
            {
                if (active) Wake(c);
                else RefreshLive(c);
            }
            components.Clear();
        }
        Return(objectLists, tree);
        Return(componentLists, components);
    }

    private static List<T> Rent<T>(Stack<List<T>> pool) => pool.Count > 0 ? pool.Pop() : new List<T>();

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>
    /// The tree below <paramref name="root"/>, parents before children, children in order; with
    /// <paramref name="skipDestroyed"/>, leaving out subtrees destroyed earlier and not yet swept.
    /// </summary>
    private static void CollectTree(GameObject obj, List<GameObject> tree, bool skipDestroyed)
    {
        tree.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!skipDestroyed || !children[i].GameObject.IsDestroyed) CollectTree(children[i].GameObject, tree, skipDestroyed);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken && !c.IsDestroyed)
        {
            c.Awoken = true;
            c.CallAwake();
        }
        RefreshLive(c);
    }

    public void RefreshLive(Component c)
    {
        bool live = c.Enabled && c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy;
        if (live == c.Live) return;
        if (!live) { GoDormant(c); return; }
        c.Live = true;
        var type = c.GetType();
        if (CallbackMask.Overrides(type, CallbackMask.Update)) Updates.Add(c);
        if (CallbackMask.Overrides(type, CallbackMask.FixedUpdate)) FixedUpdates.Add(c);
        if (CallbackMask.Overrides(type, CallbackMask.LateUpdate)) LateUpdates.Add(c);
        if (!c.Started) startQueue.Add(c);
        c.CallOnEnable();
    }

    /// <summary>Starts every live component that has not started, including ones woken by other starts.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.Started || !c.Live) continue;
            c.Started = true;
            c.CallStart();
        }
        startQueue.Clear();
    }

    public void MarkForDestroy(GameObject obj)
    {
        if (obj.PendingDestroy || obj.IsDestroyed) return;
        obj.PendingDestroy = true;
        objectsToDestroy.Add(obj);
    }

    public void MarkForDestroy(Component c)
    {
        if (c.PendingDestroy || c.IsDestroyed) return;
        c.PendingDestroy = true;
        componentsToDestroy.Add(c);
    }

    /// <summary>Carries out the destructions asked for during the frame (and any they cause).</summary>
    public void FlushDestroyed()
    {
        while (objectsToDestroy.Count > 0 || componentsToDestroy.Count > 0)
        {
            // Destructions asked for by OnDestroy wait for the next round, so the lists are taken whole.
            destroyingNow.AddRange(objectsToDestroy);
            objectsToDestroy.Clear();
            DestroyNow(destroyingNow);
            destroyingNow.Clear();
            var comps = componentsToDestroy.ToArray();
            componentsToDestroy.Clear();
            foreach (var c in comps) DestroyNow(c);
        }
    }

    /// <summary>
    /// Destroys object trees at once: each tree is disabled first, then destroyed. The lists that
    /// held them (the world's, their scenes' roots, their parents' children) are swept once at
    /// the end, so destroying many objects costs the same per object as destroying a few.
    /// </summary>
    public void DestroyNow(IReadOnlyList<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) DestroyTree(roots[i]);
        SweepDestroyed();
    }

    private void DestroyTree(GameObject root)
    {
        if (root.IsDestroyed) return;
        var tree = Rent(objectLists);
        var components = Rent(componentLists);
        CollectTree(root, tree, skipDestroyed: true);
        foreach (var obj in tree)
        {
            obj.IsDestroyed = true;
            if (!obj.ActiveInHierarchy) continue;
            obj.ActiveInHierarchy = false;
            world.Routines.StopAllOn(obj);
            components.AddRange(obj.Components);
            foreach (var c in components) if (c.Live) GoDormant(c);
            components.Clear();
        }
        foreach (var obj in tree)
        {
            world.NotifyDestroyed(obj);
            components.AddRange(obj.Components);
            foreach (var c in components) Finish(c);
            components.Clear();
        }
        Return(objectLists, tree);
        Return(componentLists, components);
        if (root.Transform.Parent is { } parent) parentsToSweep.Add(parent);
        else scenesToSweep.Add(root.Scene);
        objectsToSweep = true;
    }

    private void SweepDestroyed()
    {
        if (!objectsToSweep) return;
        objectsToSweep = false;
        world.Names.Destroyed(world.Objects.RemoveAll(static o => o.IsDestroyed), world.Objects);
        foreach (var scene in scenesToSweep) scene.Roots.RemoveAll(static o => o.IsDestroyed);
        scenesToSweep.Clear();
        foreach (var parent in parentsToSweep) parent.RemoveDestroyedChildren();
        parentsToSweep.Clear();
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live) GoDormant(c);
        Finish(c);
        c.GameObject.RemoveComponentNow(c);
    }

    private void GoDormant(Component c)
    {
        c.Live = false;
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        LateUpdates.Remove(c);
        c.CallOnDisable();
    }

    private void Finish(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        world.DelayedCalls.Cancel(c, null);
        world.Routines.StopAll(c);
        if (c.Awoken) c.CallOnDestroy();
    }
}
