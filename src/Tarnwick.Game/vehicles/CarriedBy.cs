using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Keeps an object mounted on a moving part of another (a grab hung from a loader's arm) without
/// being its child, so the object keeps its own place in the scene and can be placed on its own.
/// </summary>
public sealed class CarriedBy : Component
{
    public Transform? carrier;
    /// <summary>The mount point in the carrier's space.</summary>
    public Vector3 offset;

    protected override void LateUpdate() => Follow();

    /// <summary>Also each physics step, so what it carries meets triggers where it is drawn.</summary>
    protected override void FixedUpdate() => Follow();

    private void Follow()
    {
        if (carrier is null || carrier.GameObject.IsDestroyed) return;
        Transform.Position = carrier.TransformPoint(offset);
        Transform.Rotation = carrier.Rotation;
    }
}
