using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A perspective view from its object's pose, looking along the object's forward (+Z) axis with
/// its right (+X) axis to the right of the screen and its up (+Y) axis up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    /// <summary>Of several live cameras, the one with the highest depth is drawn.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// World to view space, the view looking down its −Z axis. Objects keep +X to the right of +Y
    /// the way a Transform's axes are laid out, which makes this a mirror image of a right-handed
    /// look-at: the renderer therefore treats clockwise screen triangles as front faces.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var eye = Transform.Position;
            var right = Transform.Right;
            var up = Transform.Up;
            var forward = Transform.Forward;
            return new Matrix4x4(
                right.X, up.X, -forward.X, 0,
                right.Y, up.Y, -forward.Y, 0,
                right.Z, up.Z, -forward.Z, 0,
                -Vector3.Dot(right, eye), -Vector3.Dot(up, eye), Vector3.Dot(forward, eye), 1);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    protected override void OnEnable() => RenderScene.Of(World).Add(this);
    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
