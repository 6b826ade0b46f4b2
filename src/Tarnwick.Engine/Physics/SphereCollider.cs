using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Engine.Physics;

/// <summary>A sphere around the centre; a non-uniform object scale makes it an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool onDynamicBody) =>
        shapes.Add(Place(new SphereShape(Shapes.Positive(radius)), toBody));
}
