using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Drives straight for something the driver keeps its eye on (a rock to crush, a rock to push,
/// a bay to stand in), asked for every frame, at a steady speed until <see cref="Until"/> is seen;
/// with <see cref="StopWithin"/>, it stops there instead. Ends when the thing is gone (null).
/// </summary>
public sealed class DriveAt(Transform vehicle, Func<Vector3?> target, string what) : DrivingSkill(vehicle, stuckSeconds: 8f)
{
    public float Kmh { get; init; } = 6f;
    public Func<bool>? Until { get; init; }
    /// <summary>Come to a stand this near the target (metres); 0 drives on into it.</summary>
    public float StopWithin { get; init; }

    public override string Describe() => $"drive at {what}";

    protected override SkillState Drive(DriverSenses senses, float speed)
    {
        var hands = senses.Hands;
        if (Until?.Invoke() == true || target() is not { } goal)
        {
            Pedals.Hold(hands, speed, 0);
            return SkillState.Done;
        }
        float distance = Flat.Distance(Vehicle.Position, goal);
        var (bearing, wheel) = Pursuit.Towards(Vehicle, goal);
        senses.Steering.Steer(hands, wheel, senses.DeltaTime);
        float wanted = CornerKmh(Kmh, bearing, slowest: 0.4f);
        if (StopWithin > 0)
        {
            wanted = MathF.Min(wanted, StoppingKmh(distance - StopWithin, deceleration: 1.2f, marginKmh: 1f));
            if (distance <= StopWithin)
            {
                Pedals.Hold(hands, speed, 0);
                return MathF.Abs(speed) < 0.5f ? SkillState.Done : SkillState.Running;
            }
        }
        return Press(senses, speed, wanted);
    }
}
