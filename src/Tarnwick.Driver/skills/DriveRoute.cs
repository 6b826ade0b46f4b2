using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Drives a vehicle along a <see cref="Route"/> by keys: steers for a point a little way ahead on
/// the route (farther the faster it goes), slows for sharp turns and, when told to stop, brakes
/// so as to come to a stand at the end and pulls the handbrake. Gives up when the vehicle has not
/// moved for a while although it wanted to (stuck on something).
/// </summary>
public sealed class DriveRoute(Transform vehicle, Route route, string what) : Skill
{
    private const float ComfortableDecel = 1.3f;

    public float CruiseKmh { get; init; } = 12f;
    /// <summary>Come to a stand at the end (handbrake on) rather than drive through it.</summary>
    public bool StopAtEnd { get; init; } = true;
    /// <summary>How near the end counts as there, in metres.</summary>
    public float Within { get; init; } = 2f;
    /// <summary>Seconds without moving, while wanting to, before giving up.</summary>
    public float StuckSeconds { get; init; } = 6f;

    private readonly StuckWatch stuck = new();

    public override string Describe() => $"drive to {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (vehicle.GameObject.IsDestroyed) return SkillState.Failed;
        var motion = senses.MotionOf(vehicle);
        float speed = motion.ForwardKmh;
        var position = vehicle.Position;
        float remaining = route.Follow(position);

        if (remaining <= Within && (!StopAtEnd || MathF.Abs(speed) < 0.8f))
        {
            if (StopAtEnd) Pedals.Hold(hands, speed, 0);
            senses.Steering.Steer(hands, 0, senses.DeltaTime);
            return SkillState.Done;
        }

        float lookAhead = Math.Clamp(2.5f + MathF.Abs(speed) / 3.6f * 1.1f, 4f, 12f);
        var aim = route.Ahead(position, lookAhead);
        float bearing = Flat.Bearing(vehicle, aim);
        float steer = Pursuit.Steer(bearing, MathF.Max(Flat.Distance(position, aim), 1f));
        // In the last metres the aim point sits under the bonnet: hold the wheel straight.
        if (StopAtEnd && remaining < 1.5f) steer = 0;
        senses.Steering.Steer(hands, steer, senses.DeltaTime);

        float wanted = CruiseKmh * Math.Clamp(1.2f - MathF.Abs(bearing) / 50f, 0.35f, 1f);
        if (StopAtEnd) wanted = MathF.Min(wanted, MathF.Sqrt(2 * ComfortableDecel * MathF.Max(0, remaining - 0.6f * Within)) * 3.6f + 1.5f);
        if (StopAtEnd && remaining <= Within) wanted = 0;
        Pedals.Hold(hands, speed, wanted);
        return stuck.Stuck(senses, speed, wanted, StuckSeconds) ? SkillState.Failed : SkillState.Running;
    }

    public override void Finish(Hands hands) => Pedals.ReleaseSteeringAndPedals(hands);
}
