using Tarnwick.Engine;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// A camera that stands still (a cut scene's) and is shaken by what is felt where it stands
/// (<see cref="CameraShake"/>); it is back at its own rotation whenever it is switched off.
/// </summary>
public sealed class ShakenView : Component
{
    private System.Numerics.Quaternion rest;

    protected override void OnEnable() => rest = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = rest * CameraShake.Of(World).Sway(Transform.Position);

    protected override void OnDisable() => Transform.Rotation = rest;
}
