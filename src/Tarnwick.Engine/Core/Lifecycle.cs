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
        foreach (var obj in root.SelfAndDescendants().ToList())
        {
            bool parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? obj.Scene.IsAwake;
            bool active = obj.ActiveSelf && parentActive && !obj.IsDestroyed;
            if (active == obj.ActiveInHierarchy) continue;
            obj.ActiveInHierarchy = active;
            if (!active) world.Routines.StopAllOn(obj); // routines end with their object's activity
            foreach (var c in obj.Components.ToArray())
            {
                if (active) Wake(c);
                else RefreshLive(c);
            }
        }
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
            var objects = objectsToDestroy.ToArray();
            objectsToDestroy.Clear();
            foreach (var obj in objects) DestroyNow(obj);
            var comps = componentsToDestroy.ToArray();
            componentsToDestroy.Clear();
            foreach (var c in comps) DestroyNow(c);
        }
    }

    /// <summary>Destroys an object tree at once: all of it is disabled first, then destroyed.</summary>
    public void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        var tree = root.SelfAndDescendants().ToList();
        foreach (var obj in tree)
        {
            obj.IsDestroyed = true;
            if (!obj.ActiveInHierarchy) continue;
            obj.ActiveInHierarchy = false;
            world.Routines.StopAllOn(obj);
            foreach (var c in obj.Components.ToArray()) if (c.Live) GoDormant(c);
        }
        foreach (var obj in tree)
        {
            world.NotifyDestroyed(obj);
            foreach (var c in obj.Components.ToArray()) Finish(c);
        }
        root.Transform.DetachFromParentForDestroy();
        root.Scene.Roots.Remove(root);
        foreach (var obj in tree) world.Objects.Remove(obj);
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
