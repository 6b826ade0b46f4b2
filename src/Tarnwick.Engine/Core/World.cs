namespace Tarnwick.Engine;

/// <summary>
/// Everything one running game owns: clock, scenes and their objects, scheduling, input, store,
/// log, analytics, resources and platform services. <see cref="Tick"/> runs one frame:
/// main-thread queue, input, due physics steps (FixedUpdate, then each system's step), starts,
/// Update, due delayed calls, routines, background load building, LateUpdate, then at the end of
/// the frame destruction and any scene switch. Disposing it releases what its systems hold
/// outside the managed heap (the physics simulation); its objects get no further calls.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;
    private static int serviceKinds;
    private readonly List<IWorldSystem> systems = new();
    private object?[] services = new object?[8];
    private bool disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new Clock();
        Log = new Log(Time);
        Analytics = new Analytics(Time);
        Store = options.Store ?? new MemoryKeyValueStore();
        Platform = new Platform(options.Platform ?? new RecordingPlatform(), Log);
        Resources = options.Resources ?? new ResourceLoader();
        DelayedCalls = new DelayedCalls(Time, Log);
        Routines = new Routines(Time);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>The world that new objects join and static look-ups search, per thread.</summary>
    public static World? Current => current;

    public Clock Time { get; }
    public Log Log { get; }
    public Analytics Analytics { get; }
    public IKeyValueStore Store { get; }
    public Platform Platform { get; }
    public ResourceLoader Resources { get; }
    public MainThreadQueue MainThread { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public Routines Routines { get; }
    public IReadOnlyList<IWorldSystem> Systems => systems;
    internal Lifecycle Lifecycle { get; }
    internal List<GameObject> Objects { get; } = new();
    internal NameIndex Names { get; } = new();
    internal long ObjectsCreated;

    /// <summary>Grows whenever an object changes parent, so answers that depend on the hierarchy (a collider's body) know when to look again.</summary>
    internal long HierarchyVersion;

    /// <summary>Grows whenever a component that takes trigger or contact callbacks joins an object, so pairs nobody heard look again.</summary>
    internal long PhysicsReceiversVersion;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects;

    internal Scene SceneForNewObjects => Scenes.Building ?? Scenes.Active;

    public void MakeCurrent()
    {
        ThrowIfDisposed();
        current = this;
    }

    public void AddSystem(IWorldSystem system)
    {
        ThrowIfDisposed();
        systems.Add(system);
    }

    public bool IsDisposed => disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (current == this) current = null;
        for (int i = systems.Count - 1; i >= 0; i--) (systems[i] as IDisposable)?.Dispose();
        foreach (var service in services)
            if (service is IDisposable disposable and not IWorldSystem) disposable.Dispose();
    }

    internal void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>
    /// The world's one <typeparamref name="T"/>, made on first use: the one way to reach a world's
    /// services. Each kind of service has its own slot, so the lookup is an array read (wheels
    /// and cameras ask for physics every step). A disposed world still answers with the services
    /// it had, so a component left over from it (one a process-wide field still points at) does
    /// no harm; it makes no new ones.
    /// </summary>
    public T Service<T>() where T : class, IWorldService<T>
    {
        int slot = ServiceSlot<T>.Index;
        return slot < services.Length && services[slot] is T made ? made : MakeService<T>(slot);
    }

    private T MakeService<T>(int slot) where T : class, IWorldService<T>
    {
        ThrowIfDisposed();
        var service = T.Create(this);
        if (slot >= services.Length) Array.Resize(ref services, Math.Max(slot + 1, services.Length * 2));
        services[slot] = service;
        if (service is IWorldSystem system) systems.Add(system);
        return service;
    }

    private static class ServiceSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref serviceKinds) - 1;
    }

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2);
            foreach (var obj in Objects)
                if (obj.Transform.Parent is null && obj.ActiveInHierarchy && obj.Name == parts[0]
                    && obj.Transform.Find(parts[1]) is { GameObject.ActiveInHierarchy: true } found)
                    return found.GameObject;
            return null;
        }
        return Names.FirstActive(nameOrPath);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(double realDelta)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);
        MainThread.Drain();
        Input.BeginFrame(Time.RealTimeAsDouble);
        ForEachSystem(static s => s.FrameStart());

        int steps = Time.TakeDueSteps();
        for (int i = 0; i < steps; i++) RunPhysicsStep();
        ForEachSystem(static s => s.PhysicsStepsDone());

        Lifecycle.RunStarts();
        Lifecycle.Updates.ForEachStarted(static c => c.CallUpdate());
        DelayedCalls.RunDue();
        Routines.RunDue();
        Scenes.AdvanceBackground();
        Lifecycle.LateUpdates.ForEachStarted(static c => c.CallLateUpdate());
        ForEachSystem(static s => s.FrameLate());
    }

    /// <summary>End of frame: after drawing, destroy what was destroyed and switch scene if ready.</summary>
    public void EndFrame()
    {
        ThrowIfDisposed();
        Lifecycle.FlushDestroyed();
        Scenes.SwitchIfReady();
        Lifecycle.FlushDestroyed();
        ForEachSystem(static s => s.FrameEnd());
    }

    /// <summary>A whole frame for hosts that draw nothing.</summary>
    public void Step(double realDelta = 1.0 / 60)
    {
        Tick(realDelta);
        EndFrame();
    }

    private void RunPhysicsStep()
    {
        Time.InFixedStep = true;
        try
        {
            Lifecycle.FixedUpdates.ForEachStarted(static c => c.CallFixedUpdate());
            ForEachSystem(static s => s.PhysicsStep(Clock.FixedStep));
        }
        finally { Time.InFixedStep = false; }
    }

    internal void NotifyDestroyed(GameObject obj)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].ObjectDestroyed(obj);
    }

    // By index: systems join lazily, possibly from inside another system's hook.
    private void ForEachSystem(Action<IWorldSystem> hook)
    {
        for (int i = 0; i < systems.Count; i++) hook(systems[i]);
    }
}
