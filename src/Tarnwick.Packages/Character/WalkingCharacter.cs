using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Character;

/// <summary>
/// A person on foot: a capsule body that walks forward and back and turns on the spot by
/// <see cref="Move"/> (X turns, Y walks), kept upright by the controller rather than by the
/// body's inertia. Gravity and collisions still act on it, so it stands on slopes and is
/// stopped by walls and vehicles.
/// </summary>
public sealed class WalkingCharacter : Component
{
    public float WalkSpeed = 3.5f;
    public float BackwardSpeed = 2f;
    public float TurnDegreesPerSecond = 150f;
    /// <summary>How quickly walking speed follows the input, per second.</summary>
    public float Acceleration = 10f;

    private Vector2 move;
    private Rigidbody? body;

    /// <summary>X: −1 turn left .. +1 turn right; Y: −1 back .. +1 forward. Clamped to the unit square.</summary>
    public Vector2 Move
    {
        get => move;
        set => move = Vector2.Clamp(Finite(value), -Vector2.One, Vector2.One);
    }

    public float Speed => Body is { } b ? (b.Velocity with { Y = 0 }).Length() : 0f;

    private Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    protected override void OnDisable() => move = Vector2.Zero;

    protected override void FixedUpdate()
    {
        if (Body is not { IsActiveAndEnabled: true, IsKinematic: false } b) return;
        float dt = Clock.FixedStep;
        var rotation = b.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation) with { Y = 0 };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;

        float wanted = move.Y >= 0 ? move.Y * WalkSpeed : move.Y * BackwardSpeed;
        var velocity = b.Velocity;
        var flat = velocity with { Y = 0 };
        var target = forward * wanted;
        flat += (target - flat) * MathF.Min(1f, Acceleration * dt);
        b.Velocity = flat with { Y = velocity.Y };

        // Turn about the vertical and take out any tilt within a few steps.
        var upright = Vector3.Cross(up, Vector3.UnitY) * (0.5f / dt);
        b.AngularVelocity = upright + Vector3.UnitY * (move.X * TurnDegreesPerSecond * MathF.PI / 180f);
    }

    private static Vector2 Finite(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0);
}
