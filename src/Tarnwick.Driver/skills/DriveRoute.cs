using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Drives a vehicle along a <see cref="Route"/> by keys: steers for a point a little way ahead on
/// the route (farther the faster it goes), slows for sharp turns and, when told to stop, brakes
/// so as to come to a stand at the end and pulls the handbrake. Gives up when the vehicle has not
/// moved for a while although it wanted to (stuck on something).
/// </summary>
public sealed class DriveRoute(Transform vehicle, Route route, string what) : DrivingSkill(vehicle, stuckSeconds: 6f)
{
    private const float ComfortableDecel = 1.3f;

    public float CruiseKmh { get; init; } = 12f;
    /// <summary>Come to a stand at the end (handbrake on) rather than drive through it.</summary>
    public bool StopAtEnd { get; init; } = true;
    /// <summary>How near the end counts as there, in metres.</summary>
    public float Within { get; init; } = 2f;

    public override string Describe() => $"drive to {what}";

    protected override SkillState Drive(DriverSenses senses, float speed)
    {
        var hands = senses.Hands;
        var position = Vehicle.Position;
        float remaining = route.Follow(position);

        if (remaining <= Within && (!StopAtEnd || MathF.Abs(speed) < 0.8f))
        {
            if (StopAtEnd) Pedals.Hold(hands, speed, 0);
            senses.Steering.Steer(hands, 0, senses.DeltaTime);
            return SkillState.Done;
        }

        float lookAhead = Math.Clamp(2.5f + MathF.Abs(speed) / 3.6f * 1.1f, 4f, 12f);
        var (bearing, wheel) = Pursuit.Towards(Vehicle, route.Ahead(position, lookAhead));
        // In the last metres the aim point sits under the bonnet: hold the wheel straight.
        if (StopAtEnd && remaining < 1.5f) wheel = 0;
        senses.Steering.Steer(hands, wheel, senses.DeltaTime);

        float wanted = CornerKmh(CruiseKmh, bearing, slowest: 0.35f);
        if (StopAtEnd) wanted = MathF.Min(wanted, StoppingKmh(remaining - 0.6f * Within, ComfortableDecel, marginKmh: 1.5f));
        if (StopAtEnd && remaining <= Within) wanted = 0;
        return Press(senses, speed, wanted);
    }
}
