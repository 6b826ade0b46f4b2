using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Pushes a loose rock with the front of the vehicle into a zone: steers for a point just past
/// the rock on the line from the zone through it, so the rock stays in front of the blade and
/// goes where the zone is. Done when <see cref="Delivered"/> is seen; fails when the rock has
/// slipped off to a side or been left behind, so the plan can come round and try again.
/// </summary>
public sealed class PushRock(Transform vehicle, GameObject rock, Transform zone) : Skill
{
    public float Kmh { get; init; } = 5f;
    public required Func<bool> Delivered { get; init; }

    public override string Describe() => $"push {rock.Name} into {zone.Name}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        float speed = senses.MotionOf(vehicle).ForwardKmh;
        if (Delivered() || rock.IsDestroyed)
        {
            Pedals.Hold(hands, speed, 0);
            return SkillState.Done;
        }
        var at = rock.Transform.Position;
        float bearing = Flat.Bearing(vehicle, at);
        if (MathF.Abs(bearing) > 55 || Flat.Distance(vehicle.Position, at) > 9) return SkillState.Failed;
        var way = Flat.Of(zone.Position - at);
        var aim = way.LengthSquared() > 0.01f ? at + Vector3.Normalize(way) * 2.5f : zone.Position;
        senses.Steering.Steer(hands, Pursuit.Towards(vehicle, aim).Wheel, senses.DeltaTime);
        Pedals.Hold(hands, speed, Kmh);
        return SkillState.Running;
    }

    public override void Finish(Hands hands) => Pedals.ReleaseSteeringAndPedals(hands);
}
