using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Drives straight for something the driver keeps its eye on (a rock to crush, a rock to push,
/// a bay to stand in), asked for every frame, at a steady speed until <see cref="Until"/> is seen;
/// with <see cref="StopWithin"/>, it stops there instead. Ends when the thing is gone (null).
/// </summary>
public sealed class DriveAt(Transform vehicle, Func<Vector3?> target, string what) : Skill
{
    public float Kmh { get; init; } = 6f;
    public Func<bool>? Until { get; init; }
    /// <summary>Come to a stand this near the target (metres); 0 drives on into it.</summary>
    public float StopWithin { get; init; }
    public float StuckSeconds { get; init; } = 8f;

    private readonly StuckWatch stuck = new();

    public override string Describe() => $"drive at {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (vehicle.GameObject.IsDestroyed) return SkillState.Failed;
        float speed = senses.MotionOf(vehicle).ForwardKmh;
        if (Until?.Invoke() == true || target() is not { } goal)
        {
            Pedals.Hold(hands, speed, 0);
            return SkillState.Done;
        }
        float distance = Flat.Distance(vehicle.Position, goal);
        float bearing = Flat.Bearing(vehicle, goal);
        senses.Steering.Steer(hands, Pursuit.Steer(bearing, MathF.Max(distance, 1f)), senses.DeltaTime);
        float wanted = Kmh * Math.Clamp(1.2f - MathF.Abs(bearing) / 50f, 0.4f, 1f);
        if (StopWithin > 0)
        {
            wanted = MathF.Min(wanted, MathF.Sqrt(2 * 1.2f * MathF.Max(0, distance - StopWithin)) * 3.6f + 1f);
            if (distance <= StopWithin)
            {
                Pedals.Hold(hands, speed, 0);
                return MathF.Abs(speed) < 0.5f ? SkillState.Done : SkillState.Running;
            }
        }
        Pedals.Hold(hands, speed, wanted);
        return stuck.Stuck(senses, speed, wanted, StuckSeconds) ? SkillState.Failed : SkillState.Running;
    }

    public override void Finish(Hands hands) => Pedals.ReleaseSteeringAndPedals(hands);
}
