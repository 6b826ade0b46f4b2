using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A live collider's place in the simulation: the body carrying its shapes (its owner's, or a
/// static body of its own) and the placement they were built for. <see cref="Sync"/> follows
/// the scene: a new owner, a moved static collider, a child moved on its body, a changed shape.
/// A static collider watches its transform instead of being looked at every step, since most
/// never move.
/// </summary>
internal sealed class ColliderBinding : ISlotted, ITransformWatcher
{
    private readonly PhysicsWorld physics;
    private JBody? staticBody;
    private Matrix4x4 placement;
    private long seenVersion = -1;
    private bool shapeStale = true;
    private bool ownerStale = true;
    private long ownerHierarchy = -1;
    private bool builtOnDynamic;
    private long ownerPlacements = -1;
    private bool watching, polled;
    private bool movedWhileWatched;

    private readonly Transform transform;
    private readonly MeshCollider? mesh;

    public ColliderBinding(PhysicsWorld physics, Collider collider)
    {
        this.physics = physics;
        Collider = collider;
        transform = collider.Transform;
        mesh = collider as MeshCollider;
        MarkChanged();
    }

    public Collider Collider { get; }
    public int Slot { get; set; } = -1;
    public PhysicsWorld Physics => physics;
    public Rigidbody? Owner { get; private set; }

    /// <summary>
    /// <see cref="Owner"/> is still the nearest live body: no body has come or gone and no object
    /// has changed parent since it was found, so nobody needs to walk up the hierarchy for it.
    /// </summary>
    public bool OwnerCurrent => Body is not null && !ownerStale && ownerHierarchy == Collider.World.HierarchyVersion;

    /// <summary>The simulated body that carries the shapes; set by the first sync.</summary>
    public JBody? Body { get; private set; }

    public List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>For a solid collider on a moving body: the triggers around it.</summary>
    public NearbyTriggers? Nearby { get; set; }

    /// <summary>The trigger flag the current shapes were built with.</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>Its shapes were rebuilt or its static body moved since the trigger pass last looked.</summary>
    public bool Changed { get; private set; }

    /// <summary>Static, or on a body that slept through the whole last step: it has not moved.</summary>
    public bool AtRest => Owner is null || Owner.AtRest;

    public void MarkShapeStale()
    {
        shapeStale = true;
        physics.StructureChanged();
    }

    public void MarkOwnerStale() => ownerStale = true;

    void ITransformWatcher.TransformMoved()
    {
        if (movedWhileWatched) return;
        movedWhileWatched = true;
        physics.MovedStatics.Add(this);
    }

    public void Sync()
    {
        movedWhileWatched = false;
        long version = transform.Version;
        bool meshEdited = mesh is { MeshEdited: true };
        if (version == seenVersion && !shapeStale && !ownerStale && !meshEdited) return;
        bool moved = version != seenVersion;
        seenVersion = version;
        if (MovedOnlyWithItsBody(meshEdited)) return;

        if (ownerStale || (moved && ownerHierarchy != Collider.World.HierarchyVersion))
        {
            ownerHierarchy = Collider.World.HierarchyVersion;
            var owner = Rigidbody.NearestLive(transform);
            if (owner != Owner || Body is null)
            {
                RemoveShapes();
                RemoveStaticBody();
                Owner?.Colliders.Remove(this);
                Owner = owner;
                Owner?.Colliders.Add(this);
                shapeStale = true;
            }
            ownerStale = false;
        }

        var frameTransform = Owner?.Transform ?? transform;
        var toBody = BodyPlacement.Of(transform, frameTransform);

        if (Owner is null) PlaceStaticBody(frameTransform);
        else Body = Owner.Body;

        bool onDynamic = Owner is { IsKinematic: false };
        if (shapeStale || meshEdited || onDynamic != builtOnDynamic) Rebuild(toBody, onDynamic);
        else if (!SamePlacement(toBody, placement) && !MoveInPlace(toBody)) Rebuild(toBody, onDynamic);
        ownerPlacements = Owner?.Placements ?? -1;
        FollowWhileStatic(Owner is null);
    }

    /// <summary>
    /// How the world learns that a static collider changed: its transform tells, or, for a mesh
    /// (which can be edited in place without a word), it is looked at every step. A collider on
    /// a body is looked at every step with its body.
    /// </summary>
    private void FollowWhileStatic(bool isStatic)
    {
        bool watch = isStatic && mesh is null, poll = isStatic && mesh is not null;
        if (watch != watching)
        {
            watching = watch;
            if (watch) transform.Watch(this);
            else transform.Unwatch(this);
        }
        if (poll != polled)
        {
            polled = poll;
            if (poll) physics.PolledStatics.Add(this);
            else physics.PolledStatics.Remove(this);
        }
    }

    /// <summary>
    /// On a dynamic body's own object, and nothing but the simulation moved that since the last
    /// sync: the collider still sits where it did on its body, so the placement check is skipped
    /// (it is most of a step's sync for a scene of rolling rocks).
    /// </summary>
    private bool MovedOnlyWithItsBody(bool meshEdited) =>
        !shapeStale && !ownerStale && !meshEdited && Owner is { IsKinematic: false } owner && builtOnDynamic
        && owner.Transform == transform && owner.Placements == ownerPlacements && ownerHierarchy == Collider.World.HierarchyVersion;

    /// <summary>The collider moved on its body: shift its shapes there, if they can be shifted.</summary>
    private bool MoveInPlace(in Matrix4x4 toBody)
    {
        if (Owner is null || !Collider.MoveShapes(Shapes, toBody)) return false;
        foreach (var shape in Shapes) physics.Simulation.DynamicTree.Update(shape);
        ForgetContacts();
        Body!.SetActivationState(true);
        placement = toBody;
        Owner.MassStale = true;
        MarkChanged();
        return true;
    }

    /// <summary>
    /// The solver keeps a contact's points on the two bodies, not on the shapes, so a shape moved on
    /// its body (an arm raised clear of a wall) would go on touching where it was and hold the body
    /// back. Its pairs are dropped; where it still touches, the next step finds the contact afresh.
    /// </summary>
    private void ForgetContacts()
    {
        var stale = physics.StaleArbiters;
        stale.Clear();
        foreach (var arbiter in Body!.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            foreach (var shape in Shapes)
                if (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId)
                {
                    stale.Add(arbiter);
                    break;
                }
        }
        foreach (var arbiter in stale) physics.Simulation.Remove(arbiter);
        stale.Clear();
    }

    /// <summary>Leaves the simulation: shapes off their body, its own static body removed.</summary>
    public void Detach()
    {
        FollowWhileStatic(false);
        RemoveShapes();
        RemoveStaticBody();
        Owner?.Colliders.Remove(this);
        Owner = null;
        Body = null;
    }

    /// <summary>The trigger pass has looked at the change.</summary>
    public void ChangeSeen() => Changed = false;

    private void MarkChanged()
    {
        if (IsTrigger) physics.TriggerLayoutChanged();
        if (Changed) return;
        Changed = true;
        physics.ChangedColliders.Add(this);
    }

    /// <summary>The owner's body left the simulation with the shapes on it; find a new place next sync.</summary>
    public void OwnerRemoved()
    {
        foreach (var shape in Shapes)
        {
            physics.ShapeOwners.Remove(shape.ShapeId);
            if (shape is TriggerShape trigger) trigger.Retired = true;
        }
        Shapes.Clear();
        Owner = null;
        Body = null;
        ownerStale = true;
        shapeStale = true;
    }

    private void PlaceStaticBody(Transform transform)
    {
        if (staticBody is null)
        {
            staticBody = physics.Simulation.CreateRigidBody();
            staticBody.MotionType = MotionType.Static;
        }
        Body = staticBody;
        var position = transform.Position.ToJitter();
        var orientation = transform.Rotation.ToJitter();
        if (staticBody.Position.Equals(position) && staticBody.Orientation.Equals(orientation)) return;
        staticBody.Position = position;
        staticBody.Orientation = orientation;
        MarkChanged();
    }

    private void Rebuild(in Matrix4x4 toBody, bool onDynamic)
    {
        RemoveShapes();
        Collider.CreateShapes(Shapes, toBody, onDynamic);
        if (Collider.IsTrigger)
            for (int i = 0; i < Shapes.Count; i++) Shapes[i] = new TriggerShape(Shapes[i], this);
        foreach (var shape in Shapes)
        {
            Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            physics.ShapeOwners[shape.ShapeId] = this;
        }
        placement = toBody;
        builtOnDynamic = onDynamic;
        IsTrigger = Collider.IsTrigger;
        shapeStale = false;
        MarkChanged();
        if (Owner is not null) Owner.MassStale = true;
        // A static body would otherwise stay awake for Jitter2's second of settling, and an awake
        // body's shapes have their bounds redone every step: thousands of triangles for a land.
        else staticBody!.SetActivationState(false);
    }

    private void RemoveShapes()
    {
        if (Shapes.Count == 0) return;
        foreach (var shape in Shapes)
        {
            physics.ShapeOwners.Remove(shape.ShapeId);
            Body?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (shape is TriggerShape trigger) trigger.Retired = true;
        }
        Shapes.Clear();
        if (Owner is not null) Owner.MassStale = true;
    }

    private void RemoveStaticBody()
    {
        if (staticBody is null) return;
        physics.Simulation.Remove(staticBody);
        staticBody = null;
    }

    /// <summary>
    /// Transforms written from simulated poses carry float noise; only a real change of where the
    /// collider sits on its body (a tenth of a millimetre, or a scale change) rebuilds its shapes.
    /// </summary>
    private static bool SamePlacement(in Matrix4x4 a, in Matrix4x4 b) => JitterMath.NearlyEqual(a, b, tolerance: 1e-4f);
}
