using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A solid or trigger volume in its object's space. It belongs to the nearest live
/// <see cref="Rigidbody"/> on its object or above it; with none, it is static. Every property
/// can change at run time; enabling, disabling and activation follow the component's life.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Binding to the simulation while the collider is live; null otherwise.</summary>
    internal ColliderBinding? Binding;

    /// <summary>Stable order for events: colliders get their number when they first go live.</summary>
    internal int Id;

    /// <summary>Who hears this collider's pair events, kept between steps.</summary>
    internal PairListeners? Listeners;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports what it overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with (the nearest live one on its object or above), or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Binding is { OwnerCurrent: true } binding ? binding.Owner : Rigidbody.NearestLive(Transform);

    protected sealed override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    protected sealed override void OnDisable() => Binding?.Physics.Remove(this);

    /// <summary>Adds this collider's shapes, placed by <paramref name="toBody"/> (object space to body space).</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool onDynamicBody);

    /// <summary>
    /// Moves shapes made by <see cref="Place"/> to a new placement on the same body without making
    /// them again, so a part moving on its body (an arm, a tipping bed) keeps its contacts.
    /// </summary>
    internal virtual bool MoveShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody)
    {
        foreach (var shape in shapes)
        {
            if ((shape is TriggerShape trigger ? trigger.Volume : shape) is not TransformedShape placed) return false;
            placed.Translation = Vector3.Transform(center, toBody).ToJitter();
            placed.Transformation = JitterMath.LinearPart(toBody);
        }
        return true;
    }

    /// <summary>Call when anything that shapes the collider changes.</summary>
    protected void ShapeChanged() => Binding?.MarkShapeStale();

    /// <summary>A primitive centred on <see cref="Center"/>, carried into body space.</summary>
    protected RigidBodyShape Place(RigidBodyShape primitive, in Matrix4x4 toBody)
    {
        var offset = Vector3.Transform(center, toBody);
        bool untouched = JitterMath.NearlyEqual(toBody with { M41 = 0, M42 = 0, M43 = 0 }, Matrix4x4.Identity)
                         && offset.LengthSquared() < 1e-12f;
        return untouched ? primitive : new TransformedShape(primitive, offset.ToJitter(), JitterMath.LinearPart(toBody));
    }
}
