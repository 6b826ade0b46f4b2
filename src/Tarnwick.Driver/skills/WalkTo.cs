using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// Walks the character to a point with the walking keys: turns towards it, walks while roughly facing
/// it, and stops within <see cref="Within"/> metres. The point is asked for every frame, so it
/// may move (a vehicle's door).
/// </summary>
public sealed class WalkTo(Transform character, Func<Vector3> target, string what) : Skill
{
    public float Within { get; init; } = 1f;
    /// <summary>Stops as soon as this is seen (the door button), wherever the character is.</summary>
    public Func<bool>? Until { get; init; }

    public override string Describe() => $"walk to {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        var hands = senses.Hands;
        if (character.GameObject.IsDestroyed || !character.GameObject.ActiveInHierarchy) return SkillState.Failed;
        var goal = target();
        float distance = Flat.Distance(character.Position, goal);
        if (distance <= Within || Until?.Invoke() == true)
        {
            Finish(hands);
            return SkillState.Done;
        }
        float bearing = Flat.Bearing(character, goal);
        // Close in, a wide miss circles the point; turn on the spot instead.
        float aim = distance < 3 ? 12 : 6;
        hands.Set(InputAction.TurnRight, bearing > aim);
        hands.Set(InputAction.TurnLeft, bearing < -aim);
        hands.Set(InputAction.WalkForward, MathF.Abs(bearing) < 40);
        return SkillState.Running;
    }

    public override void Finish(Hands hands)
    {
        hands.Release(InputAction.WalkForward);
        hands.Release(InputAction.TurnLeft);
        hands.Release(InputAction.TurnRight);
    }
}
