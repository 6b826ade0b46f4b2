using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// The world's physics on Jitter2. Each fixed step it brings the simulation up to date with the
/// scene (new and removed bodies and colliders, script moves, kinematic targets), steps it, shows
/// dynamic bodies where it put them, then raises trigger and contact events on the main thread in
/// a fixed order: ended pairs, new pairs, then every current pair, each group ordered by the
/// colliders' age.
/// </summary>
/// <remarks>
/// An overlap or contact that ends for any reason raises leave: the two parting, a collider
/// disabled, its trigger flag switched, its object deactivated or destroyed. The event comes
/// with the next step, like every other; components that are no longer active and enabled
/// (those of a deactivated or destroyed object) do not receive it, their partners do.
/// </remarks>
public sealed class PhysicsWorld : IWorldSystem, IWorldService<PhysicsWorld>, IDisposable
{
    /// <summary>A kinematic body that jumps farther than this in one step was placed, not moved: it is set there rather than swept, so it does not fling what it lands among.</summary>
    public const float KinematicTeleportDistance = 1f;

    private readonly World world;
    private readonly SlottedList<ColliderBinding> colliders = new();
    private readonly SlottedList<Rigidbody> bodies = new();
    private readonly TriggerTracker triggers;
    private readonly ContactTracker contacts;
    private int lastColliderId;
    private bool structureChanged;
    private long hierarchySynced = -1;

    private readonly DynamicTree.RayCastFilterPre acceptRayTarget;
    private (Func<Collider, bool>? Filter, bool HitTriggers, Rigidbody? Ignoring) rayRule;

    internal readonly Jitter2.World Simulation = new();
    /// <summary>Kept for reuse by the collider bindings that drop contacts, so a moving arm allocates nothing each step.</summary>
    internal readonly List<Jitter2.Dynamics.Arbiter> StaleArbiters = new();
    internal readonly Dictionary<ulong, ColliderBinding> ShapeOwners = new();

    /// <summary>Colliders rebuilt or moved while static since the last trigger pass.</summary>
    internal readonly List<ColliderBinding> ChangedColliders = new();

    /// <summary>Static colliders whose transforms moved since the last sync.</summary>
    internal readonly List<ColliderBinding> MovedStatics = new();

    /// <summary>Static mesh colliders, looked at every sync since their meshes can change in place.</summary>
    internal readonly List<ColliderBinding> PolledStatics = new();

    private PhysicsWorld(World world)
    {
        this.world = world;
        Simulation.Gravity = new Vector3(0, -9.81f, 0).ToJitter();
        Simulation.BroadPhaseFilter = new TriggersDoNotCollide();
        Simulation.DynamicTree.Filter = CandidatePairs.Keep;
        acceptRayTarget = AcceptRayTarget;
        triggers = new TriggerTracker(this);
        contacts = new ContactTracker(this);
    }

    /// <summary>Jitter2 keeps its bodies and contacts in unmanaged memory; the world that owns this hands it back when it is disposed.</summary>
    public void Dispose() => Simulation.Dispose();

    static PhysicsWorld IWorldService<PhysicsWorld>.Create(World world) => new(world);

    /// <summary>The world's physics, created and plugged in on first use.</summary>
    public static PhysicsWorld Of(World world) => world.Service<PhysicsWorld>();

    public Vector3 Gravity
    {
        get => Simulation.Gravity.ToNumerics();
        set => Simulation.Gravity = value.ToJitter();
    }

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    internal SlottedList<Rigidbody> Bodies => bodies;

    /// <summary>Trigger pairs set aside as unheard, out of the per-step lists.</summary>
    internal int RestingTriggerPairs => triggers.Pairs.RestingCount;

    /// <summary>
    /// The first non-trigger collider (or any collider with <paramref name="hitTriggers"/>) that a
    /// ray meets within <paramref name="maxDistance"/> and that <paramref name="filter"/> accepts,
    /// passing through the colliders of <paramref name="ignoring"/> (the body a wheel or a camera
    /// casts from; cheaper than a filter, which would be a new closure every cast).
    /// Colliders added, removed, switched or reshaped since the last step count at once; one that
    /// a script moved since then is still found where the last step left it (wheels and ground
    /// checks cast many rays a step, and each would otherwise scan the whole scene).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        Func<Collider, bool>? filter = null, bool hitTriggers = false, Rigidbody? ignoring = null)
    {
        hit = default;
        world.ThrowIfDisposed(); // the simulation's memory is gone
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        if (structureChanged) Sync();
        var unit = direction / length;

        var outer = rayRule; // a filter may cast rays of its own
        rayRule = (filter, hitTriggers, ignoring);
        try
        {
            if (!Simulation.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, acceptRayTarget, null,
                    out var proxy, out var normal, out float distance))
                return false;
            var collider = ShapeOwners[((RigidBodyShape)proxy!).ShapeId].Collider;
            // A ray that starts inside a shape meets it at once and has no surface normal: it faces back along the ray.
            var surface = normal.ToNumerics();
            var facing = surface.LengthSquared() > 1e-12f ? Vector3.Normalize(surface) : -unit;
            hit = new RaycastHit(collider, origin + unit * distance, facing, distance);
            return true;
        }
        finally { rayRule = outer; }
    }

    /// <summary>Whether the cast under way may stop at this proxy; one delegate for every cast, as wheels cast rays every step.</summary>
    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ShapeOwners.TryGetValue(shape.ShapeId, out var binding)
        && (rayRule.HitTriggers || !binding.IsTrigger) && (rayRule.Ignoring is null || binding.Collider.AttachedRigidbody != rayRule.Ignoring)
        && (rayRule.Filter is null || rayRule.Filter(binding.Collider));

    void IWorldSystem.PhysicsStep(float dt)
    {
        StepCount++;
        foreach (var body in bodies) body.BeforeStep();
        Sync();
        DriveKinematicBodies(dt);
        Simulation.Step(dt, false);
        ShowSimulatedPoses();
        triggers.Collect();
        contacts.Collect();
        PhysicsEvents.Raise(triggers.Pairs, contacts: false, ReceiversVersion);
        PhysicsEvents.Raise(contacts.Pairs, contacts: true, ReceiversVersion);
    }

    void IWorldSystem.PhysicsStepsDone()
    {
        float alpha = world.Time.StepAlpha;
        foreach (var body in bodies)
            if (!body.IsKinematic) body.Poses.Interpolate(body.Transform, alpha);
    }

    internal void StructureChanged()
    {
        structureChanged = true;
        StructureVersion++;
    }

    /// <summary>Grows with every collider or body added, removed, switched or reshaped.</summary>
    internal long StructureVersion { get; private set; }

    /// <summary>Grows whenever a component that takes trigger or contact callbacks joins an object.</summary>
    internal long ReceiversVersion => world.PhysicsReceiversVersion;

    /// <summary>Grows whenever a trigger is placed, moved while static, rebuilt, or falls asleep or wakes.</summary>
    internal int TriggerLayout { get; private set; }

    internal void TriggerLayoutChanged() => TriggerLayout++;

    internal void Add(Collider collider)
    {
        StructureChanged();
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        var binding = new ColliderBinding(this, collider);
        collider.Binding = binding;
        colliders.Add(binding);
    }

    internal void Remove(Collider collider)
    {
        StructureChanged();
        var binding = collider.Binding!;
        binding.Detach();
        colliders.Remove(binding);
        collider.Binding = null;
    }

    internal void Add(Rigidbody body)
    {
        StructureChanged();
        body.Attach(this, Simulation.CreateRigidBody());
        bodies.Add(body);
        // Colliders below it may have belonged to a body higher up, or been static; no other can change hands.
        foreach (var collider in body.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Binding?.MarkOwnerStale();
    }

    internal void Remove(Rigidbody body)
    {
        StructureChanged();
        foreach (var binding in body.Colliders) binding.OwnerRemoved();
        body.Colliders.Clear();
        bodies.Remove(body);
        Simulation.Remove(body.Detach());
    }

    internal void KindChanged(Rigidbody body)
    {
        StructureChanged();
        body.ApplyKind();
        // A mesh is exact triangles on a kinematic body and a hull on a dynamic one.
        foreach (var binding in body.Colliders)
            if (binding.Collider is MeshCollider) binding.MarkShapeStale();
    }

    /// <summary>
    /// Brings the simulation up to date with the scene: structure, shapes, script moves. After a
    /// change of structure or hierarchy every collider is looked at; otherwise those on bodies,
    /// the static ones whose transforms moved and static meshes, since nothing else can have changed.
    /// </summary>
    private void Sync()
    {
        colliders.Compact();
        bodies.Compact();
        foreach (var body in bodies)
            if (!body.IsKinematic && body.Poses.MovedByScript(body.Transform)) body.MoveToTransform(); // a script set its transform
        if (structureChanged || hierarchySynced != world.HierarchyVersion)
        {
            (structureChanged, hierarchySynced) = (false, world.HierarchyVersion);
            foreach (var binding in colliders) binding.Sync();
        }
        else
        {
            foreach (var body in bodies)
                for (int i = 0; i < body.Colliders.Count; i++) body.Colliders[i].Sync();
            for (int i = 0; i < MovedStatics.Count; i++)
                if (MovedStatics[i] is var moved && moved.Collider.Binding == moved) moved.Sync();
            for (int i = 0; i < PolledStatics.Count; i++) PolledStatics[i].Sync();
        }
        MovedStatics.Clear();
        foreach (var body in bodies)
            if (body.MassStale) body.ApplyMass();
    }

    /// <summary>Gives each kinematic body the velocity that carries it to its transform's pose in one step.</summary>
    private void DriveKinematicBodies(float dt)
    {
        foreach (var body in bodies)
            if (body.IsKinematic) KinematicDrive.TowardTransform(body.Body!, body.Transform, dt);
    }

    private void ShowSimulatedPoses()
    {
        foreach (var body in bodies)
        {
            var simulated = body.Body!;
            bool awake = simulated.IsActive;
            body.AfterStep(awake);
            if (awake != body.WasAwake)
            {
                body.WasAwake = awake;
                if (body.CarriesTrigger()) TriggerLayoutChanged();
            }
            if (body.IsKinematic) continue;
            if (awake) body.Poses.Stepped(body.Transform, simulated.Position.ToNumerics(), simulated.Orientation.ToNumerics());
            else body.Poses.Rest(body.Transform);
        }
    }
}
