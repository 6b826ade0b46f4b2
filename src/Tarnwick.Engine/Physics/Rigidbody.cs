using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Makes its object a physics body carrying the colliders on it and below it (down to the next
/// body). A dynamic body is moved by the simulation and drawn interpolated between steps; a
/// kinematic body follows its transform and pushes dynamic bodies out of its way. Switching
/// between the two keeps the pose that is on screen.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    private bool restingBeforeStep;

    internal PhysicsWorld? Physics;
    internal JBody? Body;
    internal bool MassStale;
    internal BodyPoses Poses;
    internal readonly List<ColliderBinding> Colliders = new();
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Whether it was awake after the last step, to notice it falling asleep or waking.</summary>
    internal bool WasAwake = true;

    /// <summary>In kilograms; a dynamic body's inertia follows its shapes, scaled to this mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            MassStale = true;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Physics?.KindChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>World-space metres per second.</summary>
    [NotCopied]
    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set => SetMotion(ref velocity, value, static (body, v) => body.Velocity = v);
    }

    /// <summary>World-space radians per second about the axis the vector points along.</summary>
    [NotCopied]
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set => SetMotion(ref angularVelocity, value, static (body, v) => body.AngularVelocity = v);
    }

    /// <summary>The simulated position; the transform of a dynamic body shows it interpolated.</summary>
    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => Body?.Orientation.ToNumerics() ?? Transform.Rotation;

    public bool IsSleeping => Body is { IsActive: false };

    /// <summary>Pushes a dynamic body for the coming step: force in newtons at its origin.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is null || isKinematic) return;
        Body.ApplyImpulse((force * Clock.FixedStep).ToJitter());
    }

    /// <summary>As <see cref="AddForce"/>, applied at a world point, so it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        if (Body is null || isKinematic) return;
        Body.ApplyImpulse((force * Clock.FixedStep).ToJitter(), worldPoint.ToJitter());
    }

    /// <summary>Velocity of a world point moving with the body (for suspension damping and slip).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    protected override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    protected override void OnDisable() => Physics?.Remove(this);

    /// <summary>Slept through the whole last step, so nothing on it moved; known once the step is shown.</summary>
    internal bool AtRest { get; private set; }

    internal void BeforeStep() => restingBeforeStep = Body is { IsActive: false };

    /// <summary>
    /// Notes whether it slept through the step just taken. Kept here rather than asked of the
    /// simulated body each time: the trigger pass asks for every pair on the body, and the
    /// simulated body's state lies elsewhere in memory.
    /// </summary>
    internal void AfterStep(bool awake) => AtRest = restingBeforeStep && !awake;

    internal bool CarriesTrigger()
    {
        foreach (var binding in Colliders)
            if (binding.IsTrigger) return true;
        return false;
    }

    /// <summary>The body that colliders at <paramref name="transform"/> belong to: the nearest live one on it or above.</summary>
    internal static Rigidbody? NearestLive(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsActiveAndEnabled: true } body) return body;
        }
        return null;
    }

    /// <summary>Keeps a velocity for when the body is made, and gives it to the live body, waking it.</summary>
    private void SetMotion(ref Vector3 kept, Vector3 value, Action<JBody, JVector> apply)
    {
        kept = value;
        if (Body is null) return;
        apply(Body, value.ToJitter());
        Body.SetActivationState(true);
    }

    /// <summary>Creates the simulated body at the transform's pose, carrying over what was set while it had none.</summary>
    internal void Attach(PhysicsWorld physics, JBody body)
    {
        Physics = physics;
        Body = body;
        body.AffectedByGravity = useGravity;
        Place(velocity, angularVelocity);
    }

    internal JBody Detach()
    {
        var body = Body!;
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        Body = null;
        Physics = null;
        return body;
    }

    /// <summary>Puts the body where the transform shows it, at rest, in its new kind.</summary>
    internal void ApplyKind() => Place(Vector3.Zero, Vector3.Zero);

    /// <summary>Gives the simulated body its kind, the transform's pose and these velocities; its mass follows at the next sync.</summary>
    private void Place(Vector3 linear, Vector3 angular)
    {
        var body = Body!;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = linear.ToJitter();
        body.AngularVelocity = angular.ToJitter();
        MoveToTransform();
        MassStale = true;
    }

    /// <summary>Grows whenever the body is set where its transform shows rather than where the simulation put it.</summary>
    internal long Placements { get; private set; }

    /// <summary>Sets the simulated body at the transform's pose, awake, keeping its velocity.</summary>
    internal void MoveToTransform()
    {
        Placements++;
        var body = Body!;
        body.Position = Transform.Position.ToJitter();
        body.Orientation = Transform.Rotation.ToJitter();
        body.SetActivationState(true);
        Poses.Reset(Transform);
    }

    internal void ApplyMass()
    {
        MassStale = false;
        if (!isKinematic) Body!.SetMassInertia(mass);
    }
}
