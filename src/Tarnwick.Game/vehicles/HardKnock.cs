using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game;

/// <summary>
/// Shakes the view when the vehicle it is on is jolted: its speed changing by more in one physics
/// step than driving, braking or a crusher's push ever changes it (running into a wall or a rock,
/// landing off a ramp, rolling over), as hard as the change.
/// </summary>
public sealed class HardKnock : Component
{
    /// <summary>Change of velocity within one step, metres a second: nothing below <see cref="Floor"/>, a full knock from <see cref="Full"/>.</summary>
    public const float Floor = 2.5f, Full = 9f;
    /// <summary>Seconds after a knock before the next: a crash is one jolt, not one for each of its contacts.</summary>
    public const float Gap = 0.3f;

    private Vector3 lastVelocity;
    private bool measured;
    private float quietUntil;

    /// <summary>How hard a change of <paramref name="speedChange"/> in one step knocks, 0..1.</summary>
    public static float Hardness(float speedChange) => Math.Clamp((speedChange - Floor) / (Full - Floor), 0f, 1f);

    protected override void OnEnable() => measured = false;

    protected override void FixedUpdate()
    {
        // A held or parked body is moved by script, not knocked: measure again from when it is let go.
        if (GetComponent<Rigidbody>() is not { IsKinematic: false } body)
        {
            measured = false;
            return;
        }
        var velocity = body.Velocity;
        float hardness = measured ? Hardness((velocity - lastVelocity).Length()) : 0f;
        (lastVelocity, measured) = (velocity, true);
        float now = World.Time.Time;
        if (hardness <= 0 || now < quietUntil) return;
        quietUntil = now + Gap;
        CameraShake.Of(World).Kick(Transform.Position, Jolts.Knock with { Strength = Jolts.Knock.Strength * hardness });
    }
}
