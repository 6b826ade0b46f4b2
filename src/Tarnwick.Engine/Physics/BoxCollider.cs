using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around the centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool onDynamicBody) =>
        shapes.Add(Place(new BoxShape(Shapes.Positive(size.X), Shapes.Positive(size.Y), Shapes.Positive(size.Z)), toBody));
}
