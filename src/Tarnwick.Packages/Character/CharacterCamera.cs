using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Packages.Character;

/// <summary>
/// The walking character's third-person camera: stays behind and above its target, turning with
/// it smoothly; the player swings it round with the look button or the right stick and zooms with
/// the wheel (<see cref="CameraOrbit"/>), and it is kept out of walls, vehicles and the ground
/// (<see cref="CameraClearance"/>). Put it on an object with a <see cref="Camera"/>.
/// </summary>
public sealed class CharacterCamera : Component
{
    public Transform? Target;
    public float Distance = 5f;
    public float Height = 2.2f;
    /// <summary>The point looked at, above the target's origin.</summary>
    public float LookHeight = 0.8f;
    public float Sharpness = 5f;

    private readonly CameraOrbit orbit = new();
    private readonly CameraClearance clearance = new();
    private bool placed;

    public CameraOrbit Orbit => orbit;

    protected override void OnEnable()
    {
        placed = false;
        orbit.Reset();
    }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        orbit.Update(World, stickFree: true);
        var flat = Target.Forward with { Y = 0 };
        var heading = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var look = Target.Position + Vector3.UnitY * LookHeight;
        var wanted = clearance.Clear(World, look, orbit.Apply(look, Target.Position - heading * Distance + Vector3.UnitY * Height), Target);
        float blend = placed ? 1f - MathF.Exp(-Sharpness * World.Time.DeltaTime) : 1f;
        placed = true;
        Transform.Position = clearance.Clear(World, look, Vector3.Lerp(Transform.Position, wanted, blend), Target);
        Transform.LookAt(look);
    }
}
