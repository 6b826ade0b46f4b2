/*
 * Rolls forward with the wheel held straight, asking the condition anew each frame, and brakes
 * once it holds; it has no stuck check, so a blocked vehicle keeps it running.
 */
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Creeps straight ahead at walking pace until something a player can see has happened, then stops.</summary>
public sealed class CreepUntil(Transform vehicle, Func<bool> seen, string what) : Skill
{
    public const float Kmh = 2.5f;

    public override string Describe() => $"creep up to {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        float speed = senses.MotionOf(vehicle).ForwardKmh;
        senses.Steering.Steer(hands, 0, senses.DeltaTime);
        if (!seen())
        {
            // Gas goes on below 2 km/h and the brake only above 5.5; between them the vehicle
            // coasts.
            Pedals.Hold(hands, speed, Kmh);
            return SkillState.Running;
        }
        // Brakes down to 1.2 km/h, then pulls the handbrake; if the condition turns false before
        // the stand, creeping resumes.
        Pedals.Hold(hands, speed, 0);
        return MathF.Abs(speed) < 0.5f ? SkillState.Done : SkillState.Running;
    }

    /// <summary>
    /// Lets the handbrake go too, so it does not stay pulled after the stop.
    /// </summary>
    public override void Finish(Hands hands) => Pedals.LetGo(hands);
}
