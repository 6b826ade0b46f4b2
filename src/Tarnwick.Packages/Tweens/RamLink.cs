using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Tweens;

/// <summary>
/// A hydraulic ram between two moving parts: its object sits at the barrel's mounting pin and
/// turns its +Y towards <see cref="End"/>, and its <see cref="Rod"/> slides out of the barrel so
/// the rod's tip stays on that other pin however the joints between them turn.
/// </summary>
public sealed class RamLink : Component
{
    /// <summary>The pin on the other part the rod's tip is fixed to.</summary>
    public Transform? End;
    /// <summary>The drawn rod, a child of this object lying along its +Y.</summary>
    public Transform? Rod;
    public float RodLength = 1f;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    /// <summary>Aims the ram at its end pin and slides the rod to reach it.</summary>
    public void Follow()
    {
        if (End is null) return;
        var reach = End.Position - Transform.Position;
        float length = reach.Length();
        if (length < 1e-5f) return;
        Transform.Rotation = Aim(Vector3.UnitY, reach / length);
        if (Rod is not null) Rod.LocalPosition = Vector3.UnitY * (length - RodLength / 2);
    }

    private static Quaternion Aim(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }
}
