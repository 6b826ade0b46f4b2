using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// A body that is heard when it lands or is struck: as loud as the speed it meets the other side
/// with, and not at all below <see cref="Floor"/>, so settling and resting contacts stay silent.
/// </summary>
public sealed class ImpactSound : Component
{
    /// <summary>Closing speeds in metres a second: silent below the floor, full volume from <see cref="Full"/>.</summary>
    public const float Floor = 1.2f, Full = 7f;
    /// <summary>Seconds after a knock before the body knocks again: a tumble is a few knocks, not one a contact.</summary>
    public const float Gap = 0.15f;

    public AudioSource source = null!;
    /// <summary>Bigger bodies sound lower.</summary>
    public float pitch = 1f;

    private Vector3 lastVelocity;
    private float quietUntil;

    /// <summary>Volume for a contact closing at <paramref name="speed"/>.</summary>
    public static float Loudness(float speed) => speed <= Floor ? 0f : Math.Min(1f, (speed - Floor) / (Full - Floor));

    protected override void FixedUpdate()
    {
        // Read before the step: by the contact event the step has already taken the speed away.
        if (GetComponent<Rigidbody>() is { } body) lastVelocity = body.Velocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        float closing = (lastVelocity - (collision.Rigidbody?.Velocity ?? Vector3.Zero)).Length();
        float loudness = Loudness(closing);
        float now = World.Time.Time;
        if (loudness <= 0 || now < quietUntil) return;
        quietUntil = now + Gap;
        source.Volume = loudness;
        source.Pitch = pitch;
        source.Play();
    }
}
