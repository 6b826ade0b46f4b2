using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Backs the vehicle up a few metres with the wheel straight (the brake key is reverse once it stands), or until <see cref="Until"/> is seen, then stops.</summary>
public sealed class Reverse(Transform vehicle, float metres) : Skill
{
    public Func<bool>? Until { get; init; }
    /// <summary>Metres backed up at the least, whatever <see cref="Until"/> says.</summary>
    public float AtLeast { get; init; }

    private System.Numerics.Vector3 from;
    private bool started;

    public override string Describe() => $"back up {metres:0} m";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (!started) (from, started) = (vehicle.Position, true);
        float speed = senses.MotionOf(vehicle).ForwardKmh;
        senses.Steering.Steer(hands, 0, senses.DeltaTime);
        float backed = Flat.Distance(from, vehicle.Position);
        if (backed >= metres || (backed >= AtLeast && Until?.Invoke() == true))
        {
            Pedals.Hold(hands, speed, 0);
            return MathF.Abs(speed) < 0.5f ? SkillState.Done : SkillState.Running;
        }
        Pedals.Hold(hands, speed, -6f);
        return SkillState.Running;
    }

    public override void Finish(Hands hands)
    {
        hands.Release(Pedals.Gas);
        hands.Release(Pedals.Brake);
    }
}
