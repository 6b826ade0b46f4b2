using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A capsule along the object's Y axis: <see cref="Height"/> is end to end, caps included,
/// and is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool onDynamicBody)
    {
        float r = Shapes.Positive(radius);
        float straight = MathF.Max(0f, height - 2f * r);
        RigidBodyShape primitive = straight > 0f ? new CapsuleShape(r, straight) : new SphereShape(r);
        shapes.Add(Place(primitive, toBody));
    }
}
