using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Tweens;

/// <summary>Spins its object about a local axis for as long as the component is enabled.</summary>
public sealed class RotationTween : Component
{
    public Vector3 Axis = Vector3.UnitX;
    public float DegreesPerSecond = 360f;

    protected override void Update()
    {
        if (Axis.LengthSquared() < 1e-12f) return;
        Transform.Rotate(Axis, DegreesPerSecond * World.Time.DeltaTime);
    }
}
