namespace Tarnwick.Engine;

/// <summary>
/// A named, tagged node of a scene with a transform and components. It is created in the scene
/// that the current world is building (a background load), else in the active scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string name;

    public GameObject(string name = "GameObject") : this(World.Current ?? throw new InvalidOperationException("No world is current."), name) { }

    public GameObject(World world, string name)
    {
        world.ThrowIfDisposed();
        this.name = name;
        World = world;
        Transform = new Transform(this);
        Scene = world.SceneForNewObjects;
        CreationIndex = ++world.ObjectsCreated;
        world.Objects.Add(this);
        world.Names.Add(this);
        Scene.Roots.Add(this);
        ActiveInHierarchy = Scene.IsAwake;
    }

    public World World { get; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public string Name
    {
        get => name;
        set
        {
            string old = name;
            name = value ?? "";
            if (name != old) World.Names.Renamed(this);
        }
    }
    public string Tag { get; set; } = "Untagged";
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy;
    /// <summary>The trigger and contact callbacks its components take, one bit each: a pair's phase that neither side takes is not delivered.</summary>
    internal int PhysicsHandlers;
    /// <summary>Its place in the order objects were made in, which look-ups by name keep.</summary>
    internal long CreationIndex;
    /// <summary>The look-up list of its name, which it leaves when renamed.</summary>
    internal List<GameObject>? NameList;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        World.Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.GameObject = this;
        components.Add(component);
        if (component.ReceivesPhysicsEvents)
        {
            PhysicsHandlers |= component.PhysicsHandlers;
            World.PhysicsReceiversVersion++;
        }
        World.Lifecycle.Attached(component);
        return component;
    }

    internal void RemoveComponentNow(Component component)
    {
        if (!components.Remove(component) || !component.ReceivesPhysicsEvents) return;
        PhysicsHandlers = 0;
        foreach (var remaining in components) PhysicsHandlers |= remaining.PhysicsHandlers;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in SelfAndDescendants())
        {
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants().Where(o => includeInactive || o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>()).ToArray();

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>This object and every descendant, parents before children, children in order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>Calls the named method on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>Calls the named method on this object and on every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var obj in SelfAndDescendants().ToList())
            if (obj.ActiveInHierarchy) Messages.Send(obj, methodName, argument);
    }

    /// <summary>The path of names from the scene root, joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    internal void OnParentChanged()
    {
        World.HierarchyVersion++;
        var newScene = Transform.Parent?.GameObject.Scene ?? Scene;
        if (Transform.Parent is null) { if (!Scene.Roots.Contains(this)) Scene.Roots.Add(this); }
        else Scene.Roots.Remove(this);
        if (newScene != Scene)
            foreach (var obj in SelfAndDescendants()) obj.Scene = newScene;
        World.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>The first object with this name that is active in the hierarchy, or a '/'-separated path from a root.</summary>
    public static GameObject? Find(string nameOrPath) => (World.Current ?? throw new InvalidOperationException("No world is current.")).Find(nameOrPath);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => ObjectCopier.Copy(original, parent);

    public static void Destroy(GameObject obj) => obj.World.Lifecycle.MarkForDestroy(obj);
    public static void Destroy(Component component) => component.World.Lifecycle.MarkForDestroy(component);
    public static void DontDestroyOnLoad(GameObject obj) => obj.World.Scenes.Keep(obj);

    public override string ToString() => Name;
}
