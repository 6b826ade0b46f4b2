namespace Tarnwick.Game.Driver;

/// <summary>Holds keys for a while of game time, or until something is seen, then lets go of them.</summary>
public sealed class HoldKeys(string what, params string[] keys) : Skill
{
    public double Seconds { get; init; }
    public Func<bool>? Until { get; init; }

    public override string Describe() => $"hold {string.Join('+', keys)} to {what}";

    protected override SkillState Act(DriverSenses senses)
    {
        bool done = Until is { } until ? until() : Elapsed(senses) >= Seconds;
        if (done) return SkillState.Done;
        foreach (var key in keys) senses.Hands.Hold(key);
        return SkillState.Running;
    }

    public override void Finish(Hands hands)
    {
        foreach (var key in keys) hands.Release(key);
    }
}
