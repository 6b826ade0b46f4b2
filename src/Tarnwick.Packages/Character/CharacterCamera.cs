using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Character;

/// <summary>
/// The walking character's third-person camera: stays behind and above its target, turning with
/// it smoothly, and is pulled in when something solid stands between the target and the camera.
/// Put it on an object with a <see cref="Camera"/>.
/// </summary>
public sealed class CharacterCamera : Component
{
    public Transform? Target;
    public float Distance = 5f;
    public float Height = 2.2f;
    /// <summary>The point looked at, above the target's origin.</summary>
    public float LookHeight = 0.8f;
    public float Sharpness = 5f;

    private bool placed;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (Target is null) return;
        var flat = Target.Forward with { Y = 0 };
        var heading = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var look = Target.Position + Vector3.UnitY * LookHeight;
        var wanted = Target.Position - heading * Distance + Vector3.UnitY * Height;
        var toCamera = wanted - look;
        // Walls and vehicles between the character and the camera pull it in front of them.
        if (PhysicsWorld.Of(World).Raycast(look, toCamera, out var hit, toCamera.Length(), ignoring: Target.GameObject.GetComponent<Rigidbody>()))
            wanted = look + Vector3.Normalize(toCamera) * MathF.Max(0.5f, hit.Distance - 0.3f);
        float blend = placed ? 1f - MathF.Exp(-Sharpness * World.Time.DeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(look);
    }
}
