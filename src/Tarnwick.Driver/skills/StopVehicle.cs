/*
 * Each Act call holds speed and steering at zero, and Done comes only after the speed has stayed
 * within 0.3 km/h of zero for more than 0.3 of game time.
 */
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Brakes the vehicle to a stand, wheel straight, and keeps the handbrake pulled afterwards.</summary>
public sealed class StopVehicle(Transform vehicle) : Skill
{
    private double stillSince = double.NaN;

    public override string Describe() => "stop";

    protected override SkillState Act(DriverSenses senses)
    {
        float speed = senses.MotionOf(vehicle).ForwardKmh;
        Pedals.Hold(senses.Hands, speed, 0);
        senses.Steering.Steer(senses.Hands, 0, senses.DeltaTime);
        // One faster frame restarts the wait, so briefly passing through zero does not count as
        // standing.
        if (MathF.Abs(speed) > 0.3f) { stillSince = double.NaN; return SkillState.Running; }
        if (double.IsNaN(stillSince)) stillSince = senses.GameTime;
        return senses.GameTime - stillSince > 0.3 ? SkillState.Done : SkillState.Running;
    }

    public override void Finish(Hands hands) => Pedals.ReleaseSteeringAndPedals(hands);
}
