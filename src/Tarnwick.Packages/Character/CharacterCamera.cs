using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Packages.Character;

/// <summary>
/// The walking character's third-person camera: stays behind and above its target, turning with
/// it smoothly; the player swings it round with the look button or the right stick and zooms with
/// the wheel, and it is kept out of walls, vehicles and the ground (<see cref="FollowRig"/>). Put it on an object with a <see cref="Camera"/>.
/// </summary>
public sealed class CharacterCamera : Component
{
    public Transform? Target;
    public float Distance = 5f;
    public float Height = 2.2f;
    /// <summary>The point looked at, above the target's origin.</summary>
    public float LookHeight = 0.8f;
    public float Sharpness = 5f;

    private readonly FollowRig rig = new(InputContext.Walking);
    private bool placed;

    public CameraOrbit Orbit => rig.Orbit;

    protected override void OnEnable()
    {
        placed = false;
        rig.Orbit.Reset();
    }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        rig.Orbit.Update(World, stickFree: true);
        var flat = Target.Forward with { Y = 0 };
        var heading = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var look = Target.Position + Vector3.UnitY * LookHeight;
        rig.Place(Transform, look, Target.Position - heading * Distance + Vector3.UnitY * Height, Target, Sharpness, snap: !placed);
        placed = true;
    }
}
