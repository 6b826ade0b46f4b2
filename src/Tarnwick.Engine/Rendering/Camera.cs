using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>A perspective view from its object's pose, looking along the object's forward (+Z) axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    /// <summary>Of several live cameras, the one with the highest depth is drawn.</summary>
    public float Depth { get; set; }

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    protected override void OnEnable() => RenderScene.Of(World).Add(this);
    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
