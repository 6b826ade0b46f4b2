using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// What driving towards a point shares, however the point is chosen: the skill fails once the
/// vehicle is gone, eases off in turns and before a stop, works the pedals, and gives up when the
/// vehicle has not moved for <see cref="StuckSeconds"/> although it wanted to.
/// </summary>
public abstract class DrivingSkill(Transform vehicle, float stuckSeconds) : Skill
{
    /// <summary>Seconds without moving, while wanting to, before giving up.</summary>
    public float StuckSeconds { get; init; } = stuckSeconds;

    private readonly StuckWatch stuck = new();

    protected Transform Vehicle => vehicle;

    protected sealed override SkillState Act(DriverSenses senses) =>
        vehicle.GameObject.IsDestroyed ? SkillState.Failed : Drive(senses, senses.MotionOf(vehicle).ForwardKmh);

    /// <summary>One frame of driving, at <paramref name="speedKmh"/> forward.</summary>
    protected abstract SkillState Drive(DriverSenses senses, float speedKmh);

    /// <summary>The speed for a point <paramref name="bearing"/> degrees off the nose: full ahead, down to <paramref name="slowest"/> of it in a sharp turn.</summary>
    protected static float CornerKmh(float cruiseKmh, float bearing, float slowest) =>
        cruiseKmh * Math.Clamp(1.2f - MathF.Abs(bearing) / 50f, slowest, 1f);

    /// <summary>The speed from which braking at <paramref name="deceleration"/> m/s² stops in <paramref name="metres"/>, plus a little to keep rolling up.</summary>
    protected static float StoppingKmh(float metres, float deceleration, float marginKmh) =>
        MathF.Sqrt(2 * deceleration * MathF.Max(0, metres)) * 3.6f + marginKmh;

    /// <summary>Works the pedals towards <paramref name="wantedKmh"/>; running, unless stuck.</summary>
    protected SkillState Press(DriverSenses senses, float speedKmh, float wantedKmh)
    {
        Pedals.Hold(senses.Hands, speedKmh, wantedKmh);
        return stuck.Stuck(senses, speedKmh, wantedKmh, StuckSeconds) ? SkillState.Failed : SkillState.Running;
    }

    public override void Finish(Hands hands) => Pedals.ReleaseSteeringAndPedals(hands);
}
